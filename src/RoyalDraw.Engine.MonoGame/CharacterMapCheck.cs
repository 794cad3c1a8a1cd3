using static RoyalDraw.Engine.MonoGame.FontBytes;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The character map as the rasteriser looks characters up in it: the subtable it picks, the bounds of each
/// format's arrays, and glyph numbers the font has.
/// </summary>
internal static class CharacterMapCheck
{
    /// <summary>What is wrong with the character map, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> cmap, GlyphRange glyphs)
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
}
