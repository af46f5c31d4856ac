/*
 * Runs two separate passes over the rooms of each scene, one comparing their positions and one
 * searching their contents, and reports what it finds through the context.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Finds rooms that lie on top of each other, and killers or routes that would be hidden with a room.</summary>
public sealed class RoomLint : ILint
{
    public void Check(LintContext context)
    {
        foreach (var scene in context.Scenes.Values)
        {
            var rooms = scene.GetAllInChildren<PathManager>(includeInactive: true);
            // Only equal positions clash, so rooms that merely overlap pass; three at one position
            // give a single report naming all three.
            foreach (var pile in rooms.GroupBy(room => room.Owner.Position).Where(pile => pile.Count() > 1))
            {
                var names = string.Join(" and ", pile.Select(room => room.Name));
                context.Report(pile.Last().Owner.Source, $"{names} have the same index");
            }

            // The frame child is dropped before components are gathered, so nothing is reported
            // from it.
            var hidden = rooms.SelectMany(room => room.Owner.Children)
                .Where(part => part.Name != OrvoDefine.Variable.PathObjectNameFrame)
                .SelectMany(part => part.GetAllInChildren<Component>(includeInactive: true));
            // A GymMonsterController may stay inside a room.
            foreach (var stray in hidden.Where(each => each is MonsterWaypointGroup
                or (MonsterController and not GymMonsterController)))
            {
                context.Report(stray.Owner.Source, $"{stray.Name} must stand outside the rooms");
            }
        }
    }
}
