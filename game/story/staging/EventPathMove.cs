using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A door or passage: takes the player to a waypoint behind a short fade. A chasing killer follows through it.</summary>
public class EventPathMove : OrvoEvent
{
    [SceneValue] public PlayerWaypoint TargetWaypoint { get; private set; } = null!;

    [SceneValue] public PlayerMoveUtility.EMoveDirection MoveDirection { get; set; }

    [SceneValue] public float FadeTime { get; set; } = 0.25f;

    /// <summary>The door's picture.</summary>
    [SceneValue] public SpriteRenderer? InteractionObjectSpriteRenderer { get; set; }

    /// <summary>What the door looks like while someone passes.</summary>
    [SceneValue] public Sprite? ChangingSprite { get; set; }

    public Sprite? BeforInteractionObjectSprite { get; set; }

    public void OpenDoor()
    {
        if (InteractionObjectSpriteRenderer is { } door && ChangingSprite != null && door.Sprite != ChangingSprite)
        {
            BeforInteractionObjectSprite = door.Sprite;
            door.Sprite = ChangingSprite;
        }
    }

    public void CloseDoor()
    {
        if (BeforInteractionObjectSprite != null)
        {
            InteractionObjectSpriteRenderer?.Sprite = BeforInteractionObjectSprite;
        }
    }

    protected override IEnumerator Process()
    {
        Killer?.AddChaseEvent(this);
        yield return StepIn();
        yield return FadeBetweenCoroutine();
        yield return StepOut();
    }

    protected override void StopProcess() => CloseDoor();

    /// <summary>Runs while the screen is black, before the player is moved.</summary>
    protected virtual IEnumerator FadeBetweenCoroutine()
    {
        yield return null;
    }

    protected IEnumerator StepIn()
    {
        Player.IsAttackable = false;
        Scenery.Expect(TargetWaypoint.PathManager);
        OpenDoor();
        yield return BottomCover.ShowAndFadeIn(FadeTime);
        CloseDoor();
    }

    protected IEnumerator StepOut()
    {
        yield return PathMove();
        yield return BottomCover.FadeOutAndHide(FadeTime);
        Player.IsAttackable = true;
        Log.Info("EventPathMove End");
    }

    protected IEnumerator PathMove() => PlayerMoveUtility.PathMoveCoroutine(TargetWaypoint, MoveDirection);
}
