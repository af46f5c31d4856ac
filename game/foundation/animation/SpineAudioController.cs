namespace Orvo.Game;

/// <summary>The clips of which one is played at a named event.</summary>
public sealed class SpineAudioData
{
    public string EventName = "";
    public List<AudioClip> AudioClipList = [];
}

/// <summary>Plays sounds at a skeleton's named events.</summary>
public class SpineAudioController : AudioController
{
    [SceneValue] private List<SpineAudioData> _spineAudioDataList = [];

    protected override void OnFirstFrame()
    {
        SpineEventController.Subscribe(Owner, HandleEvent);
        InitializeAsEffect();
    }

    protected virtual void HandleEvent(TrackEntry trackEntry, SkeletonEvent skeletonEvent) =>
        PlayMatching(skeletonEvent.Name, null);

    /// <summary>Plays a random clip of every entry with that name.</summary>
    protected void PlayMatching(string eventName, Action<AudioClip, Vector3>? played)
    {
        foreach (var data in _spineAudioDataList)
        {
            if (data.EventName == eventName && data.AudioClipList.Count > 0)
            {
                var clip = Rng.Pick(data.AudioClipList);
                PlayOneShot(clip);
                played?.Invoke(clip, Owner.Position);
            }
        }
    }
}
