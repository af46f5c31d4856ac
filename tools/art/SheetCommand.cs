/*
 * Bakes SVG files straight from disk and writes them as one labelled PNG. Run finds the files,
 * Bake turns them into sprites, and ContactSheet.Draw paints and releases them. A sheet with a
 * content mistake is reported and left out, so the picture is still written from the rest, but the
 * exit code is then 1. Wrong arguments throw UsageException, which the main program turns into 2.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Shows drawings as the game will have them. It builds no content, so mistakes elsewhere do not stop it.</summary>
public sealed class SheetCommand : ICommand
{
    public string Name => "sheet";

    public string Usage =>
        "<folder or .svg> <out.png> [--only text,text] [--finish name] [--back #rrggbb] - a labelled contact sheet of sprites";

    public int Run(Arguments arguments)
    {
        var (source, output) = (arguments.Word(0, "the folder or sheet"), arguments.Word(1, "the picture to write"));
        // A path that exists as given wins; otherwise it is looked for under assets/art, so
        // "props" works from any current folder.
        source = Path.Exists(source) ? source : Path.Combine(Repository.Assets, "art", source);
        // The file system promises no order, so the files are sorted. Sprites of equal height keep
        // this order on the sheet, because the sort there is stable.
        string[] files = Directory.Exists(source) ? [.. Directory.GetFiles(source, "*.svg", SearchOption.AllDirectories).Order()]
            : File.Exists(source) ? [source]
            : throw new UsageException($"{source} does not exist");
        // A name is kept if it contains any one of the texts, in the same case: "crate,lamp" keeps
        // both "crate-big" and "lamp".
        var only = arguments.Option("only")?.Split(',') ?? [""];
        var options = new BakeOptions(arguments.Option("finish") ?? "prop");
        var (sprites, hasFailed) = Bake(files, options, name => only.Any(name.Contains));
        if (sprites.Count == 0)
        {
            Console.Error.WriteLine("There is nothing to show.");
            return 1;
        }

        var back = SKColor.TryParse(arguments.Option("back") ?? "#5c636b", out var colour)
            ? colour
            : throw new UsageException("--back takes a colour");
        using var sheet = ContactSheet.Draw(sprites, back);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare "out.png" has no folder part, which
        // CreateDirectory would refuse.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, png.AsSpan());
        Console.WriteLine(output);
        return hasFailed ? 1 : 0;
    }

    /// <summary>The sprites of the sheets that can be read. Those that cannot are told on the error stream.</summary>
    private static (List<(string, Sprite)> Sprites, bool HasFailed) Bake(
        string[] files, BakeOptions options, Predicate<string> wants)
    {
        var sprites = new List<(string, Sprite)>();
        var hasFailed = false;
        foreach (var file in files)
        {
            try
            {
                // BakeAll finishes the whole sheet before anything is added, so one bad symbol
                // among those wanted leaves out all of its sheet's sprites.
                var baked = SpriteBaker.BakeAll(new SvgSheet(file, File.ReadAllText), options, wants);
                sprites.AddRange(baked.Select(sprite => (sprite.Name, new Sprite(sprite.Baked))));
            }
            catch (ContentException error)
            {
                Console.Error.WriteLine(error.Message);
                hasFailed = true;
            }
        }

        return (sprites, hasFailed);
    }
}
