namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The deals of one piece of work, grouped by the patterns they offer: each group's weight, and its
/// weighted sums of the best value and of the value of each pattern's hold.
/// </summary>
internal sealed class ChartDealPiece
{
    // The first group of each hash of patterns, and for every group the next of the same hash (−1: none).
    private readonly Dictionary<ulong, int> _firstByHash = [];

    // The patterns seen, by a number of the piece's own, which the groups' entries hold.
    private readonly Dictionary<long, int> _seenByKey = [];
    private readonly List<long> _seenKeys = [];

    // Where each group's entries start; one more at the end.
    private readonly BlockList<int> _entryStart = new();
    private readonly BlockList<ushort> _entryPattern = new();
    private readonly BlockList<int> _nextByHash = new();

    public ChartDealPiece() => _entryStart.Add(0);

    public BlockList<double> Weight { get; } = new();

    public BlockList<double> WeightedBest { get; } = new();

    /// <summary>Each entry's weighted sum of its hold's value; a group's entries are in the order of their patterns' keys.</summary>
    public BlockList<double> Weighted { get; } = new();

    /// <summary>Each entry's share of deals on which its hold is worth less than the paying hand dealt.</summary>
    public BlockList<double> Broken { get; } = new();

    /// <summary>The keys of the patterns that are the best hold of some deal of the piece.</summary>
    public HashSet<long> Best { get; } = [];

    /// <summary>Every pattern some deal of the piece offers, in the order they were first seen.</summary>
    public List<HoldPattern> Seen { get; } = [];

    /// <summary>Each deal's group, in the order the deals were added.</summary>
    public BlockList<int> DealGroup { get; } = new();

    /// <summary>Each deal's holds, one per pattern of its group in the group's order, deal after deal.</summary>
    public BlockList<byte> DealMasks { get; } = new();

    /// <summary>A hold of every pattern seen: the sorted cards of its deal a byte each, the mask in the top byte.</summary>
    public Dictionary<HoldPattern, long> Examples { get; } = [];

    public int Groups => Weight.Count;

    /// <summary>The first entry of group <paramref name="group"/>; its entries end where the next group's start.</summary>
    public int EntryStart(int group) => _entryStart[group];

    /// <summary>The pattern of an entry, by its place in <see cref="Seen"/>.</summary>
    public int SeenNumberOf(int entry) => _entryPattern[entry];

    /// <summary>
    /// Adds a deal whose holds are <paramref name="masks"/> (one per pattern, in key order), with its
    /// weight in deals' share; a hold worth less than <paramref name="pat"/> (the value of a paying pat
    /// hand, else <see cref="long.MinValue"/>) counts as breaking the hand.
    /// </summary>
    public void Add(ReadOnlySpan<byte> sorted, HoldPattern[] patterns, ReadOnlySpan<long> keys, ReadOnlySpan<int> masks, long[] values, double weight, long best, double scale, long pat)
    {
        var hash = 14695981039346656037UL;
        foreach (var m in masks)
        {
            hash = (hash ^ (ulong)keys[m]) * 1099511628211UL;
        }

        var group = -1;
        var last = -1;
        if (_firstByHash.TryGetValue(hash, out var g))
        {
            for (; g >= 0; g = _nextByHash[g])
            {
                if (Same(g, keys, masks))
                {
                    group = g;
                    break;
                }

                last = g;
            }
        }

        if (group < 0)
        {
            group = Weight.Count;
            if (last < 0)
            {
                _firstByHash[hash] = group;
            }
            else
            {
                _nextByHash[last] = group;
            }

            _nextByHash.Add(-1);
            foreach (var m in masks)
            {
                _entryPattern.Add(SeenNumber(patterns[m], keys[m], sorted, m));
                Weighted.Add(0);
                Broken.Add(0);
            }

            _entryStart.Add(_entryPattern.Count);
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
        var first = _entryStart[group];
        for (var j = 0; j < masks.Length; j++)
        {
            var v = values[masks[j]];
            Weighted[first + j] += weight * (v / scale);
            if (v < pat)
            {
                Broken[first + j] += weight;
            }

            if (v == best)
            {
                Best.Add(keys[masks[j]]);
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

    /// <summary>The piece's number of a pattern, seen now if not before.</summary>
    private ushort SeenNumber(HoldPattern pattern, long key, ReadOnlySpan<byte> sorted, int mask)
    {
        if (!_seenByKey.TryGetValue(key, out var number))
        {
            // Patterns are told apart by their keys, which hold every field whole while the counts of cards stay this small.
            if (pattern.Wilds >= 16 || pattern.Cards >= 16 || pattern.Special >= 64)
            {
                throw new InvalidOperationException($"The key of {pattern} does not hold all of it.");
            }

            number = _seenByKey[key] = Seen.Count;
            Seen.Add(pattern);
            _seenKeys.Add(key);
            Examples[pattern] = Example(sorted, mask);
        }

        return checked((ushort)number);
    }

    private bool Same(int group, ReadOnlySpan<long> keys, ReadOnlySpan<int> masks)
    {
        var first = _entryStart[group];
        if (_entryStart[group + 1] - first != masks.Length)
        {
            return false;
        }

        for (var j = 0; j < masks.Length; j++)
        {
            if (_seenKeys[_entryPattern[first + j]] != keys[masks[j]])
            {
                return false;
            }
        }

        return true;
    }
}
