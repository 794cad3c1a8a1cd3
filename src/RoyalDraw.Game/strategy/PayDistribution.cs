namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The exact distribution of one hand's pay per credit bet under the best play: each distinct pay with
/// its chance, from the frequencies of the final hands (a sequential royal by its own pay, and every
/// hand that pays nothing at 0). Hands are independent, so this is all a run of single hands depends on.
/// </summary>
public sealed class PayDistribution
{
    public PayDistribution(IReadOnlyList<int> pays, IReadOnlyList<double> chances)
    {
        ArgumentNullException.ThrowIfNull(pays);
        ArgumentNullException.ThrowIfNull(chances);
        if (pays.Count != chances.Count || pays.Count == 0)
        {
            throw new ArgumentException("A pay distribution needs one chance per pay, and at least one pay.", nameof(chances));
        }

        var merged = new SortedDictionary<int, double>();
        for (var i = 0; i < pays.Count; i++)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(pays[i], nameof(pays));
            if (!(chances[i] >= 0))
            {
                throw new ArgumentOutOfRangeException(nameof(chances), chances[i], "A chance is not negative.");
            }

            if (chances[i] > 0)
            {
                merged[pays[i]] = merged.GetValueOrDefault(pays[i]) + chances[i];
            }
        }

        var total = merged.Values.Sum();
        if (Math.Abs(total - 1) > 1e-9)
        {
            throw new ArgumentException($"The chances add up to {total}, not 1.", nameof(chances));
        }

        Pays = [.. merged.Keys];
        Chances = [.. merged.Values.Select(c => c / total)];
    }

    /// <summary>The pays that can happen, lowest first.</summary>
    public IReadOnlyList<int> Pays { get; }

    /// <summary>The chance of each pay of <see cref="Pays"/>.</summary>
    public IReadOnlyList<double> Chances { get; }

    public double Mean => Pays.Select((p, i) => p * Chances[i]).Sum();

    public double Variance
    {
        get
        {
            var mean = Mean;
            return Pays.Select((p, i) => (p - mean) * (p - mean) * Chances[i]).Sum();
        }
    }

    /// <summary>The distribution of a return's final hands.</summary>
    public static PayDistribution Of(PaytableReturn result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return new PayDistribution(
            [.. result.Frequencies.Select(f => f.Payout)],
            [.. result.Frequencies.Select(f => f.Probability)]);
    }
}
