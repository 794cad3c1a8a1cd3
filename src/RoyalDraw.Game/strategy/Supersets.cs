namespace RoyalDraw.Game.Strategy;

/// <summary>Ranks of the one-card-larger supersets of a set, and the rank of every subset of five cards.</summary>
internal static class Supersets
{
    /// <summary>
    /// Fills <paramref name="ranks"/> with the ranks of set ∪ {x} for every card x of the deck not in the
    /// sorted set, in order of x; returns how many there are (n − k).
    /// </summary>
    public static int Ranks(ReadOnlySpan<byte> set, int n, Span<int> ranks)
    {
        var k = set.Length;

        // With g members below x: members below keep their place, members above move up one.
        Span<int> above = stackalloc int[6];
        above[k] = 0;
        for (var i = k - 1; i >= 0; i--)
        {
            above[i] = above[i + 1] + Combinatorics.ChooseInt(set[i], i + 2);
        }

        var below = 0;
        var g = 0;
        var count = 0;
        for (var x = 0; x < n; x++)
        {
            if (g < k && set[g] == x)
            {
                below += Combinatorics.ChooseInt(x, g + 1);
                g++;
                continue;
            }

            ranks[count++] = below + Combinatorics.ChooseInt(x, g + 1) + above[g];
        }

        return count;
    }

    /// <summary>
    /// The rank of every subset of five sorted cards, by bit mask (bit i for card i); each rank is among
    /// the subsets of its own size.
    /// </summary>
    public static void SubsetRanks(ReadOnlySpan<byte> sorted, Span<int> ranks)
    {
        ranks[0] = 0;
        for (var mask = 1; mask < 32; mask++)
        {
            var top = 31 - int.LeadingZeroCount(mask);
            var rest = mask & ~(1 << top);
            ranks[mask] = ranks[rest] + Combinatorics.ChooseInt(sorted[top], int.PopCount(rest) + 1);
        }
    }
}
