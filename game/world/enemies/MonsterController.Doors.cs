namespace Orvo.Game;

public partial class MonsterController
{
    /// <summary>The doors that she has fled through and he has not, oldest first.</summary>
    private readonly Queue<EventPathMove> _chaseEventList = [];

    /// <summary>She is going through a door.</summary>
    public void AddChaseEvent(EventPathMove? door)
    {
        if (door == null)
        {
            return;
        }

        // She is leaving his room, so older doors no longer lead to her.
        if (IsPlayerPath)
        {
            _chaseEventList.Clear();
        }

        if (IsOnHerTrail)
        {
            _chaseEventList.Enqueue(door);
        }
    }

    private void ChaseMove()
    {
        if (IsPlayerPath)
        {
            MoveToDestination(Player.Owner.Position, ChaseSpeed);
        }
        else if (!_chaseEventList.TryPeek(out var door))
        {
            OnTeleport();
        }
        else if (IsAt(door.Owner))
        {
            SetState(StateChaseIdle);
        }
        else
        {
            MoveToDestination(door.Owner.Position, ChaseSpeed);
        }
    }

    /// <summary>He waits at the door, then stands where she came out.</summary>
    private IEnumerator ChasePathMoveToPlayer()
    {
        yield return WaitDrawingBack(WaypointMoveDelay, IsNearTheOtherSide);
        if (TakeNextDoor() is not { } exit)
        {
            OnTeleport();
            yield break;
        }

        PlaceAt(exit);
        TurnTo(Player.Owner);

        // Lets his probe and his senses take in the new room.
        yield return Wait.FixedStep;
        var isOnHerTrail = !IsPlayerPath || (!Player.IsHide && ChaseFindRangeController.Result);
        SetState(isOnHerTrail ? StateChase : StateScoutIdle);
    }

    /// <summary>She is near enough to where the door lets him out to be struck at once; if so he turns to face her there.</summary>
    private bool IsNearTheOtherSide(float within)
    {
        if (!_chaseEventList.TryPeek(out var door) || door.OrNull()?.TargetWaypoint is not { } exit
            || exit.Owner.GetInParent<PathManager>() != Player.PathCheckController.PathManager)
        {
            return false;
        }

        var x = exit.GetMovePosition(this).X;
        if (!IsNearEnoughToStrikeSoon(slack: 0, fromX: x, within))
        {
            return false;
        }

        if (Player.Owner.X != x)
        {
            SpineAnimationController.FlipX = Player.Owner.X < x;
        }

        return true;
    }

    /// <summary>Where the next door leads, or none if he has to give up.</summary>
    private PlayerWaypoint? TakeNextDoor()
    {
        if (!_chaseEventList.TryDequeue(out var door))
        {
            Log.Error("Killer _chaseEventList.Count == 0");
        }
        else if (door.OrNull()?.TargetWaypoint is not { } exit)
        {
            Log.Error("Killer eventPathMove == null || eventPathMove.TargetWaypoint == null");
        }
        else if (Player.PathCheckController.PathManager is not { } herRoom)
        {
            Log.Error("Killer playerPathCheckController.PathManager == null");
        }
        else if (herRoom.IsMonsterAccessBan)
        {
            Log.Info("Killer playerPathCheckController.PathManager.IsMonsterAccessBan");
        }
        else
        {
            return exit;
        }

        return null;
    }
}
