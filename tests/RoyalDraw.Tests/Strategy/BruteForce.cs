using System.Numerics;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>
/// The slow reference: for a hold, every draw of the rest of the deck laid into the free places and
/// classified by the rules in those places. A draw whose hand is a royal in one order is tried in every
/// order of the drawn cards, since only a royal's order changes its pay.
/// </summary>
internal static class BruteForce
{
    /// <summary>Exact expected pay per credit of holding the positions of <paramref name="mask"/>, in lowest terms.</summary>
    /// <remarks>With a <paramref name="table"/>, the type of a drawn set is looked up there instead of asking the rules (a royal still goes to the rules in every order).</remarks>
    public static (long Numerator, long Denominator) Value(StrategyRules rules, IHandClassifier classifier, ReadOnlySpan<byte> hand, int mask, HandTable? table = null)
    {
        Span<byte> sorted = stackalloc byte[5];
        var dealt = hand.ToArray();
        var rest = Enumerable.Range(0, rules.DeckSize).Select(c => (byte)c).Where(c => !dealt.Contains(c)).ToArray();
        var free = Enumerable.Range(0, 5).Where(p => (mask & (1 << p)) == 0).ToArray();
        var k = free.Length;
        Span<byte> laid = stackalloc byte[5];
        hand.CopyTo(laid);
        Span<int> pick = stackalloc int[Math.Max(k, 1)];
        pick = pick[..k];
        for (var i = 0; i < k; i++)
        {
            pick[i] = i;
        }

        long factorial = 1;
        for (var i = 2; i <= k; i++)
        {
            factorial *= i;
        }

        long total = 0;
        long draws = 0;
        while (true)
        {
            for (var i = 0; i < k; i++)
            {
                laid[free[i]] = rest[pick[i]];
            }

            int type;
            if (table is null)
            {
                type = classifier.Classify(laid);
            }
            else
            {
                laid.CopyTo(sorted);
                Combinatorics.Sort5(sorted);
                type = table.TypeOf(sorted);
            }

            if (type == rules.RoyalType || type == rules.SequentialType)
            {
                total += AllOrders(rules, classifier, laid, free);
            }
            else
            {
                total += rules.PayoutOf(type) * factorial;
            }

            draws++;
            if (!NextPick(pick, rest.Length))
            {
                break;
            }
        }

        var denominator = draws * factorial;
        var gcd = (long)BigInteger.GreatestCommonDivisor(total, denominator);
        return (total / gcd, denominator / gcd);
    }

    /// <summary>
    /// Draws of a hold (rules without a sequential royal) by paying row, from the highest pay down
    /// (rows of equal pay in paytable order).
    /// </summary>
    public static long[] Outcomes(StrategyRules rules, IHandClassifier classifier, ReadOnlySpan<byte> hand, int mask)
    {
        var rows = rules.Rows.Where(r => r.Payout > 0).Select((r, i) => (r, i)).OrderByDescending(x => x.r.Payout).ThenBy(x => x.i).Select(x => x.r.HandType).ToList();
        var counts = new long[rows.Count];
        var dealt = hand.ToArray();
        var rest = Enumerable.Range(0, rules.DeckSize).Select(c => (byte)c).Where(c => !dealt.Contains(c)).ToArray();
        var free = Enumerable.Range(0, 5).Where(p => (mask & (1 << p)) == 0).ToArray();
        Span<byte> laid = stackalloc byte[5];
        hand.CopyTo(laid);
        Span<int> pick = stackalloc int[Math.Max(free.Length, 1)];
        pick = pick[..free.Length];
        for (var i = 0; i < pick.Length; i++)
        {
            pick[i] = i;
        }

        do
        {
            for (var i = 0; i < pick.Length; i++)
            {
                laid[free[i]] = rest[pick[i]];
            }

            var at = rows.IndexOf(classifier.Classify(laid));
            if (at >= 0)
            {
                counts[at]++;
            }
        }
        while (NextPick(pick, rest.Length));

        return counts;
    }

    private static long AllOrders(StrategyRules rules, IHandClassifier classifier, Span<byte> laid, int[] free)
    {
        var drawn = new byte[free.Length];
        for (var i = 0; i < free.Length; i++)
        {
            drawn[i] = laid[free[i]];
        }

        long total = 0;
        foreach (var order in Permutations(drawn.Length))
        {
            for (var i = 0; i < free.Length; i++)
            {
                laid[free[i]] = drawn[order[i]];
            }

            total += rules.PayoutOf(classifier.Classify(laid));
        }

        for (var i = 0; i < free.Length; i++)
        {
            laid[free[i]] = drawn[i];
        }

        return total;
    }

    private static IEnumerable<int[]> Permutations(int n)
    {
        if (n == 0)
        {
            yield return [];
            yield break;
        }

        foreach (var rest in Permutations(n - 1))
        {
            for (var at = 0; at < n; at++)
            {
                var p = new int[n];
                for (int i = 0, j = 0; i < n; i++)
                {
                    p[i] = i == at ? n - 1 : rest[j++];
                }

                yield return p;
            }
        }
    }

    private static bool NextPick(Span<int> pick, int n)
    {
        var k = pick.Length;
        for (var i = k - 1; i >= 0; i--)
        {
            if (pick[i] < n - k + i)
            {
                pick[i]++;
                for (var j = i + 1; j < k; j++)
                {
                    pick[j] = pick[j - 1] + 1;
                }

                return true;
            }
        }

        return false;
    }

    /// <summary>A random hand of distinct cards in random order.</summary>
    public static byte[] RandomHand(Random random, int deckSize)
    {
        var deck = Enumerable.Range(0, deckSize).Select(c => (byte)c).ToArray();
        random.Shuffle(deck);
        return deck[..5];
    }
}
