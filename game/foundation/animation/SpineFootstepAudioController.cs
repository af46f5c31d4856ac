using System.Globalization;

namespace Orvo.Game;

/// <summary>Footsteps that suit the floor: the event "Step" on wood plays the entry "Step_Wood".</summary>
public sealed class SpineFootstepAudioController : SpineAudioController
{
    private const string FootstepFormat = "{0}_{1}";

    [SceneValue] private PathCheckController? _pathCheckController;

    /// <summary>Each footstep's clip, and where it fell.</summary>
    public event Action<AudioClip, Vector3>? FootstepAction;

    protected override void OnFirstFrame()
    {
        if (_pathCheckController == null)
        {
            Log.Error($"SpineFootstepAudioController Start Return{Name}");
            return;
        }

        base.OnFirstFrame();
    }

    protected override void HandleEvent(TrackEntry trackEntry, SkeletonEvent skeletonEvent)
    {
        if (_pathCheckController?.PathManager is { IsPlayerVisible: true } path)
        {
            PlayMatching(
                string.Format(CultureInfo.InvariantCulture, FootstepFormat, skeletonEvent.Name, path.Type), FootstepAction);
        }
    }
}
