using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>What a player who knows the game does in one chapter. See docs/content/playthrough.md.</summary>
public sealed class Route
{
    /// <summary>What a run that starts at this chapter is given.</summary>
    public ArrivalState Arrival = new();

    public List<RouteStep> Steps = [];

    private static string Folder => Path.Combine(Repository.Root, "tools", "playthrough", "routes");

    /// <summary>Where the routes are written, from the top of the project.</summary>
    public string File { get; internal set; } = "";

    public static Route Of(EScene scene) => For(scene) ?? throw new ContentException(null, $"there is no route for {scene} in {Folder}");

    /// <summary>The chapter's route, if it is one that the automatic player plays.</summary>
    public static Route? For(EScene scene)
    {
        var file = Directory.GetFiles(Folder, "*.yaml").FirstOrDefault(file => SceneFile.IndexOf(Path.GetFileName(file)) == (int)scene);
        if (file == null)
        {
            return null;
        }

        var name = Path.GetRelativePath(Repository.Root, file);
        var written = Yaml.Parse(System.IO.File.ReadAllText(file), name).AsMap();
        var route = written.As<Route>();
        route.File = name;
        foreach (var (step, source) in route.Steps.Zip(written.Require("steps").AsList()))
        {
            step.Source = source;
        }

        return route;
    }

    /// <summary>The achievements that a run to this ending earns. The best ending and the worst earn all of them between them.</summary>
    public static string[] DueAchievements(OrvoDefine.Ending.EEndingType ending)
    {
        int[] numbers = ending switch
        {
            OrvoDefine.Ending.EEndingType.GoodPlus => [.. Enumerable.Range(1, 22), 24, 25],
            OrvoDefine.Ending.EEndingType.Good => [24, 26],
            _ => [23, 26, 27, 28, 29],
        };
        return [.. numbers.Select(number => $"Achievement_{number}")];
    }

    public sealed class ArrivalState
    {
        public string[] Quests = [];
        public string[] Items = [];

        /// <summary>Cleared too, unless the run is for the ending that allows no wound.</summary>
        public string[] Wounds = [];
    }
}
