namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The deals of one piece of work, grouped by the patterns they offer: each group's weight, and its
/// weighted sums of the best value and of the value of each pattern's hold.
/// </summary>
internal sealed class ChartDealPiece
{
    private readonly Dictionary<ulong, List<int>> _byHash = [];

    public List<double> Weight { get; } = [];

    public List<double> WeightedBest { get; } = [];

    /// <summary>Each group's patterns, in the order of their keys.</summary>
    public List<HoldPattern[]> Patterns { get; } = [];

    public List<double[]> Weighted { get; } = [];

    /// <summary>Each group's share of deals, per pattern, on which its hold is worth less than the paying hand dealt.</summary>
    public List<double[]> Broken { get; } = [];

    /// <summary>The patterns that are the best hold of some deal of the piece.</summary>
    public HashSet<HoldPattern> Best { get; } = [];

    /// <summary>Every pattern some deal of the piece offers.</summary>
    public HashSet<HoldPattern> Seen { get; } = [];

    /// <summary>Each deal's group, in the order the deals were added.</summary>
    public List<int> DealGroup { get; } = [];

    /// <summary>Each deal's holds, one per pattern of its group in the group's order, deal after deal.</summary>
    public List<byte> DealMasks { get; } = [];

    /// <summary>A hold of every pattern seen: the sorted cards of its deal a byte each, the mask in the top byte.</summary>
    public Dictionary<HoldPattern, long> Examples { get; } = [];

    /// <summary>
    /// Adds a deal whose holds are <paramref name="masks"/> (one per pattern, in key order), with its
    /// weight in deals' share; a hold worth less than <paramref name="pat"/> (the value of a paying pat
    /// hand, else <see cref="long.MinValue"/>) counts as breaking the hand.
    /// </summary>
    public void Add(ReadOnlySpan<byte> sorted, HoldPattern[] patterns, ReadOnlySpan<int> masks, long[] values, double weight, long best, double scale, long pat)
    {
        var hash = 14695981039346656037UL;
        foreach (var m in masks)
        {
            hash = (hash ^ (ulong)patterns[m].Key) * 1099511628211UL;
        }

        var group = -1;
        if (_byHash.TryGetValue(hash, out var candidates))
        {
            foreach (var g in candidates)
            {
                if (Same(Patterns[g], patterns, masks))
                {
                    group = g;
                    break;
                }
            }
        }
        else
        {
            _byHash[hash] = candidates = [];
        }

        if (group < 0)
        {
            group = Weight.Count;
            candidates.Add(group);
            var own = new HoldPattern[masks.Length];
            for (var j = 0; j < masks.Length; j++)
            {
                own[j] = patterns[masks[j]];
                if (Seen.Add(own[j]))
                {
                    Examples[own[j]] = Example(sorted, masks[j]);
                }
            }

            Patterns.Add(own);
            Weighted.Add(new double[masks.Length]);
            Broken.Add(new double[masks.Length]);
            Weight.Add(0);
            WeightedBest.Add(0);
        }

        DealGroup.Add(group);
        foreach (var m in masks)
        {
            DealMasks.Add((byte)m);
        }

        Weight[group] += weight;
        WeightedBest[group] += weight * (best / scale);
        var sums = Weighted[group];
        for (var j = 0; j < masks.Length; j++)
        {
            var v = values[masks[j]];
            sums[j] += weight * (v / scale);
            if (v < pat)
            {
                Broken[group][j] += weight;
            }
            if (v == best)
            {
                Best.Add(patterns[masks[j]]);
            }
        }
    }

    /// <summary>Five sorted cards and a hold of them in one number.</summary>
    public static long Example(ReadOnlySpan<byte> sorted, int mask)
    {
        var packed = (long)mask << 40;
        for (var i = 0; i < 5; i++)
        {
            packed |= (long)sorted[i] << (8 * i);
        }

        return packed;
    }

    /// <summary>The cards and the hold of <see cref="Example"/>.</summary>
    public static int Unpack(long packed, Span<byte> sorted)
    {
        for (var i = 0; i < 5; i++)
        {
            sorted[i] = (byte)(packed >> (8 * i));
        }

        return (int)(packed >> 40);
    }

    private static bool Same(HoldPattern[] own, HoldPattern[] patterns, ReadOnlySpan<int> masks)
    {
        if (own.Length != masks.Length)
        {
            return false;
        }

        for (var j = 0; j < own.Length; j++)
        {
            if (own[j] != patterns[masks[j]])
            {
                return false;
            }
        }

        return true;
    }
}
