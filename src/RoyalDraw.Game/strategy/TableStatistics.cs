using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// How wild a ride a table is under the best play, worked out exactly in the same pass as its return:
/// the variance of one hand's pay (in bets squared), and, for a round of several hands that share the
/// dealt cards and the hold and draw independently, the variance of the round,
/// N·E[σ²_d] + N²·Var(μ_d), where μ_d and σ²_d are the mean and variance of one hand's pay given the
/// ordered deal d under its best hold. The chance of each paying hand is the return's frequencies.
/// </summary>
public sealed class TableStatistics
{
    /// <summary>The hand counts of a round the game offers, for which the round's variance is shown.</summary>
    public static readonly IReadOnlyList<int> HandCounts = [1, 3, 5, 10, 25, 50];

    private readonly int _royalType;
    private readonly int _sequentialType;
    private RuinChance? _defaultRuin;

    internal TableStatistics(StrategyRules rules, PaytableReturn result, Int128 pay, Int128 squarePay, Int128 squareMean, long commonDenominator)
    {
        Return = result;
        _royalType = rules.RoyalType;
        _sequentialType = rules.SequentialType;

        // Over all outcomes o (dealt sets × orders × ordered draws, the return's denominator before it is
        // reduced): E[X] = pay / o, E[X²] = squarePay / o, E[μ²] = squareMean / (o·c), with c the draws'
        // common denominator, over which each deal's mean is counted.
        var outcomes = Outcomes(result);
        var p = (BigInteger)pay;
        var s = (BigInteger)squarePay;
        var q = (BigInteger)squareMean;
        var c = (BigInteger)commonDenominator;
        VarianceExact = Reduce((s * outcomes) - (p * p), outcomes * outcomes);
        MeanVarianceExact = Reduce((q * outcomes) - (p * p * c), outcomes * outcomes * c);
        DrawVarianceExact = Reduce((s * c) - q, outcomes * c);
    }

    /// <summary>The return, with the frequency of every paying hand.</summary>
    public PaytableReturn Return { get; }

    /// <summary>The variance of one hand's pay per credit bet, in lowest terms.</summary>
    public (BigInteger Numerator, BigInteger Denominator) VarianceExact { get; }

    /// <summary>Var(μ_d): how much the deals' means differ; the covariance of two hands of one round.</summary>
    public (BigInteger Numerator, BigInteger Denominator) MeanVarianceExact { get; }

    /// <summary>E[σ²_d]: the variance the draws add once the deal and its hold are known.</summary>
    public (BigInteger Numerator, BigInteger Denominator) DrawVarianceExact { get; }

    /// <summary>The variance of one hand, in bets squared.</summary>
    public double Variance => ToDouble(VarianceExact);

    public double StandardDeviation => Math.Sqrt(Variance);

    public double MeanVariance => ToDouble(MeanVarianceExact);

    public double DrawVariance => ToDouble(DrawVarianceExact);

    /// <summary>The chance that a hand ends in a royal flush, sequential or not.</summary>
    public double RoyalChance => Return.Frequencies
        .Where(f => f.HandType == _royalType || f.HandType == _sequentialType)
        .Sum(f => f.Probability);

    /// <summary>Hands played per royal flush, on average; infinity where none can come.</summary>
    public double HandsPerRoyal => RoyalChance == 0 ? double.PositiveInfinity : 1 / RoyalChance;

    /// <summary>The variance of one round of <paramref name="hands"/> hands, in bets squared (one bet a hand).</summary>
    public double RoundVariance(int hands)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hands, 1);
        return (hands * DrawVariance) + ((double)hands * hands * MeanVariance);
    }

    /// <summary>The variance of a round of <paramref name="hands"/> hands per hand played: the round's over N.</summary>
    public double HandVariance(int hands) => RoundVariance(hands) / hands;

    /// <summary>The distribution of one hand's pay, for the risk of ruin.</summary>
    public PayDistribution Pays() => PayDistribution.Of(Return);

    /// <summary>The chance of losing <see cref="RiskOfRuin.DefaultBankroll"/> bets before doubling them, worked out once.</summary>
    public RuinChance DefaultRuin => _defaultRuin ??= RuinBeforeDoubling();

    /// <summary>The chance of losing <paramref name="bankroll"/> bets before doubling them.</summary>
    public RuinChance RuinBeforeDoubling(int bankroll = RiskOfRuin.DefaultBankroll) => RiskOfRuin.BeforeGoal(Pays(), bankroll, 2 * bankroll);

    private static BigInteger Outcomes(PaytableReturn result) => result.Frequencies.Count > 0
        ? result.Frequencies[0].Total
        : throw new ArgumentException("A return without frequencies has no outcomes to count.", nameof(result));

    private static (BigInteger, BigInteger) Reduce(BigInteger numerator, BigInteger denominator)
    {
        var gcd = BigInteger.GreatestCommonDivisor(numerator, denominator);
        return gcd.IsZero ? (numerator, denominator) : (numerator / gcd, denominator / gcd);
    }

    /// <summary>The nearest double, from a quotient carried to 128 binary places.</summary>
    private static double ToDouble((BigInteger Numerator, BigInteger Denominator) value) =>
        (double)((value.Numerator << 128) / value.Denominator) / Math.Pow(2, 128);
}
