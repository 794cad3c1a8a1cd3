/*
 * Checks that the offsets and counts in a font's kern and GPOS bytes stay inside the span,
 * answering false at the first one that does not. The two public checks are independent and keep
 * no state. GposFits walks the lookup list and hands each subtable of a pair lookup to
 * PairSubtableFits, which measures coverage first, then pair sets or class tables. Offsets are
 * relative to the structure that holds them, and a length is tested before the words it covers are
 * read. Versions, lookup types and formats that are not followed count as fitting.
 */
using static RoyalDraw.Engine.MonoGame.FontBytes;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The kerning the rasteriser reads between two glyphs: the kern table's pairs, or else GPOS's pair
/// adjustments.
/// </summary>
internal static class KerningCheck
{
    /// <summary>Whether the first kern subtable's pairs lie inside the table.</summary>
    public static bool KernFits(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4)
        {
            return false;
        }

        if (U16(kern, 2) == 0)
        {
            return true;
        }

        // The word at 8 decides whether pairs are counted: at 1, each takes 6 bytes after the 18
        // of headers, so 100 pairs need 618 bytes.
        return kern.Length >= 18 && (U16(kern, 8) != 1 || kern.Length >= 18 + (6L * U16(kern, 10)));
    }

    // The pair adjustments the kerning reads: the lookup list, each pair lookup's subtables, their coverage, pair sets and classes.
    public static bool GposFits(ReadOnlySpan<byte> gpos)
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
        // The first test must come before the second, which reads the count it has just proved to
        // be inside.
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

            // Type 2 is pair adjustment; other lookups are passed over without a look at their
            // subtables.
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

        // Coverage is measured before the format is looked at, so a bad coverage offset fails the
        // subtable even in a format accepted below.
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

        // Both formats must have 16 bytes, which covers the fixed words read below, the last of
        // them at offset 14.
        if (table + 16 > gpos.Length)
        {
            return false;
        }

        // Value formats 4 and 0 mean the first glyph carries an advance and the second nothing,
        // making a pair record 4 bytes and a class record 2. With other formats the records are
        // not measured.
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
                // A set of 3 pairs needs 2 + 12 = 14 bytes from its start.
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

        // One value for each pairing of classes: 10 by 20 classes need 16 + 400 bytes. Starting
        // from 2L keeps the product from overflowing an int.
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
                        // Glyphs 10 to 14 starting at index 3 reach index 7, so the size is 8.
                        // Ranges may come in any order, hence the maximum; a reversed one adds
                        // nothing.
                        size = Math.Max(size, U16(gpos, range + 4) + (last - first) + 1L);
                    }
                }

                return size;
            default:
                // An unknown coverage format gives out no indices, so no pair set is visited for
                // it.
                return 0;
        }
    }

    private static bool ClassDefFits(ReadOnlySpan<byte> gpos, int classDef)
    {
        if (classDef + 4 > gpos.Length)
        {
            return false;
        }

        // Format 1 keeps its count at offset 4, beyond the 4 bytes tested above, so it needs its
        // own test before the read.
        return U16(gpos, classDef) switch
        {
            1 => classDef + 6 <= gpos.Length && classDef + 6 + (2L * U16(gpos, classDef + 4)) <= gpos.Length,
            2 => classDef + 4 + (6L * U16(gpos, classDef + 2)) <= gpos.Length,
            _ => true,
        };
    }
}
