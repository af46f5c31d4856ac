namespace Orvo.Tests;

/// <summary>A copy of the built game in a folder of its own, made of links, in which a test may change any file.</summary>
public sealed class TestInstall : IDisposable
{
    private readonly TempFolder _folder = new();

    public TestInstall()
    {
        var built = TestRun.BuildContent();
        foreach (var file in Directory.GetDirectories(built).SelectMany(Directory.GetFiles))
        {
            var link = this[System.IO.Path.GetRelativePath(built, file)];
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    public string Path => _folder.Path;

    public string this[string file] => _folder[file];

    /// <summary>The bytes of a file as built. Writing a file puts it in place of the link.</summary>
    public byte[] Read(string file) => File.ReadAllBytes(this[file]);

    public void Write(string file, byte[]? bytes)
    {
        File.Delete(this[file]);
        if (bytes != null)
        {
            File.WriteAllBytes(this[file], bytes);
        }
    }

    public void Dispose() => _folder.Dispose();
}
