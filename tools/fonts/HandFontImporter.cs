namespace Orvo.Tools;

/// <summary>
/// Writes a font file from a strokes file of assets/fonts/, so that the game's own hand looks the same on every machine.
/// The face is named after the file: "fonts/hand.strokes" is the face "hand".
/// </summary>
public sealed class HandFontImporter : Importer
{
    private const string Folder = "fonts/";

    /// <summary>From hundredths of an em to font units.</summary>
    private const float Scale = TrueTypeFile.UnitsPerEm / 100f;

    /// <summary>A felt pen's width; each letter's pressure moves it a little.</summary>
    private const float PenWidth = 9.6f;
    private const float MostPressure = 0.5f;

    /// <summary>The room on either side of a letter's ink, in hundredths of an em.</summary>
    private const float SideRoom = 4.5f;
    private const float SpaceWidth = 30;

    /// <summary>How many ways each letter and figure is written, so that one written twice is not the same drawing twice.</summary>
    private const int Takes = 3;

    private static readonly TrueTypeFile.Measures Measures = new(Ascender: 1000, Descender: -300, XHeight: 480, CapHeight: 720);

    public override bool Accepts(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && path.EndsWith(".strokes", StringComparison.Ordinal);

    /// <summary>The strokes file of the hand that pictures write in with the family "hand".</summary>
    public const string HandPath = Folder + "hand.strokes";

    public override void Import(ImportContext context)
    {
        var name = Path.GetFileNameWithoutExtension(context.Path);
        context.Emit<FontFile>(name, Write(name, context.ReadText(), context.ShownPath));
    }

    /// <summary>The font file of a strokes file's text.</summary>
    public static byte[] Write(string name, string strokes, string shownPath)
    {
        var letters = new PenLetters(strokes, shownPath).Letters;
        var glyphs = letters.AsParallel().AsOrdered().Select(letter => Letter(letter.Key, letter.Value)).ToList();
        var space = (int)(SpaceWidth * Scale);
        glyphs.AddRange([new(' ', [], space), new('\u00a0', [], space)]);
        var family = $"Orvo {char.ToUpperInvariant(name[0])}{name[1..]}";
        return TrueTypeFile.Write(family, [.. glyphs.OrderBy(glyph => glyph.CodePoint)], Measures);
    }

    private static TrueTypeFile.Glyph Letter(int codePoint, List<Vector2[]> strokes)
    {
        var takes = char.IsLetterOrDigit(char.ConvertFromUtf32(codePoint), 0) ? Takes : 1;
        var written = Enumerable.Range(0, takes).Select(take => Take(codePoint, take, strokes)).ToList();
        return written[0] with { Alternates = written[1..] };
    }

    private static TrueTypeFile.Glyph Take(int codePoint, int take, List<Vector2[]> strokes)
    {
        var pressure = (float)(new Random(codePoint + take * 31).NextDouble() * 2 - 1) * MostPressure;
        var outlines = InkOutline.Of(HandWobble.Apply(codePoint, take, strokes), PenWidth + pressure, Scale);
        var (left, right) = (outlines.SelectMany(o => o).Min(p => p.X), outlines.SelectMany(o => o).Max(p => p.X));
        var room = (int)(SideRoom * Scale);
        var shifted = outlines.Select(outline => outline.Select(p => (p.X - left + room, p.Y)).ToArray()).ToList();
        return new(take == 0 ? codePoint : -1, shifted, right - left + 2 * room);
    }
}
