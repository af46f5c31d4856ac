/*
 * Turns each file under art/ into sprites named after its folder. A PNG gives one sprite with the
 * file's name; an SVG goes through SpriteBaker.BakeAll, which gives a name for each picture.
 */
namespace Orvo.Tools;

/// <summary>Bakes assets/art: each symbol of a sheet, each plain SVG and each PNG becomes a sprite of its folder.</summary>
public sealed class ArtImporter : Importer
{
    private const string Folder = "art/";

    public override bool Accepts(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && Path.GetExtension(path) is ".svg" or ".png";

    public override void Import(ImportContext context)
    {
        // "art/props/crate.svg" gives "props/", with its slash, and a file directly in art/ gives
        // no folder at all.
        var folder = context.Path[Folder.Length..(context.Path.LastIndexOf('/') + 1)];
        var fileName = Path.GetFileNameWithoutExtension(context.Path);
        if (Path.GetExtension(context.Path) == ".png")
        {
            context.Emit<Sprite>(folder + fileName, SpriteBaker.FromBitmap(context.ReadBytes())
                ?? throw new ContentException(context.ShownPath, 1, "This is not a whole PNG."));
            return;
        }

        // The sheet asks for text by shown path, so the part that SourceTree.Shown puts in front
        // is cut off before ReadText.
        var sheet = new SvgSheet(context.ShownPath, shown => context.ReadText(shown[SourceTree.Shown("").Length..]));
        foreach (var (name, baked) in SpriteBaker.BakeAll(sheet))
        {
            context.Emit<Sprite>(folder + name, baked);
        }
    }
}
