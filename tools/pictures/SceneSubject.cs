/*
 * Draws a scene by its index, or a YAML file of objects, by adding the expanded objects to the
 * studio and shooting them once.
 */
using SkiaSharp;

namespace Orvo.Tools;

public sealed class SceneSubject : IPictureSubject
{
    public string Name => "scene";

    public string Usage => "INDEX|FILE.yaml [--fit] - a scene of the game, or any file of objects; --fit shows all of it";

    public SKBitmap Draw(Studio studio)
    {
        var scene = studio.Subject("the scene");
        // Whatever parses as a whole number is an index, so a file called 12 must be given as
        // ./12.
        studio.Add(int.TryParse(scene, out var index) ? Content.ReadScene(index) : Read(scene));
        return studio.Shoot(studio.Arguments.Flag("fit") ? Studio.Extent() : null);
    }

    private static DataList Read(string file) => File.Exists(file)
        ? TemplateExpander.ForGame().Expand(Yaml.Parse(File.ReadAllText(file), file))
        : throw new UsageException($"there is no file {file}");
}
