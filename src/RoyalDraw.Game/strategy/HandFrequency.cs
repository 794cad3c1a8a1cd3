namespace RoyalDraw.Game.Strategy;

/// <summary>
/// How often a paying hand ends a game under the best play: <see cref="Count"/> out of
/// <see cref="Total"/> equally likely outcomes (all deals, their orders and ordered draws).
/// <see cref="HandType"/> is −1 for the row of hands that pay nothing.
/// </summary>
public readonly record struct HandFrequency(int HandType, string Label, int Payout, long Count, long Total)
{
    public double Probability => (double)Count / Total;

    /// <summary>This hand's share of the return per credit.</summary>
    public double Contribution => Payout * Probability;

    /// <summary>One hand in this many ends this way; infinity for a hand that never does.</summary>
    public double OneIn => Count == 0 ? double.PositiveInfinity : (double)Total / Count;
}
