namespace Orvo.Tools;

/// <summary>
/// Turns a source file into assets. Imports run in parallel, and one is repeated only when a file that it read has changed,
/// or the code in its importer's folder.
/// </summary>
public abstract class Importer
{
    /// <summary>Folders of code, besides the importer's own, that shape what it writes: "tools/art".</summary>
    public virtual IEnumerable<string> OtherCodeFolders => [];

    /// <param name="path">From assets/, with forward slashes: "art/school/desks.svg".</param>
    public abstract bool Accepts(string path);

    /// <summary>Throws a <see cref="ContentException"/> for a mistake in the source.</summary>
    public abstract void Import(ImportContext context);
}
