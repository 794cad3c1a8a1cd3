using static RoyalDraw.Engine.MonoGame.FontBytes;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Walks the tables the rasteriser reads — head, maxp, hhea, hmtx, cmap, loca, glyf, kern and GPOS — the way
/// it reads them, with every offset, count and glyph checked against the end of its table. The rasteriser
/// trusts all of them: one offset past the end and it reads outside the font's bytes and takes the process
/// down, and a composite glyph that holds itself recurses until the stack runs out.
/// </summary>
internal static class FontTableCheck
{
    /// <summary>What is wrong with the tables of <paramref name="font"/>, whose table directory is whole; null when nothing is.</summary>
    public static string? ProblemOf(ReadOnlySpan<byte> font)
    {
        try
        {
            return TablesProblem(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A read the checks did not foresee ran past a table: the font is damaged all the same.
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
        if (CharacterMapCheck.Problem(cmap, new GlyphRange(glyphs, longMetrics, metricsRoom)) is { } cmapProblem)
        {
            return cmapProblem;
        }

        var glyf = Table(font, "glyf"u8);
        if (!glyf.IsEmpty || Table(font, "CFF "u8).IsEmpty)
        {
            if (GlyphDataCheck.Problem(Table(font, "loca"u8), glyf, U16(head, 50), glyphs, lineHeight) is { } glyphProblem)
            {
                return glyphProblem;
            }
        }

        var gpos = Table(font, "GPOS"u8);
        if (!gpos.IsEmpty)
        {
            return KerningCheck.GposFits(gpos) ? null : "its glyph positioning (GPOS) table is damaged";
        }

        var kern = Table(font, "kern"u8);
        return kern.IsEmpty || KerningCheck.KernFits(kern) ? null : "its kerning table is damaged";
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
}
