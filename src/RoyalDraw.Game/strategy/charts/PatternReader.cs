using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Names the pattern of every hold of a dealt hand for one variant: which cards are wild (jokers, and
/// deuces where they are wild), the lowest pair that pays (the high cards), and the variant's own
/// reading of five cards for pat hands. Allocates nothing; safe to share between threads.
/// </summary>
public sealed class PatternReader
{
    private const int Ace = 12;
    private const int Ten = 8;
    private const ushort RoyalRanks = 0b1_1111_0000_0000;

    private readonly HandTable _table;

    public PatternReader(HandTable table, bool deucesWild)
    {
        ArgumentNullException.ThrowIfNull(table);
        _table = table;
        DeucesWild = deucesWild;
        HighRank = LowestPayingPair(table, deucesWild);
        SpecialCards = PaidKickers(table, deucesWild);
        RoyalWindows = PaidStraightFlushes(table, deucesWild);
    }

    /// <summary>
    /// The ranks (bit r for rank r) of each straight flush that pays above the others: ten to ace, and
    /// two to six where a low royal pays too. A suited draw inside one is a draw to a royal.
    /// </summary>
    public IReadOnlyList<ushort> RoyalWindows { get; }

    /// <summary>
    /// The cards (bit c for code c) a four of a kind pays more with as its kicker than with another card
    /// of the same rank: the black jacks of a black-jack bonus. None in most variants.
    /// </summary>
    public ulong SpecialCards { get; }

    public bool DeucesWild { get; }

    /// <summary>The lowest rank whose pair pays (9 for Jacks or Better); 13 when no pair pays.</summary>
    public int HighRank { get; }

    public HandTable Table => _table;

    public bool IsWild(byte code) => StrategyCards.IsJoker(code) || (DeucesWild && code % 13 == 0);

    /// <summary>The wild cards among five.</summary>
    public int WildCount(ReadOnlySpan<byte> hand)
    {
        var count = 0;
        foreach (var c in hand)
        {
            if (IsWild(c))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// The patterns of the 32 holds of five cards sorted by code, by sorted-card mask (bit i keeps
    /// card i); <paramref name="fullType"/> is the hand type of all five.
    /// </summary>
    public void Read(ReadOnlySpan<byte> sorted, int fullType, Span<HoldPattern> patterns)
    {
        var dealtWilds = WildCount(sorted);
        for (var m = 0; m < 32; m++)
        {
            patterns[m] = ReadHold(sorted, m, dealtWilds, fullType);
        }
    }

    /// <summary>The pattern of holding the cards of <paramref name="mask"/> (bit i keeps sorted card i).</summary>
    public HoldPattern ReadHold(ReadOnlySpan<byte> sorted, int mask, int dealtWilds, int fullType)
    {
        var cards = BitOperations.PopCount((uint)mask);
        var wilds = 0;
        Span<int> counts = stackalloc int[13];
        var ranks = 0;
        var suits = 0;
        var naturals = 0;
        var special = 0;
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) == 0)
            {
                continue;
            }

            var c = sorted[i];
            if (IsWild(c))
            {
                wilds++;
                continue;
            }

            naturals++;
            special += (int)((SpecialCards >> c) & 1);
            counts[c % 13]++;
            ranks |= 1 << (c % 13);
            suits |= 1 << (c / 13);
        }

        var w = (byte)dealtWilds;
        var k = (byte)cards;
        if (wilds < dealtWilds)
        {
            // A wild card thrown away is how a chart plays only when four cards of a natural royal flush are
            // kept instead, where a natural royal pays far above a wild one.
            return wilds == 0 && cards == 4 && BitOperations.PopCount((uint)suits) == 1 && RoyalWindow(ranks) is var window && window >= 0
                ? new HoldPattern(PatternShape.NaturalRoyalDraw, w, k, (ushort)ranks, Group: (byte)window)
                : new HoldPattern(PatternShape.Other, w, k, Ways: 1);
        }

        if (naturals == 0)
        {
            // Five wild cards kept are still "the wild cards only": every hand of the section has that hold.
            return HoldPattern.WildsOnly(wilds);
        }

        if (cards == 5)
        {
            return new HoldPattern(PatternShape.Pat, w, 5, (ushort)fullType);
        }

        var distinct = BitOperations.PopCount((uint)ranks);
        var high = (byte)BitOperations.PopCount((uint)(ranks >> Math.Min(HighRank, 13)));
        if (distinct == 1 && cards >= 2)
        {
            return new HoldPattern(PatternShape.OfAKind, w, k, (ushort)ranks);
        }

        if (distinct < naturals)
        {
            if (wilds == 0 && cards == 4 && distinct == 2)
            {
                var first = BitOperations.TrailingZeroCount(ranks);
                var second = 31 - BitOperations.LeadingZeroCount((uint)ranks);
                if (counts[first] == 2)
                {
                    return new HoldPattern(PatternShape.TwoPair, w, k);
                }

                var trips = counts[first] == 3 ? first : second;
                var kicker = trips == first ? second : first;
                return new HoldPattern(PatternShape.TripsAndKicker, w, k, (ushort)(1 << kicker), Group: (byte)trips, Special: (byte)(IsSpecialRank(sorted, mask, kicker) ? 1 : 0));
            }

            if (wilds == 0 && cards == 3 && distinct == 2 && special > 0)
            {
                // A pair kept with a kicker the paytable pays for, should the pair become four of a kind.
                var first = BitOperations.TrailingZeroCount(ranks);
                var second = 31 - BitOperations.LeadingZeroCount((uint)ranks);
                var (pair, kicker) = counts[first] == 2 ? (first, second) : (second, first);
                if (IsSpecialRank(sorted, mask, kicker))
                {
                    return new HoldPattern(PatternShape.PairAndKicker, w, k, (ushort)(1 << kicker), Group: (byte)pair, Special: 1);
                }
            }

            return new HoldPattern(PatternShape.Other, w, k);
        }

        var suited = BitOperations.PopCount((uint)suits) == 1;
        var ways = Ways((ushort)ranks, DeucesWild);
        if (suited && (naturals >= 2 || wilds >= 1) && RoyalWindow(ranks) is var royal && royal >= 0)
        {
            return new HoldPattern(PatternShape.RoyalDraw, w, k, (ushort)ranks, Group: (byte)royal);
        }

        if (suited && ways > 0 && naturals >= 2 && (cards >= 3 || wilds == 0))
        {
            // Two suited cards are a draw too where a straight flush pays enough.
            return new HoldPattern(PatternShape.StraightFlushDraw, w, k, Ways: ways, High: high);
        }

        if (suited && naturals >= 2 && cards >= 3)
        {
            return new HoldPattern(PatternShape.FlushDraw, w, k, High: high);
        }

        if (ways > 0 && naturals >= 2 && cards >= 3)
        {
            return new HoldPattern(PatternShape.StraightDraw, w, k, Ways: ways, High: high);
        }

        if (wilds == 0 && high == naturals)
        {
            return new HoldPattern(PatternShape.HighCards, w, k, (ushort)ranks, Special: (byte)special);
        }

        if (wilds == 0 && cards == 1)
        {
            return new HoldPattern(PatternShape.SingleCard, w, k, (ushort)ranks, Special: (byte)special);
        }

        return new HoldPattern(PatternShape.Other, w, k);
    }

    /// <summary>The lowest rank of the royal window that holds all of the ranks, or −1.</summary>
    private int RoyalWindow(int ranks)
    {
        foreach (var window in RoyalWindows)
        {
            if ((ranks & ~window) == 0)
            {
                return BitOperations.TrailingZeroCount(window);
            }
        }

        return -1;
    }

    private bool IsSpecialRank(ReadOnlySpan<byte> sorted, int mask, int rank)
    {
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0 && sorted[i] % 13 == rank && !IsWild(sorted[i]) && ((SpecialCards >> sorted[i]) & 1) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How many straights hold all of the ranks (the ace plays high or low). Where deuces are wild, a
    /// straight through the deuce's place (A–5, 2–6) is not counted: only a wild card can fill that place,
    /// so such a draw is a flush or nothing more than its wild cards make it.
    /// </summary>
    internal static byte Ways(ushort ranks, bool deucesWild = false)
    {
        // Ranks one place up, so the ace can also sit at place 0 below the two.
        var rest = (ranks & ~(1 << Ace)) << 1;
        var ace = (ranks & (1 << Ace)) != 0;
        byte ways = 0;
        for (var s = 0; s <= 9; s++)
        {
            var window = 0b11111 << s;
            if ((rest & ~window) == 0 && (!ace || s == 0 || s == 9) && !(deucesWild && s <= 1))
            {
                ways++;
            }
        }

        return ways;
    }

    /// <summary>The straight flushes, as rank masks, that pay more than the least-paid one; ten to ace first.</summary>
    private static ushort[] PaidStraightFlushes(HandTable table, bool deucesWild)
    {
        Span<byte> hand = stackalloc byte[5];
        var windows = new List<(ushort Ranks, long Pay)>();
        for (var low = 8; low >= 0; low--)
        {
            // Where deuces are wild, a straight flush through the deuce is not made of natural cards.
            if (deucesWild && low == 0)
            {
                continue;
            }

            var ranks = (ushort)(0b11111 << low);
            for (var i = 0; i < 5; i++)
            {
                hand[i] = StrategyCards.Natural(0, low + i);
            }

            windows.Add((ranks, table.Rules.PayoutOf(table.TypeOf(hand))));
        }

        var least = windows.Min(w => w.Pay);
        var paid = windows.Where(w => w.Pay > least).Select(w => w.Ranks).ToList();
        return paid.Count > 0 ? [.. paid] : [RoyalRanks];
    }

    /// <summary>The kickers a four of a kind pays more with than with another card of their rank.</summary>
    private static ulong PaidKickers(HandTable table, bool deucesWild)
    {
        Span<byte> hand = stackalloc byte[5];
        Span<long> pays = stackalloc long[4];
        var cards = 0UL;
        for (var quad = 0; quad <= Ace; quad++)
        {
            for (var rank = 0; rank <= Ace; rank++)
            {
                if (rank == quad || (deucesWild && (quad == 0 || rank == 0)))
                {
                    continue;
                }

                for (var suit = 0; suit < 4; suit++)
                {
                    for (var q = 0; q < 4; q++)
                    {
                        hand[q] = StrategyCards.Natural(q, quad);
                    }

                    hand[4] = StrategyCards.Natural(suit, rank);
                    Combinatorics.Sort5(hand);
                    pays[suit] = table.Rules.PayoutOf(table.TypeOf(hand));
                }

                var least = Math.Min(Math.Min(pays[0], pays[1]), Math.Min(pays[2], pays[3]));
                for (var suit = 0; suit < 4; suit++)
                {
                    if (pays[suit] > least)
                    {
                        cards |= 1UL << StrategyCards.Natural(suit, rank);
                    }
                }
            }
        }

        return cards;
    }

    /// <summary>The lowest rank whose pair, with three odd cards, makes a paying hand.</summary>
    private static int LowestPayingPair(HandTable table, bool deucesWild)
    {
        Span<byte> hand = stackalloc byte[5];
        for (var rank = 0; rank <= Ace; rank++)
        {
            if (deucesWild && rank == 0)
            {
                continue;
            }

            // Three odd cards that make no straight or flush with the pair: ranks far apart, mixed suits.
            var odd = new List<int>();
            foreach (var r in new[] { 1, 3, 5, 7, 10, 12, 2, 4 })
            {
                if (r != rank && odd.Count < 3 && !(deucesWild && r == 0))
                {
                    odd.Add(r);
                }
            }

            hand[0] = StrategyCards.Natural(0, rank);
            hand[1] = StrategyCards.Natural(1, rank);
            hand[2] = StrategyCards.Natural(2, odd[0]);
            hand[3] = StrategyCards.Natural(3, odd[1]);
            hand[4] = StrategyCards.Natural(2, odd[2]);
            Combinatorics.Sort5(hand);
            if (table.Rules.PayoutOf(table.TypeOf(hand)) > 0)
            {
                return rank;
            }
        }

        return 13;
    }
}
