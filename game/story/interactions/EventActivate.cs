/*
 * Clears the quest either within the call or from a coroutine, and both ways go through
 * EventActionProcess.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Clears one quest, in plain sight or behind a fade.</summary>
public sealed class EventActivate : OrvoEventNoneInteraction
{
    [SceneValue] private string _questID = "";
    [SceneValue] private bool _isFade;
    [SceneValue] private float _fadeTime = 1;

    /// <summary>
    /// A fade takes several frames, so an event that has one can't finish within a single call.
    /// </summary>
    public override bool IsNoneInteraction => IsAutoPlay && !_isFade;

    protected override void EventActionProcess() => ClearQuest(_questID);

    protected override IEnumerator Process()
    {
        if (!_isFade)
        {
            EventActionProcess();
            yield break;
        }

        // She can't be attacked until the cover has gone again.
        Player.IsAttackable = false;
        yield return BottomCover.ShowAndFadeIn(_fadeTime);
        EventActionProcess();
        yield return BottomCover.FadeOutAndHide(_fadeTime);
        Player.IsAttackable = true;
    }
}
