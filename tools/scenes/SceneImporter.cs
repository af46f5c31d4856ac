/*
 * Emits scenes and exported templates with their templates already expanded. Import tells the two
 * kinds apart by folder: a scene file becomes one SceneFile, while a template file gives one
 * Template for each entry with an "export" key and nothing for the others.
 */
namespace Orvo.Tools;

/// <summary>Expands the templates in each scene file, and builds the templates that ask to be exported.</summary>
public sealed class SceneImporter : Importer
{
    internal const string SceneFolder = "scenes/";

    public override bool Accepts(string path) => path.EndsWith(".yaml", StringComparison.Ordinal)
        && (path.StartsWith(SceneFolder, StringComparison.Ordinal)
            || path.StartsWith(TemplateExpander.Folder, StringComparison.Ordinal));

    public override void Import(ImportContext context)
    {
        if (context.Path.StartsWith(SceneFolder, StringComparison.Ordinal))
        {
            // "scenes/03-school.yaml" gives "03-school"; a subfolder stays in the name. IndexOf
            // must find a scene number in it.
            var name = Path.ChangeExtension(context.Path[SceneFolder.Length..], null);
            if (SceneFile.IndexOf(name) == null)
            {
                throw new ContentException(context.ShownPath, 1, "a scene's folder is named like 03-school");
            }
            context.Emit<SceneFile>(name, TemplateExpander.For(context).Expand(context.ReadYaml()));
            return;
        }

        foreach (var (name, template) in context.ReadYaml().AsMap())
        {
            if (template.AsMap()["export"] is { } exportedName)
            {
                // Expansion starts from a use, so one is made up that names the template and
                // passes no parameters. Only the first node of the result is emitted.
                var use = new DataMap(template) { ["use"] = new DataScalar(name, template) };
                context.Emit<Template>(exportedName.AsString(), TemplateExpander.For(context).Expand(use)[0]);
            }
        }
    }
}
