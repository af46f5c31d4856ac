namespace Orvo.Game;

/// <summary>The player's probe: shows the room that she arrives in and hides the one she left.</summary>
public sealed class PlayerPathCheckController : PathCheckController
{
    protected override void EnterUnderbarProcess(Collider floor)
    {
        if (floor.Owner.GetInParent<PathManager>() is { } path && path != PathManager)
        {
            PathManager?.LeavePlayer();
            PathManager = path;
            path.ArrivePlayer();
        }
    }
}
