using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The chance of losing a bankroll of whole bets, playing one hand after another with the best hold.
/// The bankroll is a Markov chain over whole bets: a hand's net win is its pay per credit less the bet,
/// a whole number of bets, so the chain is exact; a hand loses one bet at most, so the bankroll is lost
/// exactly when it reaches 0. Before a goal, the chance solves the chain's linear equations by an
/// elimination from the goal down that needs one number per bankroll; its error is bounded by the
/// equations' residual times the longest mean time to the end. Within a number of hands, the chain's
/// distribution is stepped hand by hand; a bankroll larger than the hands still to play can no longer be
/// lost and leaves the chain, so only rounding errs. docs/table-statistics.md gives the working.
/// </summary>
public static class RiskOfRuin
{
    /// <summary>The bankroll players are shown when they set none: 400 bets.</summary>
    public const int DefaultBankroll = 400;

    /// <summary>The largest goal worked out before it: the elimination takes the goal times the largest win.</summary>
    public const int MaxGoal = 1_000_000;

    /// <summary>The most hands a chance within a number of hands is stepped through.</summary>
    public const int MaxHands = 20_000;

    private const double Epsilon = 1.0 / (1L << 52);

    /// <summary>The chance of losing <paramref name="bankroll"/> bets before the bankroll reaches <paramref name="goal"/> bets or more.</summary>
    public static RuinChance BeforeGoal(PayDistribution pays, int bankroll, int goal)
    {
        ArgumentNullException.ThrowIfNull(pays);
        ArgumentOutOfRangeException.ThrowIfLessThan(bankroll, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(goal, bankroll);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(goal, MaxGoal);
        var (loss, push, ups, upChances) = Steps(pays);
        if (loss == 0)
        {
            return new RuinChance(0, 0, Duration(ups, upChances, push, goal - bankroll));
        }

        // Unknowns p(1) … p(n), n = goal − 1; p(0) = 1, p(b) = 0 from the goal up. Row k reads
        // (1 − push)·p(k) − loss·p(k − 1) − Σ up(w)·p(k + w) = [k = 1]·loss, and for the mean time t the
        // same left side equals 1. From the top down, row j, once its columns above j are gone, gives
        // p(j) = α + β·p(j − 1); putting that into the rows below moves their column j into column j − 1,
        // so each row below keeps one running coefficient, carry[k], for the column being taken out.
        var n = goal - 1;
        var maxUp = ups.Length == 0 ? 0 : ups[^1];
        var upAt = new double[maxUp + 1];
        for (var i = 0; i < ups.Length; i++)
        {
            upAt[ups[i]] = upChances[i];
        }

        var carry = new double[n + 1];
        var ruinSide = new double[n + 1];
        var timeSide = new double[n + 1];
        var alpha = new double[n + 1];
        var alphaTime = new double[n + 1];
        var beta = new double[n + 1];
        ruinSide[1] = loss;
        timeSide.AsSpan(1).Fill(1);
        var diagonal = 1 - push;
        for (var j = n; j >= 1; j--)
        {
            var d = diagonal + carry[j];
            alpha[j] = ruinSide[j] / d;
            alphaTime[j] = timeSide[j] / d;
            beta[j] = j > 1 ? loss / d : 0;
            for (var k = Math.Max(1, j - maxUp); k < j; k++)
            {
                var e = carry[k] - upAt[j - k];
                ruinSide[k] -= e * alpha[j];
                timeSide[k] -= e * alphaTime[j];
                carry[k] = e * beta[j];
            }
        }

        var ruin = new double[goal + maxUp + 1];
        var time = new double[goal + maxUp + 1];
        ruin[0] = 1;
        for (var j = 1; j <= n; j++)
        {
            ruin[j] = alpha[j] + (beta[j] * ruin[j - 1]);
            time[j] = alphaTime[j] + (beta[j] * time[j - 1]);
        }

        // The residual of every equation; the error is at most the residual times the longest mean time,
        // as the inverse of the equations' matrix is non-negative with rows summing to the mean times.
        double residual = 0;
        double longest = 0;
        for (var k = 1; k <= n; k++)
        {
            var right = (push * ruin[k]) + (loss * ruin[k - 1]);
            for (var i = 0; i < ups.Length; i++)
            {
                right += upChances[i] * ruin[k + ups[i]];
            }

            residual = Math.Max(residual, Math.Abs(ruin[k] - right));
            longest = Math.Max(longest, time[k]);
        }

        // The chances themselves were rounded once each from exact fractions.
        var bound = (residual + ((ups.Length + 2) * Epsilon)) * longest * (1 + (1e3 * Epsilon * n));
        return new RuinChance(Math.Clamp(ruin[bankroll], 0, 1), bound, time[bankroll]);
    }

    /// <summary>The chance of losing <paramref name="bankroll"/> bets within <paramref name="hands"/> hands, with no goal to stop at.</summary>
    public static RuinChance Within(PayDistribution pays, int bankroll, int hands)
    {
        ArgumentNullException.ThrowIfNull(pays);
        ArgumentOutOfRangeException.ThrowIfLessThan(bankroll, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(hands, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(hands, MaxHands);
        var (loss, push, ups, upChances) = Steps(pays);
        if (loss == 0 || bankroll > hands)
        {
            return new RuinChance(0, 0, hands);
        }

        // live[b]: the chance of holding b bets with the hands still to play; a bankroll above them is safe.
        var live = new double[hands + 2];
        var next = new double[hands + 2];
        live[bankroll] = 1;
        var low = bankroll;
        var high = bankroll;
        double ruined = 0;
        double played = 0;
        for (var t = 0; t < hands; t++)
        {
            played += 1 - ruined;
            var left = hands - t - 1;
            next.AsSpan(0, Math.Min(left, high + (ups.Length == 0 ? 0 : ups[^1])) + 1).Clear();
            var from = Math.Max(low, 1);
            var to = Math.Min(high, left + 1);
            if (from == 1)
            {
                ruined += loss * live[1];
            }

            AddShifted(live, next, from, to, -1, loss, left);
            AddShifted(live, next, from, to, 0, push, left);
            var top = 0;
            for (var i = 0; i < ups.Length; i++)
            {
                top = Math.Max(top, AddShifted(live, next, from, to, ups[i], upChances[i], left));
            }

            (live, next) = (next, live);
            low = Math.Max(1, from - 1);
            high = Math.Max(Math.Min(left, to), top);
            if (low > high)
            {
                break;
            }
        }

        var bound = (double)hands * (ups.Length + 4) * Epsilon * 4;
        return new RuinChance(Math.Clamp(ruined, 0, 1), bound, played);
    }

    /// <summary>Adds chance × live[b] into next[b + shift] for b from <paramref name="from"/> to <paramref name="to"/>, keeping only bankrolls of 1 to <paramref name="left"/>; the highest bankroll reached.</summary>
    private static int AddShifted(double[] live, double[] next, int from, int to, int shift, double chance, int left)
    {
        var start = Math.Max(from, 1 - shift);
        var end = Math.Min(to, left - shift);
        if (chance == 0 || start > end)
        {
            return 0;
        }

        var source = live.AsSpan(start, end - start + 1);
        var target = next.AsSpan(start + shift, end - start + 1);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<double>(chance);
            for (; i <= source.Length - Vector<double>.Count; i += Vector<double>.Count)
            {
                var sum = new Vector<double>(target[i..]) + (scale * new Vector<double>(source[i..]));
                sum.CopyTo(target[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            target[i] += chance * source[i];
        }

        return end + shift;
    }

    /// <summary>The chance of losing the bet, of a push, and the wins in whole bets with their chances.</summary>
    private static (double Loss, double Push, int[] Ups, double[] UpChances) Steps(PayDistribution pays)
    {
        double loss = 0;
        double push = 0;
        var ups = new List<int>();
        var upChances = new List<double>();
        for (var i = 0; i < pays.Pays.Count; i++)
        {
            var net = pays.Pays[i] - 1;
            if (net < 0)
            {
                loss += pays.Chances[i];
            }
            else if (net == 0)
            {
                push += pays.Chances[i];
            }
            else
            {
                ups.Add(net);
                upChances.Add(pays.Chances[i]);
            }
        }

        return (loss, push, [.. ups], [.. upChances]);
    }

    /// <summary>With no chance of a loss: the mean hands to climb <paramref name="climb"/> bets (no bankroll is lost).</summary>
    private static double Duration(int[] ups, double[] chances, double push, int climb)
    {
        var time = new double[climb + 1];
        var rising = 1 - push;
        if (rising <= 0)
        {
            return double.PositiveInfinity;
        }

        // From the goal down: t(k) = (1 + Σ up(w)·t(k + w)) / (1 − push), with t = 0 at and above the goal.
        for (var k = climb - 1; k >= 0; k--)
        {
            double sum = 1;
            for (var i = 0; i < ups.Length && k + ups[i] < climb; i++)
            {
                sum += chances[i] * time[k + ups[i]];
            }

            time[k] = sum / rising;
        }

        return time[0];
    }
}
