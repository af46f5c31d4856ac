/*
 * Holds one language's texts by ID, gathered from all files of its folder, and compares them with
 * the English rows of a TableSet. IDs are matched through TextId.Of, so the three kinds of text
 * row share one set of keys.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>One language's wording of the texts. Whatever it lacks stays English.</summary>
internal sealed class Translation
{
    private readonly Dictionary<string, DataNode> _texts = [];

    public Translation(IEnumerable<DataNode> files)
    {
        foreach (var (id, text) in files.SelectMany(file => file.AsMap()))
        {
            if (!_texts.TryAdd(id, text))
            {
                throw new ContentException(text, $"'{id}' is already translated at {_texts[id].File}:{_texts[id].Line}");
            }
        }
    }

    public static string FolderOf(ApplicationManager.ELanguage language) => $"text/{language}";

    public IEnumerable<TextData> Missing(TableSet tables) =>
        tables.Rows<TextData>().Where(row => !_texts.ContainsKey(TextId.Of(row)));

    public IEnumerable<KeyValuePair<string, DataNode>> Unused(TableSet tables) =>
        _texts.ExceptBy(tables.Rows<TextData>().Select(TextId.Of), entry => entry.Key);

    /// <summary>
    /// The fallback to English hangs on the ID being absent.
    /// </summary>
    public string Of(TextData row) => _texts.GetValueOrDefault(TextId.Of(row))?.AsString().TrimEnd() ?? row.TextValue;
}
