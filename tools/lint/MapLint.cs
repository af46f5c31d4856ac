/*
 * Compares the map plans found in the table files with the rooms in the built scenes. Check pairs
 * each scene with the first plan for its place, then CheckRooms compares room names and CheckNames
 * looks up the quest and switches. A scene without a plan is reported only if it has rooms and
 * lies between Opening and Gym.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Every room of a chapter is on its map or left off on purpose, and the map's quest and switches exist.</summary>
public sealed class MapLint : ILint
{
    public void Check(LintContext context)
    {
        var files = TableImporter.ReadFolder(TableImporter.TablesFolder).ToList();
        var names = new NameCheck(TableReader.Read(files), context);
        var plans = files.SelectMany(MapPlan.In).ToList();
        foreach (var (index, scene) in context.Scenes)
        {
            var rooms = scene.GetAllInChildren<PathManager>(includeInactive: true);
            var place = (SceneSettingManager.EScene)index;
            if (plans.Find(plan => plan.Place == place) is { } plan)
            {
                CheckRooms(plan, rooms, context);
                CheckNames(plan, names);
            }
            else if (rooms.Count > 0 && place is >= SceneSettingManager.EScene.Opening and <= SceneSettingManager.EScene.Gym)
            {
                context.Report(rooms[0].Source, $"{place} has no map");
            }
        }
    }

    internal static void CheckRooms(MapPlan plan, List<PathManager> rooms, LintContext context)
    {
        // A room is accounted for if the plan either places it or hides it.
        var known = plan.Rooms.Select(room => room.Name).Concat(plan.Hidden.Select(name => name.AsString()));
        foreach (var missing in rooms.Select(room => room.Name).Except(known))
        {
            context.Report(plan.Source, $"the map lacks the room '{missing}': place it, or list it under 'hidden'");
        }

        // The other direction: a name hidden or used in a link must belong to a room of the scene,
        // so renaming a room there shows up here.
        var named = plan.Hidden.Concat(plan.Links.SelectMany(link => link.AsList()));
        foreach (var unknown in named.Where(name => !rooms.Exists(room => room.Name == name.AsString())))
        {
            context.Report(unknown, $"{plan.Place} has no room '{unknown.AsString()}'");
        }
    }

    private static void CheckNames(MapPlan plan, NameCheck names)
    {
        names.Rows<QuestData>(plan.Found?.AsString() ?? "", plan.Source);
        // Switches come from floors and from the marks in rooms. Either may have none, and OfType
        // drops those nulls.
        var switches = plan.Floors.Select(floor => floor.Switch)
            .Concat(plan.Rooms.SelectMany(room => room.Marks, (_, mark) => mark["switch"]));
        foreach (var id in switches.OfType<DataNode>())
        {
            names.Rows<SwitchData>(id.AsString(), id);
        }
    }
}
