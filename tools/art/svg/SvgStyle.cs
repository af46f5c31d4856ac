/*
 * Gathers an element's properties into one dictionary and answers lookups by name, either on the
 * element alone or up the chain of parents. The parent is whatever the caller passes, so a used
 * element can inherit from its use. Numbers are pulled out of the text on each request.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvo.Tools;

/// <summary>An element's properties: its classes, then its attributes, then its style text, over its parent's.</summary>
internal sealed partial class SvgStyle
{
    private readonly Dictionary<string, string> _own = [];

    /// <summary>
    /// Later writes replace earlier ones, so the order here is the precedence: classes, attributes,
    /// style text.
    /// </summary>
    public SvgStyle(XElement element, SvgStyle? parent = null)
    {
        (Element, Parent) = (element, parent);
        foreach (var name in element.Attribute("class")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            Declare(SvgSheet.Of(element).Class(name) ?? throw Error($"There is no class '{name}'."));
        }

        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            // The local name drops any namespace, so xlink:href is stored as href; data-blur is
            // stored as blur.
            _own[name.StartsWith("data-") ? name["data-".Length..] : name] = attribute.Value.Trim();
        }

        Declare(Own("style") ?? "");
    }

    public XElement Element { get; }

    public SvgStyle? Parent { get; }

    public string Tag => Element.Name.LocalName;

    /// <summary>The style of an element where it stands in its file, inheriting from what encloses it.</summary>
    public static SvgStyle InPlace(XElement element) => new(element, element.Parent is { } parent ? InPlace(parent) : null);

    /// <summary>
    /// Anything between numbers is skipped, and a percentage becomes a fraction: "50% 3" gives 0.5
    /// and 3.
    /// </summary>
    public static float[] ParseNumbers(string text) =>
    [
        .. NumberPattern().Matches(text).Select(match =>
            float.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture) / (match.Value.EndsWith('%') ? 100 : 1)),
    ];

    public string? Own(string name) => _own.GetValueOrDefault(name);

    public string? Inherited(string name) => Own(name) ?? Parent?.Inherited(name);

    /// <summary>The element that an inherited property was written on: its references are to ids of that sheet.</summary>
    public XElement Source(string name) => _own.ContainsKey(name) || Parent is null ? Element : Parent.Source(name);

    /// <summary>
    /// The fallback covers only a missing property; text without a number throws.
    /// </summary>
    public float Number(string name, float fallback = 0) => ToNumber(name, Own(name)) ?? fallback;

    public float? InheritedNumber(string name) => ToNumber(name, Inherited(name));

    public float[] Numbers(string name) => ParseNumbers(Own(name) ?? "");

    public ContentException Error(string message) => SvgSheet.Error(Element, message);

    /// <summary>
    /// Takes the first number and ignores what follows, so "12px" is 12.
    /// </summary>
    private float? ToNumber(string name, string? text) =>
        text is null ? null : ParseNumbers(text) is [var first, ..] ? first : throw Error($"'{name}' is not a number: '{text}'.");

    private void Declare(string declarations)
    {
        foreach (var declaration in declarations.Split(';'))
        {
            // Splits at the first colon only, so a value may contain more. Pieces without a colon,
            // such as the empty one after a last semicolon, are skipped.
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            {
                _own[name] = value;
            }
        }
    }

    /// <summary>
    /// The percent sign is matched outside the group, so it is never parsed but can still be tested
    /// for.
    /// </summary>
    [GeneratedRegex(@"([-+]?(?:\d+\.?\d*|\.\d+)(?:e[-+]?\d+)?)%?")]
    private static partial Regex NumberPattern();
}
