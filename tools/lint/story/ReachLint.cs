/*
 * Walks each scene's rooms breadth first, from those named by its start waypoints through those
 * named by the events inside each room reached, and reports the rooms left over. Scenes with build
 * errors are skipped.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Finds rooms to which no door or script leads from a scene's start, whatever the switches.</summary>
public sealed class ReachLint : ILint
{
    public void Check(LintContext context)
    {
        foreach (var scene in context.Scenes.Where(each => !context.Unresolved.Contains(each.Key)).Select(each => each.Value))
        {
            var reached = new HashSet<PathManager>();
            var starts = scene.GetAllInChildren<SceneStartWaypointManager>(includeInactive: true);
            var pending = new Queue<PathManager>(starts.SelectMany(RoomsNamedBy));
            while (pending.TryDequeue(out var room))
            {
                // Add is false for a room already seen, which ends the walk when two rooms lead to
                // each other.
                if (reached.Add(room))
                {
                    foreach (var next in room.Owner.GetAllInChildren<OrvoEvent>(includeInactive: true).SelectMany(RoomsNamedBy))
                    {
                        pending.Enqueue(next);
                    }
                }
            }

            foreach (var room in scene.GetAllInChildren<PathManager>(includeInactive: true).Except(reached))
            {
                context.Report(room.Owner.Source, $"nothing leads to the room {room.Name}");
            }
        }
    }

    /// <summary>The rooms of the player's waypoints among a component's scene values.</summary>
    private static IEnumerable<PathManager> RoomsNamedBy(Component component) => BoundMember.Of(component.GetType()).Values
        .SelectMany(member => member.Get(component) switch
        {
            PlayerWaypoint one => [one],
            PlayerWaypoint[] several => several,
            _ => [],
        })
        .Select(waypoint => waypoint.Owner.GetInParent<PathManager>())
        .OfType<PathManager>();
}
