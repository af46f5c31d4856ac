/*
 * Starts both music changes without waiting, so they run alongside the door's own fade, and
 * unlocks its achievement between StepIn and StepOut.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A door that leaves the music behind.</summary>
public sealed class EventPathMoveFadeOutBGM : EventPathMove
{
    [SceneValue] private string _achievementID = "";

    protected override IEnumerator Process()
    {
        Audio.PlayMainBGM(null, FadeTime);
        Audio.PlaySubBGM(null, FadeTime);
        yield return base.Process();
    }

    protected override IEnumerator FadeBetweenCoroutine()
    {
        Unlock(_achievementID);
        yield return null;
    }
}
