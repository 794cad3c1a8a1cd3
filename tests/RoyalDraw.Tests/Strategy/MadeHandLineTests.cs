using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>
/// A line naming made hands in turn ("Pat straight or better, then three of a kind, then two pair, then
/// pair (J–A)"): read literally, the first kind the hand has decides, and the chart counts such a run of
/// made hands, from the biggest down, as one line only where no card is wild.
/// </summary>
public class MadeHandLineTests
{
    private static readonly Lazy<HandTable> JacksOrBetter = new(() => HandTable.Build(StrategyCatalogue.Get("JacksOrBetter")));

    [Theory]
    [InlineData("Jh Jd Js 5c 5d", 0b11111)] // a full house is kept pat, not as its three of a kind
    [InlineData("Jh Jd Js 7c 2d", 0b00111)] // three of a kind, not the pair inside it
    [InlineData("Jh Jd 5s 5c 2d", 0b01111)] // two pair, not either pair
    [InlineData("2d Jh 9s Jd 5c", 0b01010)]
    [InlineData("9h Th Jd Qs Kc", 0b11111)]
    [InlineData("Th Td 9s 5c 2d", -1)] // a pair of tens pays nothing here: the line does not apply
    public void The_first_made_hand_the_cards_have_decides(string cards, int mask)
    {
        var table = JacksOrBetter.Value;
        var reader = new LiteralReader(table, deucesWild: false, highRank: 9, paidKickers: 0);
        var line = MadeHands(table);
        var hand = StrategyCards.ParseHand(cards, 52);

        var holds = reader.Holds(line, hand);

        Assert.Equal(mask < 0 ? [] : [mask], holds);
        for (var m = 0; m < 32; m++)
        {
            Assert.Equal(m == mask, reader.Allows(line, hand, m));
        }
    }

    [Fact]
    public void Made_hands_read_as_one_line_from_the_biggest_down_and_only_without_wild_cards()
    {
        HoldPattern[] natural = [new(PatternShape.Pat, 0, 5, 7), new(PatternShape.OfAKind, 0, 3, 1 << 9), new(PatternShape.TwoPair, 0, 4), new(PatternShape.OfAKind, 0, 2, 1 << 10), new(PatternShape.FlushDraw, 0, 4, High: 1), HoldPattern.DrawFive];
        var table = Table(natural);
        var (pat, trips, twoPair, pair, flush) = (table.Family[0], table.Family[1], table.Family[2], table.Family[3], table.Family[4]);

        Assert.True(table.Joins(pat, trips));
        Assert.True(table.Joins(trips, twoPair));
        Assert.True(table.Joins(pat, pair));
        Assert.False(table.Joins(pair, trips));
        Assert.False(table.Joins(twoPair, pat));
        Assert.False(table.Joins(pair, flush));
        Assert.False(table.Joins(flush, pair));
        Assert.False(table.Joins(-1, pat));

        table.Separate(trips, twoPair);
        Assert.False(table.Joins(trips, twoPair));
        Assert.True(table.Joins(pat, twoPair));

        HoldPattern[] wild = [new(PatternShape.Pat, 1, 5, 7), new(PatternShape.OfAKind, 1, 3, 1 << 9), new(PatternShape.Pat, 0, 5, 7), new(PatternShape.OfAKind, 0, 3, 1 << 9), HoldPattern.WildsOnly(1), HoldPattern.DrawFive];
        var deuces = Table(wild);
        Assert.False(deuces.Joins(deuces.Family[0], deuces.Family[1]));
        Assert.False(deuces.Joins(deuces.Family[2], deuces.Family[3]));
    }

    /// <summary>"Pat straight, flush, full house, then three of a kind, then two pair, then pair (J–A)".</summary>
    private static LineWords MadeHands(HandTable table)
    {
        int TypeOf(string cards)
        {
            var sorted = StrategyCards.ParseHand(cards, 52);
            Array.Sort(sorted);
            return table.TypeOf(sorted);
        }

        var pat = new LineWords(WordsKind.Pat, 0, 5) { Choices = [TypeOf("Jh Jd Js 5c 5d"), TypeOf("2h 7h 9h Jh Kh"), TypeOf("9h Th Jd Qs Kc")] };
        var trips = new LineWords(WordsKind.OfAKind, 0, 3);
        var twoPair = new LineWords(WordsKind.TwoPair, 0, 4);
        var pair = new LineWords(WordsKind.OfAKind, 0, 2) { Choices = [1 << 9, 1 << 10, 1 << 11, 1 << 12] };
        return new LineWords(WordsKind.InTurn, 0, 0) { Alternatives = [pat, trips, twoPair, pair] };
    }

    /// <summary>A deal table of one deal that offers every pattern given, for the families it reads.</summary>
    private static ChartDealTable Table(HoldPattern[] patterns) =>
        new([1.0], [0.0], [0, patterns.Length], [.. Enumerable.Range(0, patterns.Length)], new double[patterns.Length], patterns);
}
