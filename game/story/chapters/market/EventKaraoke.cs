using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The song room's two doors. The way out waits for the song, unless the player has heard enough.</summary>
public sealed class EventKaraoke : EventPathMove
{
    [SceneValue] private bool _isEnter;

    /// <summary>Seconds that the way out waits.</summary>
    [SceneValue] private float _waitTime;
    [SceneValue] private AudioClip? _karaokeAudioClip;

    protected override IEnumerator Process()
    {
        if (_isEnter)
        {
            Audio.PlaySubBGM(null, FadeTime);
        }
        else
        {
            var end = Time.Elapsed + _waitTime;
            yield return null;
            yield return Wait.Until(() => Time.Elapsed >= end || Pressed(EAction.Interaction) || IsTapped(Owner));
        }

        Audio.PlayMainBGM(null, FadeTime);
        yield return base.Process();
    }

    protected override IEnumerator FadeBetweenCoroutine()
    {
        if (_isEnter)
        {
            Audio.PlayMainBGM(_karaokeAudioClip, FadeTime);
        }

        yield return null;
    }
}
