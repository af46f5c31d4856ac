namespace Orvo.Tools;

/// <summary>Where things are in the checkout that the tools were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Environment.CurrentDirectory)
        ?? throw new DirectoryNotFoundException("The tools must run inside the game's source folder.");

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>Where the content build writes Database/ and AssetBundles/.</summary>
    public static string Content => Path.Combine(Root, "artifacts", "content");

    public static string ContentCache => Path.Combine(Root, "artifacts", "content-cache");

    private static string? FindRoot(string? folder) =>
        folder == null || File.Exists(Path.Combine(folder, "Orvo.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder));
}
