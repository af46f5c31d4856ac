using System.Text;

namespace Orvo.Tools;

public static class Files
{
    /// <summary>Writes beside the file and renames, so that an interrupted build leaves nothing half written.</summary>
    public static void Replace(string file, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var temporary = $"{file}.{Guid.NewGuid():N}.tmp";
        using (var stream = File.Create(temporary))
        {
            write(stream);
        }

        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>Leaves a file that already has these bytes untouched.</summary>
    public static void Replace(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).SequenceEqual(bytes))
        {
            Replace(file, stream => stream.Write(bytes));
        }
    }

    public static void Replace(string file, string text) => Replace(file, Encoding.UTF8.GetBytes(text));
}
