using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// One hold of a dealt hand with its exact expected pay per credit, <see cref="Numerator"/> /
/// <see cref="Denominator"/> in lowest terms. Bit p of <see cref="Mask"/> holds table position p.
/// </summary>
public readonly record struct HoldValue(int Mask, long Numerator, long Denominator)
{
    public int HeldCount => BitOperations.PopCount((uint)Mask);

    public int DrawnCount => 5 - HeldCount;

    public double ExpectedValue => (double)Numerator / Denominator;

    public bool Holds(int position) => (Mask & (1 << position)) != 0;

    /// <summary>The held cards of the hand in table order, such as "Kh Qh Jh Th"; "(draw five)" when none is held.</summary>
    public string HeldCards(ReadOnlySpan<byte> hand)
    {
        Span<byte> held = stackalloc byte[5];
        var count = 0;
        for (var p = 0; p < 5; p++)
        {
            if (Holds(p))
            {
                held[count++] = hand[p];
            }
        }

        return count == 0 ? "(draw five)" : StrategyCards.Format(held[..count]);
    }

    public override string ToString() => $"{Mask:X2}: {Numerator}/{Denominator}";
}
