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

    /// <summary>"Any deuces": the section of the line every hand with wild cards reads after its own section.</summary>
    public static string SharedSection(PatternReader reader) => $"Any {WildWord(reader)}s";

    /// <summary>
    /// A line naming one or more patterns of one family, the best first. <paramref name="dealtTypes"/>
    /// are the hand types the line's section can be dealt (all when not given): a pat line leaves out
    /// only those.
    /// </summary>
    public static string Line(IReadOnlyList<HoldPattern> patterns, PatternReader reader, StrategyRules rules, IReadOnlySet<int>? dealtTypes = null) =>
        Text(Words(patterns, reader, rules), reader, rules, dealtTypes);

    /// <summary>The plain meaning of a line naming patterns of one family: exactly the holds of those patterns, read as their words read.</summary>
    public static LineWords Words(IReadOnlyList<HoldPattern> patterns, PatternReader reader, StrategyRules rules)
    {
        var first = patterns[0];
        var words = new LineWords(Kind(first.Shape), first.Wilds, first.Cards);
        var ranks = patterns.Select(p => (int)p.Ranks).Distinct().ToArray();
        var highs = patterns.Aggregate(0, (bits, p) => bits | (1 << p.High));
        var ways = patterns.Aggregate(0, (bits, p) => bits | (1 << p.Ways));
        var groups = patterns.Aggregate(0, (bits, p) => bits | (1 << p.Group));
        var special = SpecialRanks(reader);
        return first.Shape switch
        {
            PatternShape.Pat => words with { Choices = [.. ranks.OrderByDescending(t => PayRank(rules, t))] },
            PatternShape.OfAKind or PatternShape.SingleCard => words with { Choices = ranks },
            PatternShape.TripsAndKicker => words with
            {
                Choices = ranks,
                Groups = groups,
                Suits = first.Special > 0 ? SuitRule.Paid : ranks.Any(r => (r & special) != 0) ? SuitRule.Unpaid : SuitRule.Any,
            },
            PatternShape.PairAndKicker => words with { Choices = ranks, Groups = groups, Suits = SuitRule.Paid },
            PatternShape.RoyalDraw or PatternShape.NaturalRoyalDraw => words with
            {
                Choices = AllSets(patterns, 5) ? [] : ranks,
                Window = 0b11111 << first.Group,
            },
            PatternShape.StraightFlushDraw or PatternShape.StraightDraw => words with { Ways = ways, Highs = highs },
            PatternShape.FlushDraw => words with { Highs = highs },
            PatternShape.HighCards => words with
            {
                Choices = ranks,
                Suits = first.Special > 0 ? SuitRule.Paid : first.Cards == 1 && ranks.Any(r => (r & special) != 0) ? SuitRule.Unpaid : SuitRule.Any,
            },
            _ => words,
        };
    }

    /// <summary>The words of a line, read from its meaning.</summary>
    public static string Text(LineWords words, PatternReader reader, StrategyRules rules, IReadOnlySet<int>? dealtTypes = null)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Kind == WordsKind.InTurn)
        {
            var texts = words.Alternatives.Select(a => Text(a, reader, rules, dealtTypes)).ToList();
            return string.Join(", then ", texts.Select((t, i) => i == 0 ? t : char.ToLowerInvariant(t[0]) + t[1..]));
        }

        var text = BaseText(words, reader, rules, dealtTypes);
        if (words.Exceptions.Count == 0)
        {
            return text;
        }

        var left = words.Exceptions.Select(e => BaseText(e, reader, rules, dealtTypes)).Select(t => char.ToLowerInvariant(t[0]) + t[1..]);
        return $"{text}, but not {string.Join(" or ", left)}";
    }

    /// <summary>The longest line the chart card shows.</summary>
    internal const int LongestLine = 100;

    private static string BaseText(LineWords words, PatternReader reader, StrategyRules rules, IReadOnlySet<int>? dealtTypes)
    {
        var text = RankedText(words, reader, rules, dealtTypes);
        return words.Ranked && text.Length > LongestLine ? FirstYouHave(text) : text;
    }

    /// <summary>
    /// A ranked list too long to print with "then" between its choices, said once instead: "3 to a royal
    /// flush: QJ10, then KJ10, then KQ10" becomes "3 to a royal flush, the first you have of: QJ10, KJ10, KQ10".
    /// </summary>
    private static string FirstYouHave(string text)
    {
        var then = text.IndexOf(", then ", StringComparison.Ordinal);
        var open = then < 0 ? -1 : text.LastIndexOfAny([':', '('], then);
        if (open < 0)
        {
            return text;
        }

        var list = text[(open + 1)..].Trim().Replace(", then ", ", ", StringComparison.Ordinal);
        if (text[open] == '(' && list.EndsWith(')'))
        {
            list = list[..^1];
        }

        return $"{text[..open].TrimEnd()}, the first you have of: {list}";
    }

    private static string RankedText(LineWords words, PatternReader reader, StrategyRules rules, IReadOnlySet<int>? dealtTypes)
    {
        var k = words.Cards;
        var choices = words.Choices;
        var ranks = choices.Aggregate(0, (bits, r) => bits | r);
        var then = words.Ranked ? ", then " : ", ";
        return words.Kind switch
        {
            WordsKind.Pat => "Pat " + PatHands(rules, choices, dealtTypes),
            WordsKind.OfAKind when words.Ranked => $"{GroupName(k)} ({string.Join(then, choices.Select(r => RankNames[BitOperations.TrailingZeroCount(r)]))})",
            WordsKind.OfAKind => $"{GroupName(k)}{RankList(choices.Count == 0 ? AllRanks(reader) : ranks, AllRanks(reader))}",
            WordsKind.TwoPair => "Two pair",
            WordsKind.TripsAndKicker => $"{Trips(words.Groups)} with a {Kicker(reader, ranks, words.Suits == SuitRule.Paid)} kicker",
            WordsKind.PairAndKicker => $"Pair ({Ranges(words.Groups)}) and a {Kicker(reader, ranks, special: true)}",
            WordsKind.Royal => $"{k} to a {RoyalName(reader, rules, words.Window)}{Sets(choices, then)}",
            WordsKind.NaturalRoyal => $"4 to a natural {RoyalName(reader, rules, words.Window)}{Sets(choices, then)}, throwing away the {(words.Wilds == 1 ? WildWord(reader) : $"{WildWord(reader)}s")}",
            WordsKind.StraightFlush => $"{k} to a straight flush{WaysText(words)}{HighText(reader, words)}",
            WordsKind.Flush => $"{k} to a flush{HighText(reader, words)}",
            WordsKind.Straight => $"{k} to {StraightName(words)}{HighText(reader, words)}",
            WordsKind.HighCards when k == 1 && words.Suits == SuitRule.Paid => $"High card {Kicker(reader, ranks, special: true)}",
            WordsKind.HighCards when k == 1 => $"High card {RankOr(choices, words.Ranked, reader)}",
            WordsKind.HighCards => $"Unsuited {string.Join(then, choices.Select(Cards))}{(words.Suits == SuitRule.Paid ? $" with a {Kicker(reader, SpecialRanks(reader), special: true)}" : "")}",
            WordsKind.SingleCard => $"Single {RankOr(choices, words.Ranked)}",
            WordsKind.KeepWilds when words.EveryWildSection => $"Keep the {WildWord(reader)}s only",
            WordsKind.KeepWilds when words.Wilds == 0 => "Draw five new cards",
            WordsKind.KeepWilds => words.Wilds == 1 ? $"Keep the {WildWord(reader)} only" : $"Keep the {words.Wilds} {WildWord(reader)}s only",
            _ => "Other holds",
        };
    }

    private static WordsKind Kind(PatternShape shape) => shape switch
    {
        PatternShape.Pat => WordsKind.Pat,
        PatternShape.OfAKind => WordsKind.OfAKind,
        PatternShape.TwoPair => WordsKind.TwoPair,
        PatternShape.TripsAndKicker => WordsKind.TripsAndKicker,
        PatternShape.PairAndKicker => WordsKind.PairAndKicker,
        PatternShape.RoyalDraw => WordsKind.Royal,
        PatternShape.NaturalRoyalDraw => WordsKind.NaturalRoyal,
        PatternShape.StraightFlushDraw => WordsKind.StraightFlush,
        PatternShape.FlushDraw => WordsKind.Flush,
        PatternShape.StraightDraw => WordsKind.Straight,
        PatternShape.HighCards => WordsKind.HighCards,
        PatternShape.SingleCard => WordsKind.SingleCard,
        PatternShape.WildOnly => WordsKind.KeepWilds,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "No line is made of such holds."),
    };

    /// <summary>
    /// A hand's place on the paytable, the least first: by its pay, and at the same pay by its row (a flush
    /// above a straight that pays as much). "Or better" means this place or any above it.
    /// </summary>
    internal static int PayRank(StrategyRules rules, int handType)
    {
        var ordered = rules.Rows.Select((r, i) => (r, i)).OrderBy(x => x.r.Payout).ThenBy(x => x.i).Select(x => x.r.HandType).ToList();
        return ordered.IndexOf(handType);
    }

    /// <summary>"royal flush"; a royal of other ranks by its paytable name ("royal flush low").</summary>
    private static string RoyalName(PatternReader reader, StrategyRules rules, int window)
    {
        var low = BitOperations.TrailingZeroCount(window);
        if (low == 8)
        {
            return "royal flush";
        }

        Span<byte> hand = stackalloc byte[5];
        for (var i = 0; i < 5; i++)
        {
            hand[i] = StrategyCards.Natural(0, low + i);
        }

        return HandName(rules, reader.Table.TypeOf(hand));
    }

    /// <summary>"Three As"; trips of several ranks: "Three of a kind (2–4)".</summary>
    private static string Trips(int groups) =>
        BitOperations.PopCount((uint)groups) == 1 ? $"Three {RankNames[BitOperations.TrailingZeroCount(groups)]}s" : $"Three of a kind ({Ranges(groups)})";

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
    private static string RankOr(IReadOnlyList<int> choices, bool ranked, PatternReader? reader = null)
    {
        var ordered = ranked ? choices : [.. choices.OrderByDescending(r => r)];
        var names = ordered.Select(bit => BitOperations.TrailingZeroCount(bit))
            .Select(r => reader != null && (SpecialRanks(reader) & (1 << r)) != 0 ? Kicker(reader, 1 << r, special: false) : RankNames[r]).ToArray();
        return names.Length == 1 ? names[0] : ranked ? string.Join(", then ", names) : string.Join(", ", names[..^1]) + " or " + names[^1];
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

    /// <summary>Whether a line of royal draws names every set of royal cards of its size.</summary>
    private static bool AllSets(IReadOnlyList<HoldPattern> patterns, int royalRanks)
    {
        var size = BitOperations.PopCount(patterns[0].Ranks);
        return size == 0 || patterns.Select(p => p.Ranks).Distinct().Count() >= Combinatorics.Choose(royalRanks, size);
    }

    /// <summary>The sets of royal cards a line names; nothing when it names every set.</summary>
    private static string Sets(IReadOnlyList<int> sets, string then) => sets.Count == 0 ? "" : ": " + string.Join(then, sets.Select(Cards));

    /// <summary>Four natural cards to a straight are open (two ways) or inside (one); other draws count their ways.</summary>
    private static bool OpenOrInside(LineWords words) => words.Cards == 4 && words.Wilds == 0;

    private static int WaysOf(LineWords words) => BitOperations.TrailingZeroCount(words.Ways);

    /// <summary>
    /// Whether a line names no number of ways: it names none, or every number the draw's natural cards
    /// can make (one to six less their count: a draw of 4 is open or inside), so its words need not.
    /// </summary>
    private static bool AnyWays(LineWords words)
    {
        var most = 6 - (words.Cards - words.Wilds);
        return words.Ways == 0 || (most >= 1 && (words.Ways & ~1) == ((1 << (most + 1)) - 2));
    }

    private static string StraightName(LineWords words) => AnyWays(words) ? "a straight" : OpenOrInside(words)
        ? WaysOf(words) >= 2 ? "an open straight" : "an inside straight"
        : $"a straight{WaysText(words)}";

    /// <summary>", open", ", 1 way", ", 2 or 3 ways"; nothing where the line takes any number.</summary>
    private static string WaysText(LineWords words)
    {
        if (AnyWays(words))
        {
            return "";
        }

        if (OpenOrInside(words))
        {
            return WaysOf(words) >= 2 ? ", open" : ", inside";
        }

        var counts = Enumerable.Range(1, 5).Where(w => (words.Ways & (1 << w)) != 0).Select(Number).ToArray();
        var named = counts.Length == 1 ? counts[0] : string.Join(", ", counts[..^1]) + " or " + counts[^1];
        return named == "1" ? ", 1 way" : $", {named} ways";
    }

    /// <summary>The numbers of high cards a line allows, exactly: ", 0–2 high cards", ", 1 or 3 high cards", ", no high card".</summary>
    private static string HighText(PatternReader reader, LineWords words)
    {
        var highs = words.Highs;
        if (reader.HighRank > 12 || highs == 0)
        {
            return "";
        }

        if (words.Ranked && words.Choices.Count > 1)
        {
            return $", {string.Join(", then ", words.Choices.Select(Number))} high cards";
        }

        var counts = Enumerable.Range(0, 6).Where(h => (highs & (1 << h)) != 0).ToArray();
        if (counts is [0])
        {
            return ", no high card";
        }

        var runs = new List<string>();
        var i = 0;
        while (i < counts.Length)
        {
            var end = i;
            while (end + 1 < counts.Length && counts[end + 1] == counts[end] + 1)
            {
                end++;
            }

            runs.Add(end == i ? Number(counts[i]) : end == i + 1 ? $"{Number(counts[i])}, {Number(counts[end])}" : $"{Number(counts[i])}–{Number(counts[end])}");
            i = end + 1;
        }

        var joined = string.Join(", ", runs);
        var last = joined.LastIndexOf(", ", StringComparison.Ordinal);
        var count = last < 0 ? joined : joined[..last] + " or " + joined[(last + 2)..];
        var noun = counts[^1] == 1 ? "high card" : "high cards";
        return $", {count} {noun}";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The pat hands of a line, the best first: "royal flush, straight flush". A line of more than three
    /// that names all but one or two of the hands at or above its least on the paytable (of those its
    /// section can be dealt) is written as that hand "or better", with what it leaves out.
    /// </summary>
    private static string PatHands(StrategyRules rules, IReadOnlyList<int> types, IReadOnlySet<int>? dealtTypes)
    {
        var named = types.Distinct().OrderByDescending(t => PayRank(rules, t)).ToList();
        var least = named.Min(rules.PayoutOf);
        if (named.Count > 3 && least > 0)
        {
            var lowest = named[^1];
            var floor = PayRank(rules, lowest);
            var left = rules.Rows.Where(r => PayRank(rules, r.HandType) >= floor && !named.Contains(r.HandType) && dealtTypes?.Contains(r.HandType) != false)
                .OrderByDescending(r => PayRank(rules, r.HandType)).Select(r => HandName(rules, r.HandType)).Distinct().ToList();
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
