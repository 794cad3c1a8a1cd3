/*
 * Run builds a variant's strategy and one of its charts, then visits the deals in parallel pieces
 * and compares the chart's hold with the best of the 32 possible holds. A hold is a five-bit mask
 * in which bit i keeps card i of the sorted hand. Misses are added to two shared dictionaries
 * under one lock, one keyed by the best hold's kind and one by the chart line together with that
 * kind. When the parallel loop is over, both are printed with the heaviest losses first.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Bench.Strategy;

/// <summary>
/// <c>chart-misses VARIANT [TIER]</c>: where a chart loses. Every deal whose chart hold is worth less than
/// its best hold is counted against the best hold's kind (its pattern, or its cards in rank letters when
/// no pattern names it) and against the line that decided it; the heaviest of each are printed with
/// the loss per credit and one dealt hand.
/// </summary>
public static class ChartMisses
{
    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length == 0)
        {
            output.WriteLine("usage: chart-misses VARIANT [beginner|intermediate|expert]");
            return 2;
        }

        var variant = StrategyCatalogue.Get(args[0]);
        // The tier's case is ignored, but an unknown name throws instead of printing the usage.
        var tier = args.Length > 1 ? Enum.Parse<ChartTier>(args[1], ignoreCase: true) : ChartTier.Expert;
        var strategy = VariantStrategy.Build(variant);
        var chart = ChartBuilder.Build(strategy)[tier];
        var reader = new PatternReader(strategy.Table, strategy.Rules.DeucesWild);
        var deals = new ChartDeals(strategy, CancellationToken.None);
        var scale = (double)deals.Scale;
        var total = (double)deals.Deals;
        // Loss and Weight are fractions of the whole deal space, so they can be added across
        // deals.
        var byBest = new Dictionary<string, (double Loss, double Weight, string Example)>();
        var byLine = new Dictionary<string, (double Loss, double Weight, string Example)>();
        var gate = new object();
        // Each worker gets its own context and buffers, which are overwritten deal after deal and
        // must not be shared. The last delegate is empty because results go straight into the
        // dictionaries.
        Parallel.For(
            0,
            deals.Pieces,
            () => (Context: new HoldContext(strategy), Values: new long[32], Patterns: new HoldPattern[32]),
            (i, _, local) =>
            {
                deals.Visit(i, local.Context, local.Values, (sorted, weight, values, context) =>
                {
                    // Fills one pattern per mask; index 31 is the mask that keeps all five cards.
                    reader.Read(sorted, strategy.Table.Types[context.Ranks[31]], local.Patterns);
                    var kept = chart.Select(sorted, local.Patterns, out var line);
                    var best = 0;
                    for (var m = 1; m < 32; m++)
                    {
                        // The strict comparison leaves the lowest mask as best when holds tie.
                        if (values[m] > values[best])
                        {
                            best = m;
                        }
                    }

                    // Values are compared, not masks, so a chart that picks a different hold of
                    // equal worth is not counted as a miss.
                    if (values[kept] >= values[best])
                    {
                        return;
                    }

                    // Share of deals times value lost per credit: weight 24 of 2,400 with values
                    // 500 and 400 at scale 100 gives 0.01 * 1 = 0.01.
                    var loss = weight / total * ((values[best] - values[kept]) / scale);
                    var share = weight / total;
                    var bestKind = Describe(reader, sorted, best, local.Patterns[best]);
                    var example = $"{StrategyCards.Format(sorted)}: keeps {Held(sorted, kept)}, best {Held(sorted, best)}";
                    // Workers share both dictionaries. The strings are built before the lock to
                    // keep it short.
                    lock (gate)
                    {
                        Add(byBest, bestKind, loss, share, example);
                        Add(byLine, $"line {line.Number} {line.Label} → {bestKind}", loss, share, example);
                    }
                });
                return local;
            },
            _ => { });

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{variant.ClassName} {tier}: {chart.Lines.Count} lines, cost {chart.Cost * 100:F4}%, best hold {chart.BestHoldShare * 100:F2}%"));
        Print(output, "best holds the chart misses", byBest);
        Print(output, "line → best hold", byLine);
        return 0;
    }

    /// <summary>
    /// The first example stored for a key stays, and since workers race, it can differ from run to
    /// run.
    /// </summary>
    private static void Add(Dictionary<string, (double Loss, double Weight, string Example)> into, string key, double loss, double weight, string example)
    {
        into[key] = into.TryGetValue(key, out var was) ? (was.Loss + loss, was.Weight + weight, was.Example) : (loss, weight, example);
    }

    private static void Print(TextWriter output, string title, Dictionary<string, (double Loss, double Weight, string Example)> rows)
    {
        output.WriteLine();
        output.WriteLine(title);
        // Only the 30 largest losses are shown, so the rows need not add up to the chart's cost.
        foreach (var (key, (loss, weight, example)) in rows.OrderByDescending(r => r.Value.Loss).Take(30))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{loss * 100,9:F5}% {weight * 100,8:F4}%  {key}   [{example}]"));
        }
    }

    /// <summary>
    /// Names the best hold by its pattern, or spells out its cards when the shape is Other. Cards 8
    /// and 10, for example, give "Other QT suited": ranks 8 and 10 index T and Q, and both have
    /// suit 0.
    /// </summary>
    private static string Describe(PatternReader reader, ReadOnlySpan<byte> sorted, int mask, HoldPattern pattern)
    {
        if (pattern.Shape != PatternShape.Other)
        {
            return pattern.ToString();
        }

        var text = new StringBuilder("Other ");
        var suits = 0;
        var naturals = 0;
        for (var i = 4; i >= 0; i--)
        {
            if ((mask & (1 << i)) == 0)
            {
                continue;
            }

            // Wild cards are handled first, so they add neither a rank letter nor a suit.
            if (reader.IsWild(sorted[i]))
            {
                text.Append('W');
                continue;
            }

            text.Append("23456789TJQKA"[sorted[i] % 13]);
            suits |= 1 << (sorted[i] / 13);
            naturals++;
        }

        // A lone natural card has nothing to match, so it gets no suit word.
        if (naturals > 1)
        {
            text.Append(BitOperations.PopCount((uint)suits) == 1 ? " suited" : " unsuited");
        }

        return text.ToString();
    }

    /// <summary>
    /// Lists the kept cards in sorted order: mask 5 (binary 00101) keeps cards 0 and 2, and mask 0
    /// reads "nothing".
    /// </summary>
    private static string Held(ReadOnlySpan<byte> sorted, int mask)
    {
        var cards = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                cards.Add(StrategyCards.Format(sorted[i]));
            }
        }

        return cards.Count == 0 ? "nothing" : string.Join(' ', cards);
    }
}
