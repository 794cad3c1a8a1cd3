using System.Numerics;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The exact worth of a keno card: for its marks the chance of each hit count when 20 of 80 balls are
/// drawn, what each pays per bet credit, and the return. With the 4X rule a mark caught by the twentieth
/// ball pays four times; in the bonus form a win whose last ball is caught brings free spins, each paying
/// its win three times over (the win and the doubled bonus, the 4X ball's pay included when it is on) and
/// adding twelve spins on a qualifying win.
/// </summary>
public sealed class KenoOdds
{
    private KenoOdds(Keno rules, int marks, bool fourTimes, bool bonusSpins)
    {
        Rules = rules;
        Marks = marks;
        FourTimes = fourTimes;
        BonusSpins = bonusSpins;
        var all = Choose(Keno.BoardSize, Keno.BallCount);
        var baseReturn = KenoFraction.Zero;
        var fourTimesExtra = KenoFraction.Zero;
        var trigger = KenoFraction.Zero;
        for (var hits = 0; hits <= marks; hits++)
        {
            var p = new KenoFraction(Choose(marks, hits) * Choose(Keno.BoardSize - marks, Keno.BallCount - hits), all);
            var pay = rules.GetPayValue(hits, marks);
            Probabilities.Add(p);
            Pays.Add(pay);
            baseReturn += p * pay;

            // Given the hits, ball 20 is any of the twenty drawn alike: it is a caught mark with chance hits/20.
            var lastCaught = new KenoFraction(hits, Keno.BallCount);
            fourTimesExtra += p * lastCaught * (3 * pay);
            if (pay > 0)
            {
                trigger += p * lastCaught;
            }
        }

        BaseReturn = baseReturn;
        FourTimesExtra = fourTimes ? fourTimesExtra : KenoFraction.Zero;
        TriggerChance = trigger;
        if (bonusSpins)
        {
            // One free spin is worth V = 3r + q·12·V (its win three times, plus twelve more spins with chance q),
            // so V = 3r / (1 − 12q); a qualifying deal brings three of them. A spin is played by the deal's
            // rules, so with the 4X ball r is the table's return and the ball's together.
            var growth = KenoFraction.One - (trigger * KenoGame.BonusExtraSpins);
            if (growth.Sign > 0)
            {
                SpinValue = (baseReturn + FourTimesExtra) * (1 + KenoGame.BonusFactor) / growth;
                BonusSpinsExtra = trigger * KenoGame.BonusStartSpins * SpinValue.Value;
            }
        }
    }

    public Keno Rules { get; }

    public int Marks { get; }

    public bool FourTimes { get; }

    public bool BonusSpins { get; }

    /// <summary>Element h: the chance of catching h marks.</summary>
    public List<KenoFraction> Probabilities { get; } = [];

    /// <summary>Element h: credits per bet credit for h hits.</summary>
    public List<int> Pays { get; } = [];

    /// <summary>The table's return per credit bet, without 4X or spins.</summary>
    public KenoFraction BaseReturn { get; }

    /// <summary>What the 4X rule adds per credit bet.</summary>
    public KenoFraction FourTimesExtra { get; }

    /// <summary>The chance that a draw wins with its last ball caught (what starts the free spins).</summary>
    public KenoFraction TriggerChance { get; }

    /// <summary>One free spin's worth per credit of the bet, its spins to come included; null when the spins would never end.</summary>
    public KenoFraction? SpinValue { get; }

    /// <summary>What the free spins add per credit bet; null when they would never end.</summary>
    public KenoFraction? BonusSpinsExtra { get; }

    /// <summary>The whole return per credit bet; null when the spins would never end.</summary>
    public KenoFraction? Return => BonusSpins && BonusSpinsExtra == null ? null : BaseReturn + FourTimesExtra + (BonusSpinsExtra ?? KenoFraction.Zero);

    public static KenoOdds For(Keno rules, int marks, bool fourTimes = false, bool bonusSpins = false)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentOutOfRangeException.ThrowIfLessThan(marks, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(marks, Keno.MaxMarks);
        return new KenoOdds(rules, marks, fourTimes, bonusSpins);
    }

    public static BigInteger Choose(int n, int k)
    {
        if (k < 0 || k > n)
        {
            return BigInteger.Zero;
        }

        BigInteger result = BigInteger.One;
        for (var i = 1; i <= k; i++)
        {
            result = result * (n - k + i) / i;
        }

        return result;
    }
}
