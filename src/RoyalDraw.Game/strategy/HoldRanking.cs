using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace RoyalDraw.Game.Strategy;

/// <summary>Putting a dealt hand in order for the engine, and its 32 holds in order for the player.</summary>
internal static class HoldRanking
{
    /// <summary>The 32 holds of a filled context, best first, in lowest terms.</summary>
    internal static HoldAnalysis Ranked(ReadOnlySpan<byte> hand, HoldContext context, DenominatorFactors factors)
    {
        var holds = new HoldValue[32];
        Rank(context, factors, holds);
        return new HoldAnalysis(hand.ToArray(), holds);
    }

    /// <summary>Fills <paramref name="holds"/> with the 32 holds of a filled context, best first, in lowest terms.</summary>
    internal static void Rank(HoldContext context, DenominatorFactors factors, Span<HoldValue> holds)
    {
        if (holds.Length < 32)
        {
            throw new ArgumentException("The 32 holds need room for 32 values.", nameof(holds));
        }

        Span<int> order = stackalloc int[32];
        var values = context.Values;
        if (!SortByKey(values, order))
        {
            InsertionSort(context, order);
        }

        // Holds equal in value and cards held go to the full tie rule; such runs are short.
        for (var i = 1; i < 32; i++)
        {
            var x = order[i];
            var value = values[x];
            var held = BitOperations.PopCount((uint)x);
            var j = i - 1;
            while (j >= 0 && values[order[j]] == value && BitOperations.PopCount((uint)order[j]) == held && context.Better(x, order[j]))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = x;
        }

        var terms = (Numerator: 0L, Denominator: 1L);
        for (var i = 0; i < 32; i++)
        {
            var m = order[i];
            var value = values[m];

            // Ties come together, so a value's lowest terms are often those just found.
            if (i == 0 || value != values[order[i - 1]])
            {
                terms = factors.LowestTerms(value);
            }

            holds[i] = new HoldValue(context.ToPosition[m], terms.Numerator, terms.Denominator);
        }
    }

    /// <summary>
    /// Orders the holds by value, then cards held, both descending, where every value fits a key of
    /// value, cards held and mask in one word: each hold's place is the number of keys above its own,
    /// counted without a branch. False, and nothing done, when a value does not fit.
    /// </summary>
    private static bool SortByKey(long[] values, Span<int> order)
    {
        var any = 0L;
        foreach (var v in values)
        {
            any |= v;
        }

        if ((ulong)any >= 1UL << 55)
        {
            return false;
        }

        Span<long> keys = stackalloc long[32];
        for (var m = 0; m < 32; m++)
        {
            keys[m] = (values[m] << 8) | ((long)BitOperations.PopCount((uint)m) << 5) | (long)m;
        }

        if (Vector256.IsHardwareAccelerated)
        {
            ref var k = ref MemoryMarshal.GetReference(keys);
            var k0 = Vector256.LoadUnsafe(ref k, 0);
            var k1 = Vector256.LoadUnsafe(ref k, 4);
            var k2 = Vector256.LoadUnsafe(ref k, 8);
            var k3 = Vector256.LoadUnsafe(ref k, 12);
            var k4 = Vector256.LoadUnsafe(ref k, 16);
            var k5 = Vector256.LoadUnsafe(ref k, 20);
            var k6 = Vector256.LoadUnsafe(ref k, 24);
            var k7 = Vector256.LoadUnsafe(ref k, 28);
            for (var m = 0; m < 32; m++)
            {
                var key = Vector256.Create(keys[m]);

                // A comparison that holds is all ones, −1 a lane.
                var above = Vector256.GreaterThan(k0, key) + Vector256.GreaterThan(k1, key) + Vector256.GreaterThan(k2, key) + Vector256.GreaterThan(k3, key)
                    + Vector256.GreaterThan(k4, key) + Vector256.GreaterThan(k5, key) + Vector256.GreaterThan(k6, key) + Vector256.GreaterThan(k7, key);
                order[(int)-Vector256.Sum(above)] = m;
            }

            return true;
        }

        for (var m = 0; m < 32; m++)
        {
            var above = 0;
            foreach (var other in keys)
            {
                above += other > keys[m] ? 1 : 0;
            }

            order[above] = m;
        }

        return true;
    }

    /// <summary>Insertion by value and cards held, for values too large for a key.</summary>
    private static void InsertionSort(HoldContext context, Span<int> order)
    {
        var values = context.Values;
        for (var m = 0; m < 32; m++)
        {
            order[m] = m;
        }

        for (var i = 1; i < 32; i++)
        {
            var x = order[i];
            var value = values[x];
            var held = BitOperations.PopCount((uint)x);
            var j = i - 1;
            while (j >= 0 && Before(values, value, held, order[j]))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = x;
        }
    }

    private static bool Before(long[] values, long value, int held, int y)
    {
        var other = values[y];
        return value != other ? value > other : held > BitOperations.PopCount((uint)y);
    }

    /// <summary>
    /// Sorts a hand's cards by code, keeping each card's table position, and fills the position mask
    /// of every sorted-card mask; refuses a hand that is not five different cards of the deck.
    /// </summary>
    internal static void SortHand(ReadOnlySpan<byte> hand, int deckSize, Span<byte> sorted, Span<byte> place, Span<byte> toPosition)
    {
        if (hand.Length != 5)
        {
            throw new ArgumentException($"A hand has 5 cards, not {hand.Length}.", nameof(hand));
        }

        for (var p = 0; p < 5; p++)
        {
            if (hand[p] >= deckSize)
            {
                throw new ArgumentException($"Card code {hand[p]} is not in the deck of {deckSize}.", nameof(hand));
            }

            // Insertion by code, carrying each card's table position.
            var j = p - 1;
            while (j >= 0 && sorted[j] > hand[p])
            {
                sorted[j + 1] = sorted[j];
                place[j + 1] = place[j];
                j--;
            }

            if (j >= 0 && sorted[j] == hand[p])
            {
                throw new ArgumentException($"{StrategyCards.Format(hand[p])} is in the hand twice.", nameof(hand));
            }

            sorted[j + 1] = hand[p];
            place[j + 1] = (byte)p;
        }

        toPosition[0] = 0;
        for (var m = 1; m < 32; m++)
        {
            // The mask without its lowest card, and that card's position.
            toPosition[m] = (byte)(toPosition[m & (m - 1)] | (1 << place[BitOperations.TrailingZeroCount(m)]));
        }
    }
}
