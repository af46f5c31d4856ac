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

    public static Route Of(EScene scene)
    {
        var file = Directory.GetFiles(Folder, "*.yaml")
            .FirstOrDefault(file => SceneFile.IndexOf(Path.GetFileName(file)) == (int)scene)
            ?? throw new ContentException(null, $"there is no route for {scene} in {Folder}");
        var written = Yaml.Parse(File.ReadAllText(file), Path.GetRelativePath(Repository.Root, file)).AsMap();
        var route = written.As<Route>();
        foreach (var (step, source) in route.Steps.Zip(written.Require("steps").AsList()))
        {
            step.Source = source;
        }

        return route;
    }

    public sealed class ArrivalState
    {
        public string[] Quests = [];
        public string[] Items = [];

        /// <summary>Cleared too, unless the run is for the ending that allows no wound.</summary>
        public string[] Wounds = [];
    }
}
