using Orvo.Game;
using static Orvo.Game.OrvoDefine.Ending;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>
/// Finds what the best ending needs and its automatic run would never pick up: a note (the full survey wants all of them), a
/// story item in a box or on the floor, or an achievement that the run must earn. Also route steps that name nothing.
/// </summary>
public sealed class RouteLint : ILint
{
    private const EEndingType Best = EEndingType.GoodPlus;

    public void Check(LintContext context)
    {
        var rewards = new Rewards(TableImporter.ReadTables(), Route.DueAchievements(Best));
        foreach (var (index, scene) in context.Scenes)
        {
            if (Route.For((EScene)index) is { } route)
            {
                var dropped = context.Dropped.Where(each => each.Scene == index).Select(each => each.Name).ToHashSet();
                foreach (var (at, problem) in Problems(scene, route, rewards, dropped))
                {
                    context.Report(at, problem);
                }
            }
        }
    }

    /// <param name="dropped">Rooms left out of the scene for errors of their own: steps to them are not told again.</param>
    internal static IEnumerable<(DataNode? At, string Problem)> Problems(SceneObject scene, Route route, Rewards rewards,
        IReadOnlySet<string>? dropped = null)
    {
        var visited = new HashSet<SceneObject>();
        foreach (var step in route.Steps.Where(step => step.Endings is [] || step.Endings.Contains(Best)))
        {
            if ((step.Use ?? step.Go) is not { } path)
            {
                continue;
            }

            if (Find(scene, path) is { } target)
            {
                visited.Add(target);
            }
            else if (dropped?.Contains(path.Split('/')[0]) != true)
            {
                yield return (step.Source, $"the route goes to {path}, which is not in the scene");
            }
        }

        foreach (var spot in scene.GetAllInChildren<EventTrigger>(includeInactive: true))
        {
            var events = spot.Owner.GetAll<OrvoEvent>();
            if (visited.Contains(spot.Owner) || events.All(each => each.IsAutoPlay))
            {
                continue;
            }

            if (events.SelectMany(rewards.Of).FirstOrDefault() is { } reward)
            {
                var name = $"{spot.Owner.GetInParent<PathManager>()?.Name}/{spot.Owner.Name}";
                yield return (spot.Owner.Source, $"the best ending needs {reward} from {name}, which its automatic run never "
                    + $"uses: add {{ use: {name} }} to {route.File}, where she passes it");
            }
        }
    }

    /// <summary>The object at a route's "Room/Spot": the room of that name, then the nearest descendant of each name after it.</summary>
    private static SceneObject? Find(SceneObject scene, string path)
    {
        var names = path.Split('/');
        var found = scene.GetAllInChildren<PathManager>(includeInactive: true).FirstOrDefault(room => room.Name == names[0])?.Owner;
        foreach (var name in names.Skip(1))
        {
            found = found?.SelfAndDescendants().Skip(1).Where(each => each.Name == name).MinBy(each => Depth(each, found));
        }

        return found;
    }

    private static int Depth(SceneObject each, SceneObject top) => each == top || each.Parent == null ? 0 : 1 + Depth(each.Parent, top);

    /// <summary>What each story event hands over that the best ending cannot do without.</summary>
    internal sealed class Rewards(TableSet tables, string[] dueAchievements)
    {
        private readonly Dictionary<string, DialogueData> _lines = tables.Rows<DialogueData>()
            .DistinctBy(line => line.DialogueID).ToDictionary(line => line.DialogueID);

        private readonly Dictionary<string, string> _boxes = tables.Rows<LootingData>()
            .DistinctBy(box => box.LootingID).ToDictionary(box => box.LootingID, box => box.ItemID);

        private readonly HashSet<string> _storyItems = [.. tables.Rows<ItemData>()
            .Where(item => item.Type == ItemData.EType.Quest).Select(item => item.ItemID)];

        public IEnumerable<string> Of(OrvoEvent storyEvent) => Values(storyEvent.Source).SelectMany(value => value.Key switch
        {
            var key when key.EndsWith("dialogueID", StringComparison.OrdinalIgnoreCase) => FromDialogue(value.Text),
            "lootingID" when _boxes.GetValueOrDefault(value.Text) is { } item && _storyItems.Contains(item) => [item],
            "achievementID" when dueAchievements.Contains(value.Text) => [value.Text],
            _ => [],
        });

        /// <summary>Every line that the dialogue can reach, whichever choices are made.</summary>
        private IEnumerable<string> FromDialogue(string first)
        {
            var seen = new HashSet<string>();
            var pending = new Queue<string>([first]);
            while (pending.TryDequeue(out var id))
            {
                if (!seen.Add(id) || !_lines.TryGetValue(id, out var line))
                {
                    continue;
                }

                foreach (var next in CommaList.Split(line.NextDialogueID))
                {
                    pending.Enqueue(next);
                }

                var given = CommaList.Split(line.NoteID)
                    .Concat(CommaList.Split(line.AchievementID).Where(dueAchievements.Contains))
                    .Concat(CommaList.Split(line.ItemID).Where(_storyItems.Contains));
                foreach (var reward in given)
                {
                    yield return reward;
                }
            }
        }

        private static IEnumerable<(string Key, string Text)> Values(DataNode? node) => node switch
        {
            DataList list => list.SelectMany(Values),
            DataMap map => map.SelectMany(entry => entry.Value is DataScalar { Text: { Length: > 0 } text }
                ? [(entry.Key, text)]
                : Values(entry.Value)),
            _ => [],
        };
    }
}
