using static RoyalDraw.Engine.MonoGame.FontBytes;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The glyph index and the glyph data as the rasteriser walks them: every glyph inside the data, a simple
/// glyph's contours, flags and coordinates inside the glyph, and composites that end.
/// </summary>
internal static class GlyphDataCheck
{
    // Deeper nesting of composite glyphs than any font uses: a deeper chain is a loop.
    private const int MaxComponentDepth = 16;

    // A glyph box this many times the line height is no glyph: drawn at a large size it would ask for gigabytes.
    private const int MaxBoxToLineHeight = 16;

    /// <summary>What is wrong with the glyph index and data of a font with <paramref name="glyphs"/> glyphs, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int locaFormat, int glyphs, int lineHeight)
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
}
