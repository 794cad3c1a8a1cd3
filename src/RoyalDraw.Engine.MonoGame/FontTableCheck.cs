using System.Buffers.Binary;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Walks the tables the rasteriser reads — head, maxp, hhea, hmtx, cmap, loca, glyf, kern and GPOS — the way
/// it reads them, with every offset, count and glyph checked against the end of its table. The rasteriser
/// trusts all of them: one offset past the end and it reads outside the font's bytes and takes the process
/// down, and a composite glyph that holds itself recurses until the stack runs out.
/// </summary>
internal static class FontTableCheck
{
    // Deeper nesting of composite glyphs than any font uses: a deeper chain is a loop.
    private const int MaxComponentDepth = 16;

    // A glyph box this many times the line height is no glyph: drawn at a large size it would ask for gigabytes.
    private const int MaxBoxToLineHeight = 16;

    /// <summary>What is wrong with the tables of <paramref name="font"/>, whose table directory is whole; null when nothing is.</summary>
    public static string? ProblemOf(ReadOnlySpan<byte> font)
    {
        try
        {
            return TablesProblem(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A read the checks above did not foresee ran past a table: the font is damaged all the same.
            return "its tables are damaged";
        }
    }

    private static string? TablesProblem(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head"u8);
        var maxp = Table(font, "maxp"u8);
        var hhea = Table(font, "hhea"u8);
        var hmtx = Table(font, "hmtx"u8);
        var cmap = Table(font, "cmap"u8);
        if (head.Length < 54 || maxp.Length < 6 || hhea.Length < 36 || hmtx.IsEmpty || cmap.IsEmpty)
        {
            return "a table it needs (head, maxp, hhea, hmtx or cmap) is missing or too short";
        }

        int glyphs = U16(maxp, 4);
        int longMetrics = U16(hhea, 34);
        var lineHeight = S16(hhea, 4) - S16(hhea, 6);
        if (glyphs == 0 || longMetrics == 0 || longMetrics > glyphs || lineHeight <= 0)
        {
            return "its glyph count, metrics count or line height is out of range";
        }

        if (hmtx.Length < (4L * longMetrics) + (2L * (glyphs - longMetrics)))
        {
            return "its horizontal metrics are shorter than its glyphs";
        }

        // How far past the start of hmtx the rasteriser may read the metrics of a glyph beyond the count without leaving the file.
        var metricsRoom = font.Length - TableOffset(font, "hmtx"u8);
        if (CmapProblem(cmap, new GlyphRange(glyphs, longMetrics, metricsRoom)) is { } cmapProblem)
        {
            return cmapProblem;
        }

        var glyf = Table(font, "glyf"u8);
        if (!glyf.IsEmpty || Table(font, "CFF "u8).IsEmpty)
        {
            if (GlyphProblem(Table(font, "loca"u8), glyf, U16(head, 50), glyphs, lineHeight) is { } glyphProblem)
            {
                return glyphProblem;
            }
        }

        var gpos = Table(font, "GPOS"u8);
        if (!gpos.IsEmpty)
        {
            return GposFits(gpos) ? null : "its glyph positioning (GPOS) table is damaged";
        }

        var kern = Table(font, "kern"u8);
        return kern.IsEmpty || KernFits(kern) ? null : "its kerning table is damaged";
    }

    // The first record with the tag, as the rasteriser finds it; the directory was checked to lie inside the file.
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var record = Record(font, tag);
        return record < 0 ? [] : font.Slice((int)U32(font, record + 8), (int)U32(font, record + 12));
    }

    private static long TableOffset(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        var record = Record(font, tag);
        return record < 0 ? 0 : U32(font, record + 8);
    }

    private static int Record(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        int tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            if (font.Slice(12 + (i * 16), 4).SequenceEqual(tag))
            {
                return 12 + (i * 16);
            }
        }

