using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Orvo.Tools;

/// <summary>One SVG file: its symbols, its ids and its style classes, backed by the shared library's.</summary>
public sealed partial class SvgSheet
{
    private static readonly Lazy<SvgSheet> Library = new(() => new SvgSheet("tools/art/library.svg", _ =>
        new StreamReader(typeof(SvgSheet).Assembly.GetManifestResourceStream("library.svg")!).ReadToEnd()));

    private readonly Func<string, string> _readText;
    private readonly Dictionary<string, XElement> _byId = [];
    private readonly Dictionary<string, string> _classes = [];
    private readonly ConcurrentDictionary<string, SvgSheet> _neighbours = [];

    /// <param name="path">Names the file in errors and is handed to <paramref name="readText"/>.</param>
    /// <param name="readText">Reads this sheet and any other that it refers to, from any thread.</param>
    public SvgSheet(string path, Func<string, string> readText)
    {
        (Path, _readText) = (path, readText);
        try
        {
            Root = XDocument.Parse(readText(path), LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.LineNumber, error.Message);
        }

        Root.AddAnnotation(this);
        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !_byId.TryAdd(id, element))
            {
                throw Error(element, $"The id '{id}' is used twice.");
            }
        }

        foreach (var style in Root.Descendants().Where(element => element.Name.LocalName == "style"))
        {
            ReadClasses(style);
        }
    }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>The symbols that are pictures of their own. Those inside defs are only there to be used.</summary>
    public IEnumerable<string> SymbolIds => Root.Descendants()
        .Where(element => element.Name.LocalName == "symbol" && element.Ancestors().All(up => up.Name.LocalName != "defs"))
        .Select(symbol => symbol.Attribute("id")?.Value ?? throw Error(symbol, "A symbol needs an id."));

    public static SvgSheet Of(XElement element) => element.AncestorsAndSelf().Last().Annotation<SvgSheet>()!;

    public static ContentException Error(XElement element, string message) =>
        new(Of(element).Path, ((IXmlLineInfo)element).LineNumber, message);

    /// <summary>Follows "id", "#id", "url(#id)" or "other.svg#id", as written on an element.</summary>
    public static XElement Follow(XElement from, string reference)
    {
        var target = reference.StartsWith("url(") ? reference[4..].TrimEnd(')').Trim('\'', '"') : reference;
        var hash = target.IndexOf('#');
        var sheet = hash > 0 ? Of(from).Neighbour(from, target[..hash]) : Of(from);
        var id = target[(hash + 1)..];
        return sheet.Find(id) ?? Library.Value.Find(id) ?? throw Error(from, $"Nothing has the id '{id}'.");
    }

    /// <summary>A pattern by name. A sprite that happens to be called "planks" does not hide the library's planks.</summary>
    public static XElement Pattern(XElement from, string name) =>
        Follow(from, name) is var found && found.Name.LocalName == "pattern" ? found : Library.Value.Find(name) ?? found;

    public XElement? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>Reads another source file that the sheet's drawing depends on, by its path under the assets.</summary>
    public string ReadSource(string path) => _readText(SourceTree.Shown(path));

    /// <summary>The declarations of a style class, or null when there is no such class.</summary>
    public string? Class(string name) => _classes.GetValueOrDefault(name) ?? Library.Value._classes.GetValueOrDefault(name);

    private SvgSheet Neighbour(XElement from, string file)
    {
        var path = System.IO.Path.Join(System.IO.Path.GetDirectoryName(Path), file).Replace('\\', '/');
        try
        {
            return _neighbours.GetOrAdd(path, _ => new SvgSheet(path, _readText));
        }
        catch (IOException)
        {
            throw Error(from, $"There is no sheet '{file}'.");
        }
    }

    private void ReadClasses(XElement style)
    {
        foreach (Match rule in Rule().Matches(Comment().Replace(style.Value, "")))
        {
            foreach (var selector in rule.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries))
            {
                if (!selector.StartsWith('.') || selector.Contains(' '))
                {
                    throw Error(style, $"Only plain class selectors are understood, not '{selector}'.");
                }

                _classes[selector[1..]] = $"{_classes.GetValueOrDefault(selector[1..])};{rule.Groups[2].Value}";
            }
        }
    }

    [GeneratedRegex(@"([^{}]+)\{([^}]*)\}")]
    private static partial Regex Rule();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
