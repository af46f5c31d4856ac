using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Words drawn in a picture, and the box they take in the sprite's own units (y down, from its pivot).</summary>
public readonly record struct Lettering(string Words, SKRect Box);

/// <summary>
/// Where the drawings of assets/art have words in them: every <c>&lt;text&gt;</c>, and every shape of a group marked
/// <c>lettering="WORDS"</c> (letters drawn as outlines), placed as the bake places them: uses followed, copies made,
/// cut to the shape they are painted on, to a clip and to the view box.
/// </summary>
public static class SpriteLettering
{
    /// <summary>Words fainter than this are a stain on the wall, not something to read.</summary>
    public const float Faintest = 0.3f;

    private static readonly ConcurrentDictionary<string, IReadOnlyList<Lettering>> Found = [];
    private static readonly Lazy<Dictionary<string, (SvgSheet Sheet, string? Id)>> Sprites = new(Index);

    /// <summary>The lettering of a sprite of the game's art by its name, such as "school/fire-plan"; none for a PNG.</summary>
    public static IReadOnlyList<Lettering> Of(string sprite) => Found.GetOrAdd(sprite, name =>
        Sprites.Value.TryGetValue(name, out var at) ? Read(at.Sheet, at.Id) : []);

    /// <summary>The lettering of one symbol of a sheet, or with no id of the whole file.</summary>
    public static List<Lettering> Read(SvgSheet sheet, string? id)
    {
        var symbol = SvgStyle.InPlace(id is null ? sheet.Root : sheet.Find(id) ?? throw SvgSheet.Error(sheet.Root, $"There is no symbol '{id}'."));
        var marks = new SvgReader(new Random(SpriteBaker.Seed(symbol))).Read(symbol);
        var within = symbol.Numbers("viewBox") is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f);
        var found = new List<Lettering>();
        Collect(marks, within, 1, found);
        return found;
    }

    private static void Collect(List<Mark> marks, SKRect within, float opacity, List<Lettering> found)
    {
        foreach (var mark in marks)
        {
            switch (mark)
            {
                case ShapeMark shape:
                    var words = shape.Style.Tag == "text" ? shape.Style.Element.Value.Trim() : shape.Style.Inherited("lettering");
                    var box = SKRect.Intersect(shape.Bounds, within);
                    if (!string.IsNullOrEmpty(words) && opacity * shape.Opacity >= Faintest && box is { Width: > 0, Height: > 0 })
                    {
                        found.Add(new Lettering(words, box));
                    }

                    // What is painted on a shape is cut to it.
                    Collect(shape.Inside, SKRect.Intersect(within, shape.Bounds), opacity * shape.Opacity, found);
                    break;
                case LayerMark layer:
                    Collect(layer.Marks, layer.Clip is { } clip ? SKRect.Intersect(within, clip.Bounds) : within, opacity * layer.Opacity, found);
                    break;
            }
        }
    }

    /// <summary>Which symbol of which sheet each sprite is baked from, as the art importer names them.</summary>
    private static Dictionary<string, (SvgSheet, string?)> Index()
    {
        var art = Path.Combine(Repository.Assets, "art");
        var index = new Dictionary<string, (SvgSheet, string?)>();
        foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var folder = Path.GetRelativePath(art, Path.GetDirectoryName(file)!).Replace('\\', '/');
            var prefix = folder == "." ? "" : folder + "/";
            var sheet = new SvgSheet(SourceTree.Shown(Path.GetRelativePath(Repository.Assets, file).Replace('\\', '/')),
                shown => File.ReadAllText(Path.Combine(Repository.Root, shown)));
            var ids = sheet.SymbolIds.ToList();
            if (ids.Count == 0)
            {
                index[prefix + Path.GetFileNameWithoutExtension(file)] = (sheet, null);
            }

            ids.ForEach(id => index[prefix + id] = (sheet, id));
        }

        return index;
    }
}
