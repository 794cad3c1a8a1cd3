namespace RoyalDraw.Game.Strategy;

/// <summary>The sums of one worker of the return, or of all: pay, outcomes by slot, sequential royals, deals covered, and the second moments of the pay.</summary>
internal sealed class DealTotals(int slots)
{
    public WideSum Pay;

    /// <summary>The squared pay of every outcome, in the same units as <see cref="Pay"/>.</summary>
    public WideProductSum SquarePay;

    /// <summary>The square of each ordered deal's mean pay under its hold, over the square of the common denominator.</summary>
    public WideProductSum SquareMean;

    public long[] Outcomes = new long[slots];

    public long Sequential;

    /// <summary>Dealt sets covered, counting each class of relabelled sets by its size.</summary>
    public long Weight;

    /// <summary>Dealt sets that had to be played in each of their orders.</summary>
    public long OrderedDeals;

    public void Add(DealTotals other)
    {
        Pay.Add(other.Pay);
        SquarePay.Add(other.SquarePay);
        SquareMean.Add(other.SquareMean);
        for (var s = 0; s < Outcomes.Length; s++)
        {
            Outcomes[s] += other.Outcomes[s];
        }

        Sequential += other.Sequential;
        Weight += other.Weight;
        OrderedDeals += other.OrderedDeals;
    }
}
