using System.Globalization;
using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>The words of a chart: a line from the patterns it names, a section from its wild cards.</summary>
internal static class ChartLabels
{
    private static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
    private static readonly string[] Counts = ["No", "One", "Two", "Three", "Four", "Five"];

    /// <summary>What a variant's wild cards are called: "deuce", "joker" or "wild card".</summary>
    public static string WildWord(PatternReader reader) =>
        reader.DeucesWild && reader.Table.DeckSize > StrategyCards.NaturalCount ? "wild card" : reader.DeucesWild ? "deuce" : "joker";

    public static bool HasWilds(PatternReader reader) => reader.DeucesWild || reader.Table.DeckSize > StrategyCards.NaturalCount;

    /// <summary>"Two deuces", "No joker"; empty without wild cards.</summary>
    public static string Section(PatternReader reader, int wilds)
    {
        if (!HasWilds(reader))
        {
            return "";
        }

        var word = WildWord(reader);
        return $"{Counts[wilds]} {word}{(wilds == 1 || wilds == 0 ? "" : "s")}";
    }

    /// <summary>
    /// A line naming one or more patterns of one family, the best first. <paramref name="dealtTypes"/>
    /// are the hand types the line's section can be dealt (all when not given): a pat line leaves out
    /// only those.
    /// </summary>
    public static string Line(IReadOnlyList<HoldPattern> patterns, PatternReader reader, StrategyRules rules, IReadOnlySet<int>? dealtTypes = null)
    {
        var first = patterns[0];
        var k = first.Cards;
        var ranks = patterns.Aggregate(0, (bits, p) => bits | p.Ranks);
        var highs = patterns.Select(p => (int)p.High).Distinct().Order().ToArray();
        return first.Shape switch
        {
            PatternShape.Pat => "Pat " + PatHands(rules, patterns, dealtTypes),
            PatternShape.OfAKind => $"{GroupName(k)}{RankList(ranks, AllRanks(reader))}",
            PatternShape.TwoPair => "Two pair",
            PatternShape.TripsAndKicker => $"{Trips(patterns)} with a {Kicker(reader, ranks, first.Special > 0)} kicker",
            PatternShape.PairAndKicker => $"Pair ({Ranges(patterns.Aggregate(0, (bits, p) => bits | (1 << p.Group)))}) and a {Kicker(reader, ranks, special: true)}",
            PatternShape.RoyalDraw => $"{k} to a {RoyalName(reader, rules, first)}{Sets(patterns, 5)}",
            PatternShape.NaturalRoyalDraw => $"4 to a natural {RoyalName(reader, rules, first)}{Sets(patterns, 5)}, throwing away the {(first.Wilds == 1 ? WildWord(reader) : $"{WildWord(reader)}s")}",
            PatternShape.StraightFlushDraw => $"{k} to a straight flush{WaysText(first)}{HighText(reader, highs)}",
            PatternShape.FlushDraw => $"{k} to a flush{HighText(reader, highs)}",
            PatternShape.StraightDraw => $"{k} to {StraightName(first)}{HighText(reader, highs)}",
            PatternShape.HighCards when k == 1 && first.Special > 0 => $"High card {Kicker(reader, ranks, special: true)}",
            PatternShape.HighCards when k == 1 => $"High card {RankOr(ranks, reader)}",
            PatternShape.HighCards => $"Unsuited {string.Join(", ", patterns.Select(p => Cards(p.Ranks)))}{(first.Special > 0 ? $" with a {Kicker(reader, SpecialRanks(reader), special: true)}" : "")}",
            PatternShape.SingleCard => $"Single {RankOr(ranks)}",
            PatternShape.WildOnly when first.Wilds == 0 => "Draw five new cards",
            PatternShape.WildOnly => first.Wilds == 1 ? $"Keep the {WildWord(reader)} only" : $"Keep the {first.Wilds} {WildWord(reader)}s only",
            _ => "Other holds",
        };
    }

