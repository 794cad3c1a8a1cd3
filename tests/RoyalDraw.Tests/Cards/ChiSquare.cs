namespace RoyalDraw.Tests.Cards;

/// <summary>Pearson's statistic against equal expected counts, with the bounds a fair source exceeds once in a million runs.</summary>
internal static class ChiSquare
{
    // Upper 10^-6 points of the chi-square distribution by degrees of freedom.
    public const double OneInAMillion5 = 35.89;
    public const double OneInAMillion9 = 44.82;
    public const double OneInAMillion51 = 114.08;

    public static double Statistic(IReadOnlyList<long> counts)
    {
        double total = counts.Sum();
        var expected = total / counts.Count;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }
}
