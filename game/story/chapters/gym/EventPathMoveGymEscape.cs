using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The door out of the hall: the creeping ends, and the killer is gone.</summary>
public sealed class EventPathMoveGymEscape : EventPathMove
{
    [SceneValue] private GymMonsterController _gymMonsterController = null!;

    protected override IEnumerator FadeBetweenCoroutine()
    {
        yield return null;
        Player.IsCareful = false;
        if (_gymMonsterController.Owner.ActiveSelf)
        {
            _gymMonsterController.OnGymHide();
            _gymMonsterController.Owner.SetActive(false);
        }
    }
}