    /// <summary>"royal flush"; a royal of other ranks by its paytable name ("royal flush low").</summary>
    private static string RoyalName(PatternReader reader, StrategyRules rules, HoldPattern pattern)
    {
        if (pattern.Group == 8)
        {
            return "royal flush";
        }

        Span<byte> hand = stackalloc byte[5];
        for (var i = 0; i < 5; i++)
        {
            hand[i] = StrategyCards.Natural(0, pattern.Group + i);
        }

        return HandName(rules, reader.Table.TypeOf(hand));
    }

    /// <summary>"Three As"; trips of several ranks: "Three of a kind (2–4)".</summary>
    private static string Trips(IReadOnlyList<HoldPattern> patterns)
    {
        var groups = patterns.Aggregate(0, (bits, p) => bits | (1 << p.Group));
        return BitOperations.PopCount((uint)groups) == 1 ? $"Three {RankNames[patterns[0].Group]}s" : $"Three of a kind ({Ranges(groups)})";
    }

    private static string GroupName(int cards) => cards switch
    {
        2 => "Pair",
        3 => "Three of a kind",
        _ => "Four of a kind",
    };

    private static int AllRanks(PatternReader reader) => reader.DeucesWild ? 0b1_1111_1111_1110 : 0b1_1111_1111_1111;

    /// <summary>" of 2–10" for a pair; nothing when every rank is named.</summary>
    private static string RankList(int ranks, int all) => ranks == all ? "" : $" ({Ranges(ranks)})";

    /// <summary>Ranks as runs: "2–4, A", "J–A", "7".</summary>
    private static string Ranges(int ranks)
    {
        var parts = new List<string>();
        var r = 0;
        while (r < 13)
        {
            if ((ranks & (1 << r)) == 0)
            {
                r++;
                continue;
            }

            var end = r;
            while (end + 1 < 13 && (ranks & (1 << (end + 1))) != 0)
            {
                end++;
            }

            parts.Add(end == r ? RankNames[r] : end == r + 1 ? $"{RankNames[r]}, {RankNames[end]}" : $"{RankNames[r]}–{RankNames[end]}");
            r = end + 1;
        }

        return string.Join(", ", parts);
    }

    /// <summary>"A, K or Q"; with <paramref name="reader"/>, a rank whose kickers pay by suit is named by the cards that do not ("red J").</summary>
    private static string RankOr(int ranks, PatternReader? reader = null)
    {
        var names = Enumerable.Range(0, 13).Where(r => (ranks & (1 << r)) != 0).Reverse()
            .Select(r => reader != null && (SpecialRanks(reader) & (1 << r)) != 0 ? Kicker(reader, 1 << r, special: false) : RankNames[r]).ToArray();
        return names.Length == 1 ? names[0] : string.Join(", ", names[..^1]) + " or " + names[^1];
    }

    /// <summary>The ranks that have cards a four of a kind pays more with as its kicker.</summary>
    private static int SpecialRanks(PatternReader reader)
    {
        var ranks = 0;
        for (var c = 0; c < StrategyCards.NaturalCount; c++)
        {
            if (((reader.SpecialCards >> c) & 1) != 0)
            {
                ranks |= 1 << (c % 13);
            }
        }

        return ranks;
    }

    /// <summary>
    /// A kicker of the ranks named: "J"; where the paytable pays by the kicker's suit, the cards that pay
    /// more (<paramref name="special"/>) or the others: "black J", "red J".
    /// </summary>
    private static string Kicker(PatternReader reader, int ranks, bool special)
    {
        var names = new List<string>();
        for (var r = 12; r >= 0; r--)
        {
            if ((ranks & (1 << r)) == 0)
            {
                continue;
            }

            var suits = 0;
            for (var suit = 0; suit < 4; suit++)
            {
                if (((reader.SpecialCards >> StrategyCards.Natural(suit, r)) & 1) != 0)
                {
                    suits |= 1 << suit;
                }
            }

            if (suits == 0)
            {
                names.Add(RankNames[r]);
                continue;
            }

            var held = special ? suits : ~suits & 0b1111;

            // Suits: diamonds 0, hearts 1, spades 2, clubs 3.
            var colour = held switch
            {
                0b1100 => "black ",
                0b0011 => "red ",
                _ => string.Concat(Enumerable.Range(0, 4).Where(s => (held & (1 << s)) != 0).Select(s => "♦♥♠♣"[s])) + " ",
            };
            names.Add(colour + RankNames[r]);
        }

        return names.Count == 1 ? names[0] : string.Join(", ", names[..^1]) + " or " + names[^1];
    }

