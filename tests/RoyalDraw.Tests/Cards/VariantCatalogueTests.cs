/*
 * Checks the list of variants and the games made from it. The class name is the key: Get returns
 * the entry and Create builds a game from it, so one theory walks all names and compares each game
 * with its entry. Fixed examples then pin down names and wild settings, which the comparison alone
 * could not catch if entry and game were wrong together.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Cards;

public class VariantCatalogueTests
{
    public static TheoryData<string> Variants => new(VariantCatalogue.ClassNames);

    [Fact]
    public void The_catalogue_holds_forty_variants_by_class_name()
    {
        Assert.Equal(40, VariantCatalogue.All.Count);
        // Names are lookup keys, so a duplicate would make one variant unreachable even with the
        // total still at forty.
        Assert.Equal(40, VariantCatalogue.ClassNames.Distinct().Count());
        Assert.Equal("JacksOrBetter", VariantCatalogue.All[0].ClassName);
        Assert.Equal("DeucesAndJokerPoker", VariantCatalogue.All[^1].ClassName);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_made_variant_is_set_up_as_its_catalogue_entry(string className)
    {
        var info = VariantCatalogue.Get(className);
        var game = VariantCatalogue.Create(className);

        Assert.Equal(className, game.GetType().Name);
        Assert.Same(info, game.Variant);
        Assert.False(string.IsNullOrEmpty(game.GameName));
        Assert.Equal(info.DisplayName, game.GameName);
        // Rows are compared in sequence, so the game must add them in the order of the entry.
        Assert.Equal(info.Rows.Select(r => r.HandType), game.Paytable.Keys);
        Assert.Equal(info.Rows.Select(r => r.Item), game.Paytable.Values);
        Assert.Equal(info.DeucesWild, game.DeucesWild);
        Assert.Equal(info.JokersWild, game.JokersWild);
        Assert.Equal(info.SequentialRoyal, game.SequentialRoyal);
        // The deck must agree with the wild flags: a deck with a joker dealt to a game without
        // jokers would make ReadHand throw.
        Assert.Equal(info.DeckKind, VideoPokerDeck.KindOf(game.DeucesWild, game.JokersWild));
        // A game keeps the counts and result of its last hand, so each Create must give a new
        // object, while the entry itself is shared.
        Assert.NotSame(game, info.Create());
    }

    /// <summary>
    /// Display names cannot be derived from class names: JokersWild shows as "Joker Poker" and
    /// TwoWaysRoyal starts with a digit.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", "Jacks or Better", DeckKind.Natural, false)]
    [InlineData("AcesAndEights", "Aces and Eights", DeckKind.Natural, true)]
    [InlineData("TwoWaysRoyal", "2 Ways Royal", DeckKind.Natural, false)]
    [InlineData("DoubleDoubleBonusPokerPlus", "Double Double Bonus Poker Plus", DeckKind.Natural, false)]
    [InlineData("DeucesWild", "Deuces Wild", DeckKind.DeucesWild, false)]
    [InlineData("JokersWild", "Joker Poker", DeckKind.OneJoker, false)]
    [InlineData("DoubleJokersWild", "Double Joker Poker", DeckKind.TwoJokers, false)]
    [InlineData("DeucesAndJokerPoker", "Deuces And Joker Poker", DeckKind.DeucesAndJoker, false)]
    public void Variants_carry_their_names_and_wild_settings(string className, string displayName, DeckKind deck, bool sequential)
    {
        var info = VariantCatalogue.Get(className);
        Assert.Equal(displayName, info.DisplayName);
        Assert.Equal(deck, info.DeckKind);
        Assert.Equal(sequential, info.SequentialRoyal);
    }

    /// <summary>
    /// The base class is not a variant, and the lookup is case-sensitive. TryGet reports a miss as
    /// false, whereas Create throws.
    /// </summary>
    [Theory]
    [InlineData("VideoPokerGame")]
    [InlineData("jacksorbetter")]
    [InlineData("")]
    public void An_unknown_class_name_is_not_found(string className)
    {
        Assert.False(VariantCatalogue.TryGet(className, out _));
        Assert.Throws<KeyNotFoundException>(() => VariantCatalogue.Create(className));
    }

    [Fact]
    public void Making_a_variant_logs_the_start_of_a_game()
    {
        // The capture has to be open before the game is made, because the line is logged during
        // creation.
        using var capture = Log.BeginCapture();
        VariantCatalogue.Create("BonusPoker");
        Assert.True(capture.Contains("start video poker game"));
    }
}
