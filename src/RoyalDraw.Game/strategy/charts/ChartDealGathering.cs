using System.Runtime.InteropServices;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Gathers the deals a chart is ordered over from the exact hold values of every dealt class; classes that
/// offer the same patterns become one deal, and the patterns that are no deal's best hold are left out.
/// </summary>
internal static class ChartDealGathering
{
    /// <summary>
    /// Gathers the deals: for every dealt class its weight, the value of its best hold, and for every
    /// pattern among its holds the value of the hold a chart keeps for it.
    /// </summary>
    public static ChartDealTable Gather(VariantStrategy strategy, ChartDeals deals, PatternReader reader, CancellationToken cancel)
    {
        var pieces = new ChartDealPiece[deals.Pieces];
        var scale = (double)deals.Scale;
        var total = (double)deals.Deals;
        Parallel.For(
            0,
            pieces.Length,
            new ParallelOptions { CancellationToken = cancel },
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32], Keys: new long[32], Masks: new int[32]),
            (i, _, local) =>
            {
                var piece = pieces[i] = new ChartDealPiece();
                deals.Visit(i, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    var fullType = strategy.Table.Types[context.Ranks[31]];
                    reader.Read(sorted, fullType, local.Patterns);
                    var keys = local.Keys;
                    for (var m = 0; m < 32; m++)
                    {
                        keys[m] = local.Patterns[m].Key;
                    }

                    var count = Distinct(reader, sorted, local.Patterns, keys, local.Masks);
                    var best = long.MinValue;
                    foreach (var v in values)
                    {
                        best = Math.Max(best, v);
                    }

                    // The deal's holds in the order of their patterns' keys, so deals offering the same patterns match.
                    var masks = local.Masks.AsSpan(0, count);
                    for (var a = 1; a < count; a++)
                    {
                        for (var b = a; b > 0 && keys[masks[b]] < keys[masks[b - 1]]; b--)
                        {
                            (masks[b], masks[b - 1]) = (masks[b - 1], masks[b]);
                        }
                    }

                    piece.Add(sorted, local.Patterns, keys, masks, values, weight / total, best, scale, strategy.Rules.PayoutOf(fullType) > 0 ? values[31] : long.MinValue);
                });
                return local;
            },
            _ => { });

        // A pattern that is no deal's best hold only stands in for better ones: the chart is made of the
        // others (and each section's catch-all), which leaves far fewer holds to weigh.
        var bestKeys = pieces.SelectMany(p => p.Best).ToHashSet();
        var useful = pieces.SelectMany(p => p.Seen).Where(p => bestKeys.Contains(p.Key)).ToHashSet();

        // Keeping a paying hand pat is never worth less than the hand: a short chart may name it where it
        // has no room for the better hold, rather than throw the hand away.
        useful.UnionWith(pieces.SelectMany(p => p.Seen).Where(p => p.Shape == PatternShape.Pat && strategy.Rules.PayoutOf(p.Ranks) > 0));
        var ids = new Dictionary<HoldPattern, int>();
        foreach (var key in pieces.SelectMany(p => p.Seen).Distinct().Where(k => useful.Contains(k) || ChartDealTable.IsCatchAll(k)).OrderBy(p => p.Key))
        {
            ids[key] = ids.Count;
        }

        // Deals that offer the same patterns are played alike by every chart: each group of them is one
        // deal of their summed weight, with the weighted means of their values. Every gain and return the
        // order works out is linear in those, so it stays exact, and there are far fewer deals to pass over.
        // The pieces have grouped their deals by all their patterns already; here the groups meet, by the
        // patterns that are weighed.
        var groups = new Dictionary<int[], int>(new IdsComparer());
        var byIds = groups.GetAlternateLookup<ReadOnlySpan<int>>();
        var heldIds = new List<int>();
        var weight = new List<double>();
        var weightedBest = new List<double>();
        var first = new List<int>();
        var pattern = new List<int>();
        var weighted = new List<double>();
        var broke = new List<double>();
        var held = new List<(int Id, double Value, double Broken)>();
        var entryIds = new short[pieces.Length][];
        foreach (var (piece, p) in pieces.Select((piece, p) => (piece, p)))
        {
            // Each of the piece's own pattern numbers as an id of the table (−1: not weighed).
            var idOf = piece.Seen.Select(s => ids.TryGetValue(s, out var id) ? checked((short)id) : (short)-1).ToArray();
            var pieceIds = entryIds[p] = new short[piece.EntryStart(piece.Groups)];
            for (var i = 0; i < piece.Groups; i++)
            {
                held.Clear();
                heldIds.Clear();
                for (var e = piece.EntryStart(i); e < piece.EntryStart(i + 1); e++)
                {
                    var id = pieceIds[e] = idOf[piece.SeenNumberOf(e)];
                    if (id >= 0)
                    {
                        held.Add((id, piece.Weighted[e], piece.Broken[e]));
                        heldIds.Add(id);
                    }
                }

                if (!byIds.TryGetValue(CollectionsMarshal.AsSpan(heldIds), out var g))
                {
                    g = groups[[.. heldIds]] = weight.Count;
                    weight.Add(0);
                    weightedBest.Add(0);
                    first.Add(pattern.Count);
                    foreach (var (id, _, _) in held)
                    {
                        pattern.Add(id);
                        weighted.Add(0);
                        broke.Add(0);
                    }
                }

                weight[g] += piece.Weight[i];
                weightedBest[g] += piece.WeightedBest[i];
                for (var j = 0; j < held.Count; j++)
                {
                    weighted[first[g] + j] += held[j].Value;
                    broke[first[g] + j] += held[j].Broken;
                }
            }
        }

        var classes = weight.Count;
        var start = new int[classes + 1];
        var value = new double[pattern.Count];
        var bestValue = new double[classes];
        for (var c = 0; c < classes; c++)
        {
            start[c] = first[c];
            start[c + 1] = c + 1 < classes ? first[c + 1] : pattern.Count;
            bestValue[c] = weightedBest[c] / weight[c];
            for (var e = start[c]; e < start[c + 1]; e++)
            {
                value[e] = weighted[e] / weight[c];
            }
        }

        var plays = new ChartDealPlays(
            [.. pieces.Select(p => p.DealGroup.ToArray())],
            [.. pieces.Select(p => p.DealMasks.ToArray())],
            [.. pieces.Select(p => Enumerable.Range(0, p.Groups + 1).Select(p.EntryStart).ToArray())],
            entryIds);
        var table = new ChartDealTable([.. weight], bestValue, start, [.. pattern], value, [.. ids.Keys], reader.DeucesWild) { Broken = [.. broke], Plays = plays };
        foreach (var pat in pieces.SelectMany(p => p.Seen).Where(p => p.Shape == PatternShape.Pat))
        {
            table.PatTypes[pat.Wilds].Add(pat.Ranks);
        }

        foreach (var piece in pieces)
        {
            foreach (var (pat, example) in piece.Examples)
            {
                table.Examples.TryAdd(pat, example);
            }
        }

        return table;
    }

    /// <summary>Pattern id lists compared by their contents; looked up by a span, so a list is made only for a new group.</summary>
    private sealed class IdsComparer : IEqualityComparer<int[]>, IAlternateEqualityComparer<ReadOnlySpan<int>, int[]>
    {
        public bool Equals(int[]? x, int[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(int[] obj) => GetHashCode((ReadOnlySpan<int>)obj);

        public bool Equals(ReadOnlySpan<int> alternate, int[] other) => alternate.SequenceEqual(other);

        public int GetHashCode(ReadOnlySpan<int> alternate)
        {
            var hash = new HashCode();
            foreach (var id in alternate)
            {
                hash.Add(id);
            }

            return hash.ToHashCode();
        }

        public int[] Create(ReadOnlySpan<int> alternate) => alternate.ToArray();
    }

    /// <summary>
    /// Of two holds of one pattern, the one a chart keeps: the higher cards (the wild cards above all),
    /// then the lower sorted-card mask.
    /// </summary>
    public static bool TieBetter(PatternReader reader, ReadOnlySpan<byte> sorted, int a, int b)
    {
        if (b < 0)
        {
            return true;
        }

        var ra = RankBits(reader, sorted, a);
        var rb = RankBits(reader, sorted, b);
        return ra != rb ? ra > rb : a < b;
    }

    private static int Distinct(PatternReader reader, ReadOnlySpan<byte> sorted, HoldPattern[] patterns, long[] keys, int[] masks)
    {
        // For each pattern the hands has, the hold a chart keeps for it; patterns compared by their keys,
        // which tell every pattern a hand can have apart (ChartDealPiece checks it of each new one).
        var count = 0;
        for (var m = 0; m < 32; m++)
        {
            if (patterns[m].Shape == PatternShape.Other)
            {
                continue;
            }

            var j = 0;
            while (j < count && keys[masks[j]] != keys[m])
            {
                j++;
            }

            if (j == count)
            {
                masks[count++] = m;
            }
            else if (TieBetter(reader, sorted, m, masks[j]))
            {
                masks[j] = m;
            }
        }

        return count;
    }

    private static int RankBits(PatternReader reader, ReadOnlySpan<byte> sorted, int mask)
    {
        var bits = 0;
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                bits |= reader.IsWild(sorted[i]) ? 1 << 13 : 1 << (sorted[i] % 13);
            }
        }

        return bits;
    }
}
