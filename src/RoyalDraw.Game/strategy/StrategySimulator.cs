using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Plays hands of a variant with the best hold, as the table plays them: the deck shuffled (Fisher–Yates
/// on a Mersenne Twister), five cards dealt, the best hold kept in place, the free places filled from
/// the rest of the deck in order, and the final hand read and paid by the variant's own ReadHand. Hands
/// are played in blocks, each seeded from the seed and its number, so the result depends only on the
/// seed and the count of hands, not on the number of threads.
/// </summary>
public static class StrategySimulator
{
    public const int BlockSize = 1 << 14;

    /// <summary>The most hands one run plays: a trillion, days of work on all cores, and far inside what the sums can hold.</summary>
    public const long MaxHands = 1_000_000_000_000;

    public static SimulationResult Run(VariantInfo variant, VariantStrategy strategy, long hands, uint seed, IProgress<double>? progress = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(variant);
        return Run(variant, variant.ClassName, variant.Create, strategy, hands, seed, progress, cancel);
    }

    /// <summary>The same for a table of the player's: its variant's hands, read and paid with its pays.</summary>
    public static SimulationResult Run(CustomPaytable table, VariantStrategy strategy, long hands, uint seed, IProgress<double>? progress = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(table);
        return Run(table.Variant, table.Key, table.CreateGame, strategy, hands, seed, progress, cancel);
    }

    private static SimulationResult Run(VariantInfo variant, string className, Func<VideoPokerGame> create, VariantStrategy strategy, long hands, uint seed, IProgress<double>? progress, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(strategy);
        ArgumentOutOfRangeException.ThrowIfLessThan(hands, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(hands, MaxHands);
        if (strategy.Rules.ClassName != className || strategy.Rules.DeckSize != variant.Deck.Count)
        {
            throw new ArgumentException($"The strategy is for {strategy.Rules.ClassName}, not {className}.", nameof(strategy));
        }

        var blocks = (hands / BlockSize) + (hands % BlockSize == 0 ? 0 : 1);
        long paid = 0;

        // A square of a pay reaches 10^12 on a table of the player's: the squares are summed past 64 bits.
        Int128 squares = 0;
        long done = 0;
        var gate = new object();
        Parallel.For(
            0L,
            blocks,
            new ParallelOptions { CancellationToken = cancel },
            () => (Game: create(), Deck: variant.Deck.ToArray(), Paid: 0L, Squares: (Int128)0),
            (block, _, local) =>
            {
                var count = (int)Math.Min(BlockSize, hands - (block * BlockSize));
                var random = new MersenneTwister([seed, (uint)block, (uint)(block >> 32)]);

                // Every block starts from the deck in its built order, whichever block the thread played before.
                for (var c = 0; c < local.Deck.Length; c++)
                {
                    local.Deck[c] = variant.Deck[c];
                }

                for (var i = 0; i < count; i++)
                {
                    var pay = PlayOne(local.Game, strategy, local.Deck, random);
                    local.Paid += pay;
                    local.Squares += pay * pay;
                }

                progress?.Report((double)Interlocked.Increment(ref done) / blocks);
                return local;
            },
            local =>
            {
                lock (gate)
                {
                    paid += local.Paid;
                    squares += local.Squares;
                }
            });

        return SimulationResult.From(className, hands, paid, squares);
    }

    /// <summary>One hand: shuffle, deal, hold the best, draw, and the pay per credit of the final hand.</summary>
    internal static long PlayOne(VideoPokerGame game, VariantStrategy strategy, DeckCard[] deck, IRandomSource random)
    {
        CardShuffle.Shuffle(deck.AsSpan(), random);
        Span<byte> dealt = stackalloc byte[5];
        for (var p = 0; p < 5; p++)
        {
            dealt[p] = StrategyCatalogue.ToCode(deck[p]);
        }

        var hold = strategy.BestHold(dealt);
        Span<CardValue> final = stackalloc CardValue[5];
        var next = 5;
        for (var p = 0; p < 5; p++)
        {
            final[p] = (hold & (1 << p)) != 0 ? deck[p].Value : deck[next++].Value;
        }

        game.ReadHand(final);
        return game.WinAmount;
    }
}
