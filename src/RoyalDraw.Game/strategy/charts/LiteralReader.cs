using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Reads a chart line as a poker player reads its words: given a line's meaning (<see cref="LineWords"/>)
/// and five dealt cards, the holds the words allow. It looks at the cards themselves (suits, ranks, the
/// wild cards, the hand the paytable calls five cards) and at nothing the chart was made from, so a test
/// can hold the chart's play against the words' play on every deal. Safe to share between threads.
/// </summary>
public sealed class LiteralReader
{
    private const int Ace = 12;

    private readonly HandTable _table;
    private readonly bool _deucesWild;
    private readonly int _highRank;
    private readonly ulong _paidKickers;

    /// <param name="table">The variant's hand types, for pat hands.</param>
    /// <param name="deucesWild">Whether deuces are wild.</param>
    /// <param name="highRank">The lowest rank that is a high card (13: none is).</param>
    /// <param name="paidKickers">The cards (bit c for code c) whose suit the paytable pays for as a kicker.</param>
    public LiteralReader(HandTable table, bool deucesWild, int highRank, ulong paidKickers)
    {
        ArgumentNullException.ThrowIfNull(table);
        _table = table;
        _deucesWild = deucesWild;
        _highRank = highRank;
        _paidKickers = paidKickers;
    }

    /// <summary>The reader for the variant a pattern reader reads.</summary>
    public static LiteralReader For(PatternReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new LiteralReader(reader.Table, reader.DeucesWild, reader.HighRank, reader.SpecialCards);
    }

    /// <summary>
    /// How many straights hold all of the ranks (bit r), the ace high or low. Where deuces are wild the
    /// straights from ace to five and from two to six are not counted: only a deuce fills the two's place.
    /// </summary>
    public static int Ways(int ranks, bool deucesWild)
    {
        var ways = 0;
        for (var low = -1; low <= 8; low++)
        {
            // low −1: the ace plays below the two.
            var window = low < 0 ? (1 << Ace) | 0b1111 : 0b11111 << low;
            if ((ranks & ~window) == 0 && !(deucesWild && low <= 0))
            {
                ways++;
            }
        }

        return ways;
    }

    public bool IsWild(byte code) => StrategyCards.IsJoker(code) || (_deucesWild && code % 13 == 0);

    /// <summary>
    /// The holds (bit i keeps card i of <paramref name="hand"/>) the words allow. Where the line ranks its
    /// choices, only the holds of the first choice the hand has; of two holds the words allow alike, the
    /// one with the higher cards (the highest compared first, then the next). An empty list when the line
    /// does not apply to the hand. Of two draws a line of several ways allows, the one with more ways.
    /// </summary>
    public List<int> Holds(LineWords words, ReadOnlySpan<byte> hand)
    {
        var holds = new List<int>();
        Holds(words, hand, holds);
        return holds;
    }

    /// <summary>As <see cref="Holds(LineWords, ReadOnlySpan{byte})"/>, into a list of the caller's, cleared first.</summary>
    public void Holds(LineWords words, ReadOnlySpan<byte> hand, List<int> holds)
    {
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(holds);
        holds.Clear();
        if (words.Kind == WordsKind.InTurn)
        {
            // Made hands named in turn: the first kind the hand has decides, read as its own words read.
            foreach (var alternative in words.Alternatives)
            {
                Holds(alternative, hand, holds);
                if (holds.Count > 0)
                {
                    return;
                }
            }

            return;
        }

        var firstChoice = int.MaxValue;
        for (var m = 0; m < 32; m++)
        {
            var choice = Choice(words, hand, m);
            if (choice < 0)
            {
                continue;
            }

            if (!words.Ranked || choice == firstChoice)
            {
                holds.Add(m);
            }
            else if (choice < firstChoice)
            {
                firstChoice = choice;
                holds.Clear();
                holds.Add(m);
            }
        }

        if (words.Kind is WordsKind.StraightFlush or WordsKind.Straight && BitOperations.PopCount((uint)words.Ways) > 1)
        {
            // Of two draws a line of several ways allows, the one with more ways.
            var most = 0;
            foreach (var m in holds)
            {
                most = Math.Max(most, Ways(Ranks(hand, m), _deucesWild));
            }

            for (var i = holds.Count - 1; i >= 0; i--)
            {
                if (Ways(Ranks(hand, holds[i]), _deucesWild) != most)
                {
                    holds.RemoveAt(i);
                }
            }
        }

        var highest = 0;
        foreach (var m in holds)
        {
            highest = Math.Max(highest, Ranks(hand, m));
        }

        for (var i = holds.Count - 1; i >= 0; i--)
        {
            if (Ranks(hand, holds[i]) != highest)
            {
                holds.RemoveAt(i);
            }
        }
    }

