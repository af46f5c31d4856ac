using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A jump through an opening. A second after she lands, the killer is on her.</summary>
public sealed class EventMarketEscape : EventPathMoveKillerChase
{
    private const string DiveAnimationName = "Event_Dive";

    protected override IEnumerator Process()
    {
        yield return Player.PlayAndWait(DiveAnimationName);
        yield return BottomCover.ShowAndFadeIn(FadeTime);
        yield return PathMove();
        yield return BottomCover.FadeOutAndHide(FadeTime);
        yield return Player.PlayAndWait(PlayerController.AnimationNameEventLending);
        Director.StartRoutine(AfterCoroutine());
    }

    private IEnumerator AfterCoroutine()
    {
        yield return Wait.Seconds(1);
        SetKillerLoose(MonsterStartWaypoint);
    }
}
