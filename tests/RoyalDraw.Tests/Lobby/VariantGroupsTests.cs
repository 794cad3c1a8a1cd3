/*
 * Checks how the catalogue of poker variants is divided into natural, bonus and wild games, and
 * how a tile words a return. One test samples variants by class name, another compares the groups
 * with the catalogue's own flags and size, and the last feeds fractions to the formatter.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

public sealed class VariantGroupsTests
{
    /// <summary>
    /// DeucesWildBonusPoker belongs under Wild: a game with wild cards counts as wild even when its
    /// name also says bonus.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", VariantGroup.Natural)]
    [InlineData("TwoWaysRoyal", VariantGroup.Natural)]
    [InlineData("AllAmerican", VariantGroup.Natural)]
    [InlineData("BonusPokerDeluxe", VariantGroup.Bonus)]
    [InlineData("AcesAndEights", VariantGroup.Bonus)]
    [InlineData("DoubleDoubleBonusPoker", VariantGroup.Bonus)]
    [InlineData("BlackJackBonus", VariantGroup.Bonus)]
    [InlineData("DeucesWild", VariantGroup.Wild)]
    [InlineData("DeucesWildBonusPoker", VariantGroup.Wild)]
    [InlineData("JokersWild", VariantGroup.Wild)]
    [InlineData("DeucesAndJokerPoker", VariantGroup.Wild)]
    public void A_variant_is_listed_under_its_kind_of_game(string className, VariantGroup group) =>
        Assert.Equal(group, VariantGroups.GroupOf(VariantCatalogue.Get(className)));

    [Fact]
    public void Every_wild_card_game_and_only_those_are_wild_games_and_every_variant_is_listed_once()
    {
        var wild = VariantGroups.Members(VariantGroup.Wild);

        // The comparison covers order too, so the wild group has to keep the catalogue's order.
        Assert.Equal(VariantCatalogue.All.Where(v => v.DeucesWild || v.JokersWild > 0), wild);
        // A variant left out of the groups, or put in two of them, would shift this sum.
        Assert.Equal(
            VariantCatalogue.All.Count,
            Enum.GetValues<VariantGroup>().Sum(g => VariantGroups.Members(g).Count));
        Assert.Equal((4, 24, 12), (VariantGroups.Members(VariantGroup.Natural).Count, VariantGroups.Members(VariantGroup.Bonus).Count, wild.Count));
    }

    [Theory]
    [InlineData(0.995439, "99.54%")]
    [InlineData(1.0076, "100.76%")]
    [InlineData(0.9, "90.00%")]
    public void A_return_reads_as_a_percentage_with_two_decimals(double ret, string text) =>
        Assert.Equal(text, VariantTile.FormatReturn(ret));
}