    /// <summary>The natural ranks held (bit r), which compare as the holds' cards do, the highest first.</summary>
    private int Ranks(ReadOnlySpan<byte> hand, int mask)
    {
        var ranks = 0;
        for (var i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) != 0 && !IsWild(hand[i]))
            {
                ranks |= 1 << (hand[i] % 13);
            }
        }

        return ranks;
    }

    /// <summary>Whether the words allow keeping the cards of <paramref name="mask"/>.</summary>
    public bool Allows(LineWords words, ReadOnlySpan<byte> hand, int mask)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Kind != WordsKind.InTurn)
        {
            return Choice(words, hand, mask) >= 0;
        }

        foreach (var alternative in words.Alternatives)
        {
            for (var m = 0; m < 32; m++)
            {
                if (Choice(alternative, hand, m) >= 0)
                {
                    return Choice(alternative, hand, mask) >= 0;
                }
            }
        }

        return false;
    }

    /// <summary>Which of the line's choices the hold is (0 when the line names none), or −1 when the words do not allow it.</summary>
    private int Choice(LineWords words, ReadOnlySpan<byte> hand, int mask)
    {
        var choice = Base(words, hand, mask);
        if (choice < 0)
        {
            return -1;
        }

        foreach (var exception in words.Exceptions)
        {
            if (Base(exception, hand, mask) >= 0)
            {
                return -1;
            }
        }

        return choice;
    }

    private int Base(LineWords words, ReadOnlySpan<byte> hand, int mask)
    {
        var dealtWilds = 0;
        var wilds = 0;
        var naturals = 0;
        var ranks = 0;
        var suits = 0;
        var paid = 0;
        var paidRanks = 0;
        Span<int> counts = stackalloc int[13];
        for (var i = 0; i < 5; i++)
        {
            var c = hand[i];
            var held = (mask & (1 << i)) != 0;
            if (IsWild(c))
            {
                dealtWilds++;
                wilds += held ? 1 : 0;
                continue;
            }

            if (!held)
            {
                continue;
            }

            naturals++;
            counts[c % 13]++;
            ranks |= 1 << (c % 13);
            suits |= 1 << (c / 13);
            if (((_paidKickers >> c) & 1) != 0)
            {
                paid++;
                paidRanks |= 1 << (c % 13);
            }
        }

        var cards = wilds + naturals;
        var fits = words.EveryWildSection ? dealtWilds >= words.Wilds && cards == dealtWilds : dealtWilds == words.Wilds && cards == words.Cards;
        if (!fits)
        {
            return -1;
        }

        // Every line keeps the wild cards, but the one that says it throws them away.
        if (words.Kind == WordsKind.NaturalRoyal ? wilds != 0 || dealtWilds == 0 : wilds != dealtWilds)
        {
            return -1;
        }

        var distinct = BitOperations.PopCount((uint)ranks);
        var suited = naturals > 0 && BitOperations.PopCount((uint)suits) == 1;
        var highs = BitOperations.PopCount((uint)(ranks >> Math.Min(_highRank, 13)));
        var allDifferent = distinct == naturals;
        return words.Kind switch
        {
            WordsKind.Pat => Pick(words.Choices, PatType(hand)),
            WordsKind.KeepWilds => naturals == 0 ? 0 : -1,
            WordsKind.OfAKind => naturals > 0 && distinct == 1 && cards < 5 ? Pick(words.Choices, ranks) : -1,
            WordsKind.TwoPair => wilds == 0 && naturals == 4 && distinct == 2 && counts[BitOperations.TrailingZeroCount(ranks)] == 2 ? 0 : -1,
            WordsKind.TripsAndKicker => TripsAndKicker(words, counts, ranks, paidRanks, wilds, naturals),
            WordsKind.PairAndKicker => PairAndKicker(words, counts, ranks, paidRanks, wilds, naturals),
            WordsKind.Royal or WordsKind.NaturalRoyal => suited && allDifferent && (ranks & ~words.Window) == 0 && (naturals >= 2 || wilds >= 1)
                ? Pick(words.Choices, ranks)
                : -1,
            WordsKind.StraightFlush => suited && allDifferent && naturals >= 2 && Ways(ranks, _deucesWild) > 0 && Allowed(words.Ways, Ways(ranks, _deucesWild)) && Allowed(words.Highs, highs) ? Pick(words.Choices, highs) : -1,
            WordsKind.Flush => suited && naturals >= 2 && cards >= 3 && Allowed(words.Highs, highs) ? Pick(words.Choices, highs) : -1,
            WordsKind.Straight => allDifferent && naturals >= 2 && cards >= 3 && Ways(ranks, _deucesWild) > 0 && Allowed(words.Ways, Ways(ranks, _deucesWild)) && Allowed(words.Highs, highs) ? Pick(words.Choices, highs) : -1,
            WordsKind.HighCards => wilds == 0 && allDifferent && highs == naturals && (naturals == 1 || !suited) && SuitsMatch(words.Suits, paid > 0)
                ? Pick(words.Choices, ranks)
                : -1,
            WordsKind.SingleCard => wilds == 0 && naturals == 1 && highs == 0 ? Pick(words.Choices, ranks) : -1,
            _ => -1,
        };
    }

    private int PatType(ReadOnlySpan<byte> hand)
    {
        Span<byte> sorted = stackalloc byte[5];
        hand.CopyTo(sorted);
        Combinatorics.Sort5(sorted);
        return _table.TypeOf(sorted);
    }

    private static int TripsAndKicker(LineWords words, ReadOnlySpan<int> counts, int ranks, int paidRanks, int wilds, int naturals)
    {
        if (wilds != 0 || naturals != 4 || BitOperations.PopCount((uint)ranks) != 2)
        {
            return -1;
        }

        var first = BitOperations.TrailingZeroCount(ranks);
        var second = 31 - BitOperations.LeadingZeroCount((uint)ranks);
        if (counts[first] != 3 && counts[second] != 3)
        {
            return -1;
        }

        var trips = counts[first] == 3 ? first : second;
        var kicker = trips == first ? second : first;
        return Allowed(words.Groups, trips) && SuitsMatch(words.Suits, (paidRanks & (1 << kicker)) != 0) ? Pick(words.Choices, 1 << kicker) : -1;
    }

    private static int PairAndKicker(LineWords words, ReadOnlySpan<int> counts, int ranks, int paidRanks, int wilds, int naturals)
    {
        if (wilds != 0 || naturals != 3 || BitOperations.PopCount((uint)ranks) != 2)
        {
            return -1;
        }

        var first = BitOperations.TrailingZeroCount(ranks);
        var second = 31 - BitOperations.LeadingZeroCount((uint)ranks);
        var (pair, kicker) = counts[first] == 2 ? (first, second) : (second, first);
        return Allowed(words.Groups, pair) && (paidRanks & (1 << kicker)) != 0 ? Pick(words.Choices, 1 << kicker) : -1;
    }

    private static bool SuitsMatch(SuitRule rule, bool paid) => rule switch
    {
        SuitRule.Paid => paid,
        SuitRule.Unpaid => !paid,
        _ => true,
    };

    private static bool Allowed(int set, int value) => set == 0 || (value < 31 && (set & (1 << value)) != 0);

    /// <summary>The index of <paramref name="value"/> among the choices (0 when none are named), or −1.</summary>
    private static int Pick(IReadOnlyList<int> choices, int value)
    {
        if (choices.Count == 0)
        {
            return 0;
        }

        for (var i = 0; i < choices.Count; i++)
        {
            if (choices[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
