using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>
/// Where the pictures of the game have writing on them, read from their drawings: a name tag on a peg, a card on a
/// counter, the plate on a locker. A picture with no drawing of its own, or none with any text, has none.
/// </summary>
public static class PictureWriting
{
    private static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, SvgSheet>> Folders = [];
    private static readonly ConcurrentDictionary<string, List<SKRect>> Found = [];

    /// <summary>A box round each piece of text of the sprite of that name, in its units with y down.</summary>
    public static IReadOnlyList<SKRect> Of(string sprite) => Found.GetOrAdd(sprite, name =>
    {
        var cut = name.LastIndexOf('/');
        return cut > 0 && Sheets(name[..cut]).TryGetValue(name[(cut + 1)..], out var sheet)
            ? SpriteBaker.Lettering(sheet, name[(cut + 1)..])
            : [];
    });

    /// <summary>The symbols of a folder of art, by their ids.</summary>
    private static IReadOnlyDictionary<string, SvgSheet> Sheets(string folder) => Folders.GetOrAdd(folder, _ =>
    {
        var path = Path.Combine(Repository.Assets, "art", folder);
        var symbols = new Dictionary<string, SvgSheet>();
        if (!Directory.Exists(path))
        {
            return symbols;
        }

        foreach (var file in Directory.EnumerateFiles(path, "*.svg").Order(StringComparer.Ordinal))
        {
            var sheet = new SvgSheet(file, File.ReadAllText);
            foreach (var id in sheet.SymbolIds)
            {
                symbols.TryAdd(id, sheet);
            }
        }

        return symbols;
    });
}
