/*
 * Turns every map plan in a table file into a template that holds the drawn map of one place.
 * Import gathers the objects of the place's scene files, with their templates expanded, and Draw
 * surveys the rooms among them before the draftsman lays out the plan.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Draws each map that a table file plans, from the rooms of its scene, as a template for the map panel.</summary>
public sealed class MapImporter : Importer
{
    public override IEnumerable<string> OtherCodeFolders => ["tools/scenes"];

    public override bool Accepts(string path) =>
        path.StartsWith($"{TableImporter.TablesFolder}/", StringComparison.Ordinal)
        && path.EndsWith(".yaml", StringComparison.Ordinal);

    public override void Import(ImportContext context)
    {
        foreach (var plan in MapPlan.In(context.ReadYaml()))
        {
            var templates = TemplateExpander.For(context);
            // A scene may be spread over several files: each one whose index equals the place's
            // enum number adds its objects.
            var scene = context.Files(SceneImporter.SceneFolder, ".yaml")
                .Where(file => SceneFile.IndexOf(file[SceneImporter.SceneFolder.Length..]) == (int)plan.Place)
                .SelectMany(file => templates.Expand(context.ReadYaml(file)));
            context.Emit<Template>(MapUI.TemplatePrefix + plan.Place, Draw(plan, scene, templates));
        }
    }

    internal static DataMap Draw(MapPlan plan, IEnumerable<DataNode> scene, TemplateExpander templates) =>
        templates.Expand(new MapDraftsman(plan, RoomSurvey.Of(scene)).Draft())[0].AsMap();
}
