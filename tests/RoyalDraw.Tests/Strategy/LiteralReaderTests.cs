using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The words of the deuces' lines read as a player reads them, on hands that show where a reading could slip.</summary>
public class LiteralReaderTests
{
    private static readonly Lazy<LiteralReader> Deuces = new(() =>
    {
        var strategy = VariantStrategy.Build(StrategyCatalogue.Get("DeucesWild"));
        return LiteralReader.For(new PatternReader(strategy.Table, deucesWild: true));
    });

    [Theory]
    [InlineData("2c 7h 9s Kd 4c", "2c")]
    [InlineData("2c 2d 7h 9s Kd", "2c 2d")]
    [InlineData("2c 2d 2h 2s 9s", "2c 2d 2h 2s")]
    [InlineData("3c 7h 9s Kd 4c", "")]
    public void Keep_the_deuces_only_serves_every_hand_with_deuces(string dealt, string held)
    {
        var words = new LineWords(WordsKind.KeepWilds, 1, 1) { EveryWildSection = true };

        Assert.Equal(held.Length == 0 ? [] : [Mask(dealt, held)], Deuces.Value.Holds(words, Hand(dealt)));
    }

    [Theory]
    [InlineData((1 << 1) | (1 << 3), "2c 5h 6h 7h")]
    [InlineData(1 << 1, "2c 5h 7h 9h")]
    public void Of_two_draws_a_line_of_several_ways_keeps_the_one_with_more_ways(int ways, string held)
    {
        // The deuce with 5 6 7 makes three straights, with 5 6 9 or 5 7 9 one: by the higher cards alone, 5 7 9.
        const string dealt = "2c 5h 6h 7h 9h";
        var words = new LineWords(WordsKind.StraightFlush, 1, 4) { Ways = ways };

        Assert.Equal([Mask(dealt, held)], Deuces.Value.Holds(words, Hand(dealt)));
    }

    private static byte[] Hand(string cards) => StrategyCards.ParseHand(cards, StrategyCards.NaturalCount);

    private static int Mask(string dealt, string held)
    {
        var hand = Hand(dealt);
        var keep = StrategyCards.ParseHand(held, StrategyCards.NaturalCount, held.Split(' ').Length);
        return Enumerable.Range(0, 5).Where(i => Array.IndexOf(keep, hand[i]) >= 0).Sum(i => 1 << i);
    }
}
