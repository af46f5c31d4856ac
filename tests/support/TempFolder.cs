/*
 * Gives a test a new folder of its own, with files named relative to it, and deletes it with its
 * contents on Dispose.
 */
namespace Orvo.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("orvo-test-").FullName;

    public string this[string file] => System.IO.Path.Combine(Path, file);

    public TempFolder Write(string file, string text)
    {
        Files.Replace(this[file], text);
        return this;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