        return -1;
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap, GlyphRange glyphs)
    {
        if (cmap.Length < 4 || cmap.Length < 4 + (8L * U16(cmap, 2)))
        {
            return "its character map is damaged";
        }

        // The rasteriser takes the last Unicode subtable it finds: Unicode platform, or Windows' BMP or full repertoire.
        long subtable = -1;
        for (var i = 0; i < U16(cmap, 2); i++)
        {
            var record = 4 + (i * 8);
            int platform = U16(cmap, record);
            int encoding = U16(cmap, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
            {
                subtable = U32(cmap, record + 4);
            }
        }

        if (subtable < 0)
        {
            return "its character map has no Unicode subtable";
        }

        if (subtable + 4 > cmap.Length)
        {
            return "its character map is damaged";
        }

        return SubtableFits(cmap[(int)subtable..], glyphs) ? null : "its character map is damaged or names glyphs it does not have";
    }

    private static bool SubtableFits(ReadOnlySpan<byte> map, GlyphRange glyphs)
    {
        switch (U16(map, 0))
        {
            case 0:
                // The lengths are read as bytes, each a glyph below 256.
                return map.Length >= 6 && U16(map, 2) <= map.Length && AllBelow(map, 6, Math.Max(0, U16(map, 2) - 6), glyphs.Count);
            case 2:
                // Not looked up: every character reads as missing.
                return true;
            case 4:
                return Format4Fits(map, glyphs);
            case 6:
                if (map.Length < 10 || map.Length < 10 + (2L * U16(map, 8)))
                {
                    return false;
                }

                for (var i = 0; i < U16(map, 8); i++)
                {
                    if (U16(map, 10 + (2 * i)) >= glyphs.Count)
                    {
                        return false;
                    }
                }

                return true;
            case 12:
            case 13:
                return GroupsFit(map, glyphs, U16(map, 0) == 12);
            default:
                return true;
        }
    }

    private static bool AllBelow(ReadOnlySpan<byte> map, int start, int count, int glyphs)
    {
        for (var i = 0; i < count; i++)
        {
            if (map[start + i] >= glyphs)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Format4Fits(ReadOnlySpan<byte> map, GlyphRange glyphs)
    {
        if (map.Length < 14)
        {
            return false;
        }

        var segments = U16(map, 6) / 2;
        if (segments == 0 || map.Length < 16 + (8L * segments))
        {
            return false;
        }

        // The lookup is a binary search steered by these three fields: only their one right value keeps it inside the segments.
        var power = 1;
        var exponent = 0;
        while (power * 2 <= segments)
        {
            power *= 2;
            exponent++;
        }

        if (U16(map, 8) != 2 * power || U16(map, 10) != exponent || U16(map, 12) != (2 * segments) - (2 * power))
        {
            return false;
        }

        var ends = 14;
        var starts = 16 + (2 * segments);
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var i = 0; i < segments; i++)
        {
            int start = U16(map, starts + (2 * i));
            int end = U16(map, ends + (2 * i));
            if (start > end)
            {
                continue;
            }

            int rangeOffset = U16(map, rangeOffsets + (2 * i));
            for (var c = start; c <= end; c++)
            {
                // The last segment maps 0xFFFF by the wrap of the delta, which the rasteriser does not do; no text draws it.
                if (c == 0xFFFF)
                {
                    continue;
                }

                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = c + S16(map, deltas + (2 * i));
                }
                else
                {
                    long at = rangeOffsets + (2 * i) + rangeOffset + (2L * (c - start));
                    if (at + 2 > map.Length)
                    {
                        return false;
                    }

                    glyph = U16(map, (int)at);
                }

                if (!glyphs.Holds(glyph))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool GroupsFit(ReadOnlySpan<byte> map, GlyphRange glyphs, bool ranged)
    {
        if (map.Length < 16)
        {
            return false;
        }

        var groups = U32(map, 12);
        if (map.Length < 16 + (12 * groups))
        {
            return false;
        }

        for (var i = 0; i < groups; i++)
        {
            var group = 16 + (12 * (int)i);
            var first = U32(map, group);
            var last = U32(map, group + 4);
            var glyph = U32(map, group + 8);
            if (first > last || (ranged ? glyph + (last - first) : glyph) >= glyphs.Count)
            {
                return false;
            }
        }

        return true;
    }

    private static string? GlyphProblem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int locaFormat, int glyphs, int lineHeight)
    {
        if (locaFormat > 1 || loca.Length < (glyphs + 1L) * (locaFormat == 0 ? 2 : 4))
        {
            return "its glyph index (loca) is damaged or shorter than its glyphs";
        }

        var starts = new long[glyphs + 1];
        for (var g = 0; g <= glyphs; g++)
        {
            starts[g] = locaFormat == 0 ? 2L * U16(loca, 2 * g) : U32(loca, 4 * g);
            if (starts[g] > glyf.Length || (g > 0 && starts[g] < starts[g - 1]))
            {
                return "its glyph index (loca) points outside the glyph data";
            }
        }

        // 0 unchecked, 1 being walked (a composite that reaches it again is a loop), 2 whole.
        var state = new byte[glyphs];
        for (var g = 0; g < glyphs; g++)
        {
            if (GlyphFits(glyf, starts, g, state, 0, lineHeight) is false)
            {
                return $"its glyph {g} is damaged";
            }
        }

        return null;
    }

    private static bool GlyphFits(ReadOnlySpan<byte> glyf, long[] starts, int glyph, byte[] state, int depth, int lineHeight)
    {
        if (state[glyph] == 2)
        {
            return true;
        }

        if (state[glyph] == 1 || depth > MaxComponentDepth)
        {
            return false;
        }

        var data = glyf[(int)starts[glyph]..(int)starts[glyph + 1]];
        if (data.IsEmpty)
        {
            state[glyph] = 2;
            return true;
        }

        if (data.Length < 10)
        {
            return false;
        }

        int xMin = S16(data, 2), yMin = S16(data, 4), xMax = S16(data, 6), yMax = S16(data, 8);
        if (xMin > xMax || yMin > yMax || xMax - xMin > MaxBoxToLineHeight * lineHeight || yMax - yMin > MaxBoxToLineHeight * lineHeight)
        {
            return false;
        }

        int contours = S16(data, 0);
        state[glyph] = 1;
        var fits = contours >= 0 ? SimpleGlyphFits(data, contours) : ComponentsFit(glyf, starts, data, state, depth, lineHeight);
        state[glyph] = fits ? (byte)2 : (byte)0;
        return fits;
    }

    private static bool SimpleGlyphFits(ReadOnlySpan<byte> data, int contours)
    {
        if (contours == 0)
        {
            return true;
        }

        var at = 10 + (2 * contours);
        if (data.Length < at + 2)
        {
            return false;
        }

        // The contours end at strictly rising points, or the walk that turns them into outlines loses its place.
        var last = -1;
        for (var i = 0; i < contours; i++)
        {
            int end = U16(data, 10 + (2 * i));
            if (end <= last)
            {
                return false;
            }

            last = end;
        }

        var points = last + 1;
        at += 2 + U16(data, at);

        // The flags as the rasteriser reads them: a repeat count may run past the last point, which ends it.
        var flags = new byte[points];
        var repeat = 0;
        byte flag = 0;
        for (var i = 0; i < points; i++)
        {
            if (repeat == 0)
            {
                if (at >= data.Length)
                {
                    return false;
                }

                flag = data[at++];
                if ((flag & 8) != 0)
                {
                    if (at >= data.Length)
                    {
                        return false;
                    }

                    repeat = data[at++];
                }
            }
            else
            {
                repeat--;
            }

            flags[i] = flag;
        }

        long coordinates = 0;
        foreach (var f in flags)
        {
            coordinates += (f & 2) != 0 ? 1 : (f & 16) != 0 ? 0 : 2;
            coordinates += (f & 4) != 0 ? 1 : (f & 32) != 0 ? 0 : 2;
        }

        return at + coordinates <= data.Length;
    }

    private static bool ComponentsFit(ReadOnlySpan<byte> glyf, long[] starts, ReadOnlySpan<byte> data, byte[] state, int depth, int lineHeight)
    {
        var at = 10;
        var more = true;
        while (more)
        {
            if (at + 4 > data.Length)
            {
                return false;
            }

            int flags = U16(data, at);
            int component = S16(data, at + 2);
            at += 4;

            // Offsets as two words or two bytes; a point-matched component carries none the rasteriser reads.
            if ((flags & 2) != 0)
            {
                at += (flags & 1) != 0 ? 4 : 2;
            }

            at += (flags & 8) != 0 ? 2 : (flags & 64) != 0 ? 4 : (flags & 128) != 0 ? 8 : 0;
            if (at > data.Length || component < 0 || component >= state.Length || !GlyphFits(glyf, starts, component, state, depth + 1, lineHeight))
            {
                return false;
            }

            more = (flags & 32) != 0;
        }

        return true;
    }

    private static bool KernFits(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4)
        {
            return false;
        }

        if (U16(kern, 2) == 0)
        {
            return true;
        }

        return kern.Length >= 18 && (U16(kern, 8) != 1 || kern.Length >= 18 + (6L * U16(kern, 10)));
    }

    // The pair adjustments the kerning reads: the lookup list, each pair lookup's subtables, their coverage, pair sets and classes.
    private static bool GposFits(ReadOnlySpan<byte> gpos)
    {
        if (gpos.Length < 4)
        {
            return false;
        }

        if (U16(gpos, 0) != 1 || U16(gpos, 2) != 0)
        {
            return true;
        }

        if (gpos.Length < 10)
        {
            return false;
        }

        int list = U16(gpos, 8);
        if (list + 2 > gpos.Length || list + 2 + (2L * U16(gpos, list)) > gpos.Length)
        {
            return false;
        }

        for (var i = 0; i < U16(gpos, list); i++)
        {
            var lookup = list + U16(gpos, list + 2 + (2 * i));
            if (lookup + 6 > gpos.Length)
            {
                return false;
            }

            if (U16(gpos, lookup) != 2)
            {
                continue;
            }

            int subtables = U16(gpos, lookup + 4);
            if (lookup + 6 + (2L * subtables) > gpos.Length)
            {
                return false;
            }

            for (var s = 0; s < subtables; s++)
            {
                var table = lookup + U16(gpos, lookup + 6 + (2 * s));
                if (!PairSubtableFits(gpos, table))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool PairSubtableFits(ReadOnlySpan<byte> gpos, int table)
    {
        if (table + 4 > gpos.Length)
        {
            return false;
        }

        var coverage = CoverageSize(gpos, table + U16(gpos, table + 2));
        if (coverage < 0)
        {
            return false;
        }

        int format = U16(gpos, table);
        if (format != 1 && format != 2)
        {
            return true;
        }

        if (table + 16 > gpos.Length)
        {
            return false;
        }

        var adjustsAdvance = U16(gpos, table + 4) == 4 && U16(gpos, table + 6) == 0;
        if (format == 1)
        {
            // A covered glyph picks its pair set by its coverage index, which must name one.
            int sets = U16(gpos, table + 8);
            if (coverage > sets || table + 10 + (2L * sets) > gpos.Length)
            {
                return false;
            }

            for (var i = 0; i < coverage; i++)
            {
                var set = table + U16(gpos, table + 10 + (2 * i));
                if (set + 2 > gpos.Length || (adjustsAdvance && set + 2 + (4L * U16(gpos, set)) > gpos.Length))
                {
                    return false;
                }
            }

            return true;
        }

        if (!ClassDefFits(gpos, table + U16(gpos, table + 8)) || !ClassDefFits(gpos, table + U16(gpos, table + 10)))
        {
            return false;
        }

        return !adjustsAdvance || table + 16 + (2L * U16(gpos, table + 12) * U16(gpos, table + 14)) <= gpos.Length;
    }

    // How many coverage indices the table gives out (the highest plus one), or -1 when it runs past the table.
    private static long CoverageSize(ReadOnlySpan<byte> gpos, int coverage)
    {
        if (coverage + 4 > gpos.Length)
        {
            return -1;
        }

        int count = U16(gpos, coverage + 2);
        switch (U16(gpos, coverage))
        {
            case 1:
                return coverage + 4 + (2L * count) <= gpos.Length ? count : -1;
            case 2:
                if (coverage + 4 + (6L * count) > gpos.Length)
                {
                    return -1;
                }

                long size = 0;
                for (var i = 0; i < count; i++)
                {
                    var range = coverage + 4 + (6 * i);
                    int first = U16(gpos, range);
                    int last = U16(gpos, range + 2);
                    if (last >= first)
                    {
                        size = Math.Max(size, U16(gpos, range + 4) + (last - first) + 1L);
                    }
                }

                return size;
            default:
                return 0;
        }
    }

    private static bool ClassDefFits(ReadOnlySpan<byte> gpos, int classDef)
    {
        if (classDef + 4 > gpos.Length)
        {
            return false;
        }

        return U16(gpos, classDef) switch
        {
            1 => classDef + 6 <= gpos.Length && classDef + 6 + (2L * U16(gpos, classDef + 4)) <= gpos.Length,
            2 => classDef + 4 + (6L * U16(gpos, classDef + 2)) <= gpos.Length,
            _ => true,
        };
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    /// <summary>
    /// The glyphs a character may map to: those of the font, and — since the rasteriser adds a segment's delta
    /// without the wrap at 65536 that fonts count on for a few high characters — a number past 65535 whose
    /// metrics it would read from inside the file (it draws no outline for it).
    /// </summary>
    private readonly record struct GlyphRange(int Count, int LongMetrics, long MetricsRoom)
    {
        public bool Holds(long glyph) =>
            (glyph >= 0 && glyph < Count) || (glyph > 0xFFFF && (4L * LongMetrics) + (2L * (glyph - LongMetrics)) + 2 <= MetricsRoom);
    }
}
