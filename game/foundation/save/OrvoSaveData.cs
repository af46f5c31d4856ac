using System.Globalization;
using System.Text;

namespace Orvo.Game;

/// <summary>
/// The save file: five typed sections of keyed values. As text it is the five entry counts, then a key line and a value
/// line for every entry.
/// </summary>
public sealed class OrvoSaveData(string folder)
{
    public const string FileName = "Orvo2.save";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly SaveSection<int> _ints = new(value => value.ToString(Invariant), line => int.Parse(line, Invariant));
    private readonly SaveSection<bool> _bools = new(value => value.ToString(), line => line == bool.TrueString);
    private readonly SaveSection<string> _strings = new(value => value, line => line);
    private readonly SaveSection<float> _floats =
        new(value => value.ToString(Invariant), line => float.Parse(line, NumberStyles.Float, Invariant));
    private readonly SaveSection<byte[]> _files = new(Encoding.UTF8.GetString, Encoding.UTF8.GetBytes);

    public string FilePath { get; } = Path.Combine(folder, FileName);

    private ISaveSection[] Sections => [_ints, _bools, _strings, _floats, _files];

    public int GetInt(string key, int defaultValue) => _ints.Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => _bools.Get(key, defaultValue);

    public string GetString(string key, string defaultValue) => _strings.Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _floats.Get(key, defaultValue);

    public byte[] GetFile(string name, byte[] defaultValue) => _files.Get(name, defaultValue);

    public void SetInt(string key, int value) => _ints.Set(key, value);

    public void SetBool(string key, bool value) => _bools.Set(key, value);

    public void SetString(string key, string value) => _strings.Set(key, value);

    public void SetFloat(string key, float value) => _floats.Set(key, value);

    public void SetFile(string name, byte[] value) => _files.Set(name, value);

    public bool HasFile(string name) => _files.Has(name);

    public void Clear() => Array.ForEach(Sections, section => section.Clear());

    public byte[] SerializeToByteArray()
    {
        var counts = Sections.Select(section => section.Count.ToString(Invariant));
        var entries = Sections.SelectMany(section => section.Lines).SelectMany(entry => new[] { entry.Key, entry.Value });
        return Encoding.UTF8.GetBytes(string.Join('\n', counts.Concat(entries)) + '\n');
    }

    /// <exception cref="InvalidDataException">The bytes are no save file. The container is then empty.</exception>
    public void DeserializeFromByteArray(byte[] bytes)
    {
        Clear();

        // An editor may put a byte-order mark in front of the first count.
        var text = Encoding.UTF8.GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes);
        using var reader = new StringReader(text);
        var number = 0;
        string NextLine()
        {
            var line = reader.ReadLine() ?? throw new InvalidDataException($"This is not a save file. It ends after line {number}.");
            number++;
            return line;
        }

        // The messages name lines and never quote them: the bytes may be a stranger's, such as a server's answer.
        T Parse<T>(Func<string, T> parse, string line, string what)
        {
            try
            {
                return parse(line);
            }
            catch (Exception fault) when (fault is FormatException or OverflowException)
            {
                throw new InvalidDataException($"This is not a save file. Line {number} is not {what}.");
            }
        }

        try
        {
            // Nothing is allocated by count, so an absurd one only runs out of lines.
            var counts = Array.ConvertAll(Sections, _ => Parse(line => uint.Parse(line, Invariant), NextLine(), "a count"));
            Log.Info($"Found the following items in the savegame | Int: {counts[0]} | Bools: {counts[1]}"
                + $" | Strings: {counts[2]} | Floats: {counts[3]} | Files: {counts[4]}");
            foreach (var (section, count) in Sections.Zip(counts))
            {
                for (var entry = 0; entry < count; entry++)
                {
                    var key = NextLine();
                    var value = NextLine();
                    if (!Parse(line => section.TryAddLines(key, line), value, $"a {section.TypeName} value"))
                    {
                        throw new InvalidDataException($"This is not a save file. Line {number - 1} repeats a key.");
                    }
                }
            }
        }
        catch
        {
            Clear();
            throw;
        }
    }

    /// <summary>
    /// The old file stays whole until the new one is safely on the disk and takes its name. A new one that could not be
    /// finished is taken away again, so that a full disk is not left fuller.
    /// </summary>
    public void SaveToDisc()
    {
        Directory.CreateDirectory(folder);
        var temporary = FilePath + ".new";
        var file = File.Create(temporary);
        try
        {
            using (file)
            {
                file.Write(SerializeToByteArray());
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    public void LoadFromDisc()
    {
        if (File.Exists(FilePath))
        {
            DeserializeFromByteArray(File.ReadAllBytes(FilePath));
        }
    }

    /// <summary>Removes what a failed write left. The failure itself is what the caller hears of.</summary>
    internal static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveManager : {path} could not be removed. {fault.Message}");
        }
    }

    public string Print() => string.Join(
        " | ", Sections.SelectMany(section => section.Lines.Select(entry => $"{section.TypeName} {entry.Key}={entry.Value}")));
}
