/*
 * Holds a colour as four floats and reads it from content. FromData tries a text node with
 * TryParse, otherwise takes a list of three or four numbers, and throws on anything else. Channels
 * are not clamped, so listed numbers can lie outside 0 to 1.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1. Written in content as "#rrggbb", "#rrggbbaa" or a list of numbers.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IFromData<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// A failed parse leaves White in color. The length is checked after the parse, since #12345 is
    /// valid hex but no colour.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text is not ['#', .. var digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        switch (digits.Length)
        {
            case 3:
                // Each digit is a share of 15: #f80 gives 15/15, 8/15 and 0, with alpha 1.
                color = new Color((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f);
                return true;
            case 6 or 8:
                // Six digits are shifted up and given full alpha, so c8b48c becomes c8b48cff and
                // both lengths unpack alike.
                bits = digits.Length == 6 ? bits << 8 | 255 : bits;
                color = new Color((bits >> 24) / 255f, (bits >> 16 & 255) / 255f, (bits >> 8 & 255) / 255f, (bits & 255) / 255f);
                return true;
            default:
                return false;
        }
    }

    public static Color FromData(DataNode node) => node switch
    {
        DataScalar scalar when TryParse(scalar.Text, out var color) => color,
        DataList { Count: 3 or 4 } list =>
            new(list[0].AsFloat(), list[1].AsFloat(), list[2].AsFloat(), list.Count == 4 ? list[3].AsFloat() : 1),
        _ => throw new ContentException(node, "expected a colour such as \"#c8b48c\" (in quotes) or [1, 0.5, 0]"),
    };
}
