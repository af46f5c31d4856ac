/*
 * Builds a TrueType font in memory from polygon outlines. Write fixes the glyph order, has one
 * method make the bytes of each table, and passes them to Assemble, which adds the directory,
 * padding and checksums. The tables refer to glyphs by their place in that order: the blank first,
 * then the characters, then the alternates grouped by character. CharacterMap and Alternation work
 * those places out for themselves, so a change of order must be made in all three. Writer does the
 * byte work for the tables and the file alike.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvo.Tools;

/// <summary>
/// Writes a font file with just the tables that a text renderer needs to load a face, map characters and draw
/// outlines: no hinting, no kerning, every outline a polygon.
/// </summary>
internal static class TrueTypeFile
{
    public const int UnitsPerEm = 1000;

    /// <summary>
    /// A drawn character: its outlines in font units with y up, and how far it moves the pen. Its alternates are other
    /// drawings of it, which text picks among at random (the same way each time it is set).
    /// </summary>
    public sealed record Glyph(int CodePoint, List<(int X, int Y)[]> Outlines, int Advance)
    {
        public IReadOnlyList<Glyph> Alternates { get; init; } = [];
    }

    /// <summary>The face's vertical measures, in font units.</summary>
    public readonly record struct Measures(int Ascender, int Descender, int XHeight, int CapHeight);

    /// <summary>
    /// Characters must come in rising order of code point: nothing here sorts them, and the
    /// character map needs its segments in that order.
    /// </summary>
    public static byte[] Write(string family, IReadOnlyList<Glyph> characters, Measures measures)
    {
        // The first glyph stands for any character the face lacks, and is left blank.
        var glyphs = characters.Prepend(new Glyph(-1, [], characters.Count > 0 ? characters[0].Advance : UnitsPerEm / 2))
            .Concat(characters.SelectMany(character => character.Alternates)).ToList();
        var (glyf, loca) = GlyphTable(glyphs);
        // The most points in any one glyph, not the total, as the maxp table asks.
        var points = glyphs.Select(glyph => glyph.Outlines.Sum(outline => outline.Length)).DefaultIfEmpty().Max();
        var all = glyphs.SelectMany(glyph => glyph.Outlines).SelectMany(outline => outline).ToList();
        var box = all.Count == 0 ? (0, 0, 0, 0)
            : (all.Min(p => p.X), all.Min(p => p.Y), all.Max(p => p.X), all.Max(p => p.Y));
        // Ordinal order puts capitals before small letters, which is the order the table directory
        // must have.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["GSUB"] = Alternation(characters),
            ["OS/2"] = Os2Table(glyphs, measures),
            ["cmap"] = CharacterMap(glyphs),
            ["glyf"] = glyf,
            ["head"] = Header(box),
            ["hhea"] = HorizontalHeader(glyphs, measures, box),
            ["hmtx"] = HorizontalMetrics(glyphs),
            ["loca"] = loca,
            ["maxp"] = Maximums(glyphs.Count, points, glyphs.Max(glyph => glyph.Outlines.Count)),
            ["name"] = Names(family),
            ["post"] = PostScript(),
        };
        return Assemble(tables);
    }

    private static byte[] Assemble(SortedDictionary<string, byte[]> tables)
    {
        // The largest power of two not above the table count, for the directory's search fields.
        // Eleven tables give 8, and so 128, 3 and 48.
        var power = 1;
        while (power * 2 <= tables.Count)
        {
            power *= 2;
        }

        var file = new Writer();
        file.U32(0x00010000).U16(tables.Count).U16(power * 16).U16(Log2(power)).U16(tables.Count * 16 - power * 16);
        // Offsets count from the start of the file, past 12 bytes of header and 16 for each
        // directory entry: 188 for eleven tables.
        var offset = 12 + 16 * tables.Count;
        foreach (var (tag, table) in tables)
        {
            // The entry holds the true length, while the offset moves on by the padded one. The
            // data loop below must walk the tables in the same order and pad them the same way.
            file.Tag(tag).U32(CheckSum(table)).U32((uint)offset).U32((uint)table.Length);
            offset += Padded(table.Length);
        }

        foreach (var table in tables.Values)
        {
            file.Bytes(table).Bytes(new byte[Padded(table.Length) - table.Length]);
        }

        var bytes = file.ToArray();
        var headOffset = 12 + 16 * tables.Count + tables.TakeWhile(table => table.Key != "head").Sum(table => Padded(table.Value.Length));
        // This has to come last. The field 8 bytes into head is still zero, as Header wrote it,
        // when the whole file is summed; the value put there brings the file's sum to 0xB1B0AFBA.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(headOffset + 8), 0xB1B0AFBA - CheckSum(bytes));
        return bytes;
    }

    /// <summary>
    /// Returns the outlines and, in loca, where each glyph starts, with one more entry for the end.
    /// A glyph without outlines adds no bytes, so its entry equals the next one and reads as empty.
    /// A glyph that has outlines must have points in them, or Min throws.
    /// </summary>
    private static (byte[] Glyf, byte[] Loca) GlyphTable(List<Glyph> glyphs)
    {
        var (glyf, loca) = (new Writer(), new Writer());
        foreach (var glyph in glyphs)
        {
            loca.U32((uint)glyf.Length);
            if (glyph.Outlines.Count == 0)
            {
                continue;
            }

            var points = glyph.Outlines.SelectMany(outline => outline).ToList();
            glyf.I16(glyph.Outlines.Count)
                .I16(points.Min(p => p.X)).I16(points.Min(p => p.Y)).I16(points.Max(p => p.X)).I16(points.Max(p => p.Y));
            // Each outline is stored as the index of its last point, so lengths 4 and 3 are
            // written as 3 and 6.
            var end = -1;
            foreach (var outline in glyph.Outlines)
            {
                glyf.U16(end += outline.Length);
            }

            // The length of the hinting instructions, which are left out.
            glyf.U16(0);
            foreach (var _ in points)
            {
                // The flag says only that the point is on the outline. With no other bit set, each
                // coordinate below must take two bytes.
                glyf.U8(1);
            }

            // Each coordinate is written as the step from the point before.
            var (x, y) = (0, 0);
            // The steps run on from one outline to the next without a reset: x values 100, 150 and
            // 120 are written as 100, 50 and -30. All x steps come before the y steps.
            foreach (var p in points)
            {
                glyf.I16(p.X - x);
                x = p.X;
            }

            foreach (var p in points)
            {
                glyf.I16(p.Y - y);
                y = p.Y;
            }

            // Keeps each glyph's start on a multiple of four. A lone triangle takes 29 bytes and
            // is padded to 32.
            glyf.Bytes(new byte[Padded(glyf.Length) - glyf.Length]);
        }

        loca.U32((uint)glyf.Length);
        return (glyf.ToArray(), loca.ToArray());
    }

    /// <summary>
    /// The third number is the checksum field and must stay zero until Assemble fills it. The two
    /// dates are zero, so they do not make the output differ from run to run. The 1 near the end
    /// declares loca offsets of four bytes, as GlyphTable writes them.
    /// </summary>
    private static byte[] Header((int Left, int Bottom, int Right, int Top) box) => new Writer()
        .U32(0x00010000).U32(0x00010000).U32(0).U32(0x5F0F3CF5)
        .U16(0b11).U16(UnitsPerEm).I64(0).I64(0)
        .I16(box.Left).I16(box.Bottom).I16(box.Right).I16(box.Top)
        .U16(0).U16(8).I16(2).I16(1).I16(0)
        .ToArray();

    private static byte[] HorizontalHeader(List<Glyph> glyphs, Measures measures, (int Left, int Bottom, int Right, int Top) box)
    {
        // Blank glyphs are left out of the side bearings, where they would count as zero; with no
        // inked glyph at all, both minimums are 0.
        var inked = glyphs.Where(glyph => glyph.Outlines.Count > 0).ToList();
        var lefts = inked.Select(glyph => glyph.Outlines.SelectMany(o => o).Min(p => p.X)).DefaultIfEmpty().ToList();
        var rights = inked.Select(glyph => glyph.Advance - glyph.Outlines.SelectMany(o => o).Max(p => p.X)).DefaultIfEmpty();
        // The widest extent is simply box.Right, because every left bearing equals the glyph's
        // smallest x. The glyph count at the end promises a full advance and bearing for each
        // glyph, which HorizontalMetrics writes.
        return new Writer()
            .U32(0x00010000).I16(measures.Ascender).I16(measures.Descender).I16(0)
            .U16(glyphs.Max(glyph => glyph.Advance)).I16(lefts.Min()).I16(rights.Min()).I16(box.Right)
            .I16(1).I16(0).I16(0).I16(0).I16(0).I16(0).I16(0).I16(0)
            .U16(glyphs.Count)
            .ToArray();
    }

    private static byte[] HorizontalMetrics(List<Glyph> glyphs)
    {
        var table = new Writer();
        foreach (var glyph in glyphs)
        {
            table.U16(glyph.Advance).I16(glyph.Outlines.Count == 0 ? 0 : glyph.Outlines.SelectMany(o => o).Min(p => p.X));
        }

        return table.ToArray();
    }

    private static byte[] Maximums(int glyphCount, int points, int outlines) => new Writer()
        .U32(0x00010000).U16(glyphCount).U16(points).U16(outlines).U16(0).U16(0)
        .U16(2).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0).U16(0)
        .ToArray();

    /// <summary>One run of characters a segment, for the characters of the basic plane; the last segment closes the map.</summary>
    private static byte[] CharacterMap(List<Glyph> glyphs)
    {
        // Each run maps neighbouring code points to neighbouring glyphs, so one difference serves
        // them all.
        var runs = new List<(int First, int Last, int Glyph)>();
        for (var index = 1; index < glyphs.Count; index++)
        {
            var point = glyphs[index].CodePoint;
            // 0xFFFF is kept for the closing segment, and a code point above it does not fit this
            // format. Such a glyph stays in the font without a mapping.
            if (point is < 0 or > 0xFFFE)
            {
                continue;
            }

            // The run grows only if code point and glyph index both go up by one. With 65 at glyph
            // 1, 66 must be at glyph 2, or a new run starts.
            if (runs.Count > 0 && runs[^1].Last == point - 1 && runs[^1].Glyph + point - runs[^1].First == index)
            {
                runs[^1] = runs[^1] with { Last = point };
            }
            else
            {
                runs.Add((point, point, index));
            }
        }

        runs.Add((0xFFFF, 0xFFFF, 0));
        var segments = runs.Count;
        var power = 1;
        while (power * 2 <= segments)
        {
            power *= 2;
        }

        var map = new Writer();
        // The length is 14 bytes of header, 2 of padding between the arrays, and four arrays of
        // two bytes a segment.
        map.U16(4).U16(16 + 8 * segments).U16(0).U16(2 * segments).U16(2 * power).U16(Log2(power)).U16(2 * segments - 2 * power);
        runs.ForEach(run => map.U16(run.Last));
        map.U16(0);
        runs.ForEach(run => map.U16(run.First));
        // The difference is taken modulo 65536: 65 at glyph 1 gives 65472, and 66 + 65472 wraps to
        // glyph 2. The closing run gets 1, which takes 0xFFFF to the blank glyph.
        runs.ForEach(run => map.U16((run.Glyph - run.First) & 0xFFFF));
        runs.ForEach(_ => map.U16(0));

        var subtable = map.ToArray();
        // Two encoding records, Unicode and Windows, point to the same subtable at 20, just past 4
        // bytes of header and two records of 8.
        return new Writer().U16(0).U16(2).U16(0).U16(3).U32(20).U16(3).U16(1).U32(20).Bytes(subtable).ToArray();
    }

    /// <summary>
    /// One lookup, under the feature that picks among alternates at random, for every script. A character's own glyph is
    /// among its alternates, so that it is still written sometimes.
    /// </summary>
    private static byte[] Alternation(IReadOnlyList<Glyph> characters)
    {
        // Alternates start after the blank and all the characters, as Write lays them out. With
        // three characters, of which the second has two alternates, the set for glyph 2 is 2, 4
        // and 5.
        var (sets, next) = (new List<(int Glyph, List<int> Takes)>(), characters.Count + 1);
        for (var index = 0; index < characters.Count; index++)
        {
            var takes = characters[index].Alternates.Count;
            if (takes > 0)
            {
                sets.Add((index + 1, [index + 1, .. Enumerable.Range(next, takes)]));
                next += takes;
            }
        }

        var lookup = new Writer();
        // Offsets count from the start of the lookup's subtable. For one set of three glyphs, the
        // set lies at 8 and the coverage list at 16.
        var coverageOffset = 6 + 2 * sets.Count + sets.Sum(set => 2 + 2 * set.Takes.Count);
        lookup.U16(1).U16(coverageOffset).U16(sets.Count);
        var offset = 6 + 2 * sets.Count;
        foreach (var (_, takes) in sets)
        {
            lookup.U16(offset);
            offset += 2 + 2 * takes.Count;
        }

        foreach (var (_, takes) in sets)
        {
            lookup.U16(takes.Count);
            takes.ForEach(take => lookup.U16(take));
        }

        // The coverage list names the glyphs in the same order as the sets, which pairs them up.
        // It must rise, and does because the loop above goes by index.
        lookup.U16(1).U16(sets.Count);
        sets.ForEach(set => lookup.U16(set.Glyph));

        // The header, two scripts that each take feature 0 by default, the feature, and the list of one lookup.
        const int ScriptList = 10, FeatureList = ScriptList + 2 + 2 * 6 + 2 * 12, LookupList = FeatureList + 8 + 6;
        var table = new Writer().U16(1).U16(0).U16(ScriptList).U16(FeatureList).U16(LookupList);
        table.U16(2).Tag("DFLT").U16(14).Tag("latn").U16(26);
        for (var script = 0; script < 2; script++)
        {
            // Each script table takes 12 bytes, which is why the offsets above are 14 and 26.
            // 0xFFFF means that no feature is required.
            table.U16(4).U16(0).U16(0).U16(0xFFFF).U16(1).U16(0);
        }

        table.U16(1).Tag("rand").U16(8).U16(0).U16(1).U16(0);
        table.U16(1).U16(4).U16(3).U16(0).U16(1).U16(8);
        return table.Bytes(lookup.ToArray()).ToArray();
    }

    private static byte[] Os2Table(List<Glyph> glyphs, Measures measures)
    {
        var mapped = glyphs.Skip(1).Select(glyph => glyph.CodePoint).Where(point => point <= 0xFFFF).DefaultIfEmpty().ToList();
        // Glyphs that do not move the pen are left out of the average, which is cut to a whole
        // number.
        var average = (int)glyphs.Where(glyph => glyph.Advance > 0).Select(glyph => glyph.Advance).DefaultIfEmpty().Average();
        var table = new Writer()
            .U16(4).I16(average).U16(400).U16(5).U16(0)
            .I16(650).I16(600).I16(0).I16(75).I16(650).I16(600).I16(0).I16(350)
            .I16(50).I16(measures.XHeight / 2).I16(0)
            .Bytes(new byte[10])
            .U32(0b11).U32(0).U32(0).U32(0)
            .Tag("ORVO").U16(0x40).U16(mapped.Min()).U16(mapped.Max())
            .I16(measures.Ascender).I16(measures.Descender).I16(0)
            .U16(measures.Ascender).U16(-measures.Descender)
            .U32(1).U32(0)
            .I16(measures.XHeight).I16(measures.CapHeight).U16(0).U16(' ').U16(1);
        return table.ToArray();
    }

    private static byte[] Names(string family)
    {
        // The place in this list sets the name's number, from 1 up, so the order must be kept. The
        // last is the PostScript name, which may hold no spaces: 'My Hand' gives 'MyHand-Regular'.
        string[] names = [family, "Regular", $"{family} Regular", $"{family} Regular", "1.0", family.Replace(" ", "", StringComparison.Ordinal) + "-Regular"];
        var encoded = names.Select(Encoding.BigEndianUnicode.GetBytes).ToList();
        var table = new Writer().U16(0).U16(names.Length).U16(6 + 12 * names.Length);
        var offset = 0;
        for (var id = 0; id < names.Length; id++)
        {
            // Lengths and offsets are in bytes of UTF-16, not characters, and count from the start
            // of the text that follows the records.
            table.U16(3).U16(1).U16(0x409).U16(id + 1).U16(encoded[id].Length).U16(offset);
            offset += encoded[id].Length;
        }

        encoded.ForEach(bytes => table.Bytes(bytes));
        return table.ToArray();
    }

    /// <summary>
    /// Version 3 of this table says that the font carries no glyph names, so nothing follows the
    /// fixed fields.
    /// </summary>
    private static byte[] PostScript() => new Writer()
        .U32(0x00030000).U32(0).I16(-100).I16(50).U32(0).U32(0).U32(0).U32(0).U32(0)
        .ToArray();

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, while 0 and 8 stay as they are.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    private static int Log2(int power) => BitOperations.Log2((uint)power);

    /// <summary>
    /// Adds the bytes up as big-endian words, wrapping at 32 bits. Missing bytes at the end count
    /// as zero, so a table has the same sum before and after padding.
    /// </summary>
    private static uint CheckSum(byte[] bytes)
    {
        var sum = 0u;
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var word = 0u;
            for (var j = 0; j < 4; j++)
            {
                word = (word << 8) | (i + j < bytes.Length ? bytes[i + j] : 0u);
            }

            sum += word;
        }

        return sum;
    }

    /// <summary>Big-endian numbers, as every table holds them.</summary>
    private sealed class Writer
    {
        private readonly MemoryStream _bytes = new();

        public int Length => (int)_bytes.Length;

        public Writer U8(int value)
        {
            _bytes.WriteByte((byte)value);
            return this;
        }

        /// <summary>
        /// Shares I16, which keeps the low 16 bits whatever the sign: -1 is written as 0xFFFF. A
        /// number too large for its field wraps without an error, so callers must keep within
        /// range.
        /// </summary>
        public Writer U16(int value) => I16(value);

        public Writer I16(int value)
        {
            Span<byte> span = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(span, unchecked((ushort)value));
            _bytes.Write(span);
            return this;
        }

        public Writer U32(uint value)
        {
            Span<byte> span = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(span, value);
            _bytes.Write(span);
            return this;
        }

        public Writer I64(long value) => U32((uint)(value >> 32)).U32((uint)value);

        /// <summary>
        /// The tag must be four ASCII characters; nothing pads it, and a shorter one would shift
        /// all that follows.
        /// </summary>
        public Writer Tag(string tag) => Bytes(Encoding.ASCII.GetBytes(tag));

        public Writer Bytes(byte[] bytes)
        {
            _bytes.Write(bytes);
            return this;
        }

        public byte[] ToArray() => _bytes.ToArray();
    }
}
