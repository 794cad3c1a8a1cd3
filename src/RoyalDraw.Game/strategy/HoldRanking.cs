using System.Numerics;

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
        for (var m = 0; m < 32; m++)
        {
            order[m] = m;
        }

        // Insertion by value and cards held; only holds equal in both go to the full tie rule.
        for (var i = 1; i < 32; i++)
        {
            var x = order[i];
            var value = values[x];
            var held = BitOperations.PopCount((uint)x);
            var j = i - 1;
            while (j >= 0 && Before(context, x, value, held, order[j]))
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = x;
        }

        var denominator = factors.Denominator;
        for (var i = 0; i < 32; i++)
        {
            var m = order[i];
            var value = values[m];
            var common = factors.CommonFactor(value);
            holds[i] = new HoldValue(context.ToPosition[m], value / common, denominator / common);
        }
    }

    private static bool Before(HoldContext context, int x, long value, int held, int y)
    {
        var other = context.Values[y];
        if (value != other)
        {
            return value > other;
        }

        var otherHeld = BitOperations.PopCount((uint)y);
        return held != otherHeld ? held > otherHeld : context.Better(x, y);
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

        for (var m = 0; m < 32; m++)
        {
            var pm = 0;
            for (var i = 0; i < 5; i++)
            {
                if ((m & (1 << i)) != 0)
                {
                    pm |= 1 << place[i];
                }
            }

            toPosition[m] = (byte)pm;
        }
    }
}