    /// <summary>The ranks of a set, highest first, as one word: "KQJ", "10J".</summary>
    private static string Cards(int ranks) =>
        string.Concat(Enumerable.Range(0, 13).Where(r => (ranks & (1 << r)) != 0).Reverse().Select(r => RankNames[r]));

    /// <summary>The sets of royal cards a line names, unless it names every set of its size.</summary>
    private static string Sets(IReadOnlyList<HoldPattern> patterns, int royalRanks)
    {
        var size = BitOperations.PopCount(patterns[0].Ranks);
        var possible = Combinatorics.Choose(royalRanks, size);
        if (size == 0 || patterns.Count >= possible)
        {
            return "";
        }

        return ": " + string.Join(", ", patterns.Select(p => Cards(p.Ranks)));
    }

    /// <summary>Four natural cards to a straight are open (two ways) or inside (one); other draws count their ways.</summary>
    private static bool OpenOrInside(HoldPattern pattern) => pattern.Cards == 4 && pattern.Wilds == 0;

    private static string StraightName(HoldPattern pattern) => OpenOrInside(pattern)
        ? pattern.Ways >= 2 ? "an open straight" : "an inside straight"
        : $"a straight{WaysText(pattern)}";

    private static string WaysText(HoldPattern pattern) => OpenOrInside(pattern)
        ? pattern.Ways >= 2 ? ", open" : ", inside"
        : pattern.Ways == 1 ? ", 1 way" : $", {pattern.Ways} ways";

    private static string HighText(PatternReader reader, int[] highs)
    {
        if (reader.HighRank > 12)
        {
            return "";
        }

        var low = highs[0];
        var high = highs[^1];
        var count = low == high ? low.ToString(CultureInfo.InvariantCulture) : high == low + 1 ? $"{low} or {high}" : $"{low}–{high}";
        var noun = high == 1 ? "high card" : "high cards";
        return low == 0 && high == 0 ? ", no high card" : $", {count} {noun}";
    }

    /// <summary>
    /// The pat hands of a line, the best paid first: "royal flush, straight flush". A line of more than
    /// three that names all but one or two of the hands paid at least as much as its least (of those its
    /// section can be dealt) is written as that hand "or better", with what it leaves out.
    /// </summary>
    private static string PatHands(StrategyRules rules, IReadOnlyList<HoldPattern> patterns, IReadOnlySet<int>? dealtTypes)
    {
        var named = patterns.Select(p => (int)p.Ranks).Distinct().OrderByDescending(rules.PayoutOf).ToList();
        var least = named.Min(rules.PayoutOf);
        if (named.Count > 3 && least > 0)
        {
            var lowest = named[^1];
            var left = rules.Rows.Where(r => r.Payout >= least && !named.Contains(r.HandType) && dealtTypes?.Contains(r.HandType) != false).OrderByDescending(r => r.Payout).Select(r => HandName(rules, r.HandType)).Distinct().ToList();
            if (left.Count == 0)
            {
                return $"{HandName(rules, lowest)} or better";
            }

            if (left.Count <= 2)
            {
                return $"{HandName(rules, lowest)} or better, but not {string.Join(" or ", left)}";
            }
        }

        return string.Join(", ", named.Select(t => HandName(rules, t)));
    }

    private static string HandName(StrategyRules rules, int handType)
    {
        var label = rules.Rows.FirstOrDefault(r => r.HandType == handType).Label;
        if (string.IsNullOrEmpty(label) || rules.PayoutOf(handType) == 0)
        {
            return "hand that pays nothing";
        }

        var lower = label.ToLowerInvariant();
        return lower;
    }
}
