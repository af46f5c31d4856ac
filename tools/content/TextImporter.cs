namespace Orvo.Tools;

/// <summary>Packs each file of assets/texts/ as it is, named by its path without the ending.</summary>
public sealed class TextImporter : Importer
{
    private const string Folder = "texts/";

    public override bool Accepts(string path) => path.StartsWith(Folder, StringComparison.Ordinal);

    public override void Import(ImportContext context) =>
        context.Emit<TextAsset>(Path.ChangeExtension(context.Path[Folder.Length..], null), context.ReadBytes());
}
