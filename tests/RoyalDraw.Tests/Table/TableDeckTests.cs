/*
 * Checks that the table's deck keeps the right cards when the variant changes, and that draws and
 * holds reach the main hand and the extra hands alike. The deck tests switch variants on a live
 * table and count cards across its piles. The play tests use the deal button twice a round, first
 * to deal and then to draw, with holds placed in between.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Table.VideoPokerScene;

namespace RoyalDraw.Tests.Table;

public class TableDeckTests
{
    [Fact]
    public void A_deuces_variant_and_back_leave_52_cards_with_four_ordinary_deuces()
    {
        using var table = new TableGame(variant: "DeucesWild");
        Assert.Equal(52, AllCards(table.Scene).Count);
        // The wild deuces are recognised by the front image, so this also shows that the cards
        // were swapped and not merely treated as wild.
        Assert.Equal(4, AllCards(table.Scene).Count(c => c.Front!.Name.EndsWith("_WILD", StringComparison.Ordinal)));

        table.SwitchTo("JacksOrBetter");

        var cards = AllCards(table.Scene);
        Assert.Equal(52, cards.Count);
        // A count of 52 could hide a duplicate beside a missing card, so the values must differ
        // too.
        Assert.Equal(52, cards.Select(c => c.Value).Distinct().Count());
        var deuces = cards.Where(c => c.CardRank == Card.Rank.Two).ToList();
        Assert.Equal(4, deuces.Count);
        Assert.All(deuces, d => Assert.Equal($"PlayingCards{(int)d.CardSuit}_1", d.Front!.Name));

        // No card object is left behind by the swaps.
        table.Host.Step();
        Assert.Equal(52, table.Scene.GameObject.GetComponentsInChildren<Card>(includeInactive: true).Count);
        Assert.Equal(52, table.Scene.Deck!.Cards.Count);
    }

    [Fact]
    public void Jokers_join_the_deck_of_their_variant_and_leave_with_it()
    {
        using var table = new TableGame(variant: "DoubleJokersWild");
        Assert.Equal(54, AllCards(table.Scene).Count);
        Assert.Equal(2, AllCards(table.Scene).Count(c => c.CardSuit == Card.Suit.Joker));

        // The variants go from two jokers to one to none, so both a partial and a full removal are
        // covered: 54, 53, 52.
        table.SwitchTo("JokersWild");
        Assert.Equal(53, AllCards(table.Scene).Count);

        table.SwitchTo("BonusPoker");
        table.Host.Step();
        Assert.Equal(52, AllCards(table.Scene).Count);
        Assert.Equal(52, table.Scene.GameObject.GetComponentsInChildren<Card>(includeInactive: true).Count);
    }

    [Fact]
    public void With_nothing_held_every_card_is_replaced_and_with_everything_held_none()
    {
        using var table = new TableGame(hands: 3);
        table.TapDeal();
        var dealt = table.TableCards();
        // The second press draws. Replacements come from the cards left after the deal, so none of
        // the five dealt can return.
        table.TapDeal();
        Assert.Empty(table.TableCards().Intersect(dealt));
        Assert.All(table.Scene.Hands, h => Assert.Empty(h.HandPiles.Select(p => TableGame.Text(p.LastCard()!)).Intersect(dealt)));

        // Starts a new round, so the cards to compare have to be read again.
        table.TapDeal();
        dealt = table.TableCards();
        table.Hold(0, 1, 2, 3, 4);
        table.TapDeal();
        Assert.Equal(dealt, table.TableCards());
        // Extra hands copy the held cards, so with all five held they must match the main hand
        // slot by slot.
        Assert.All(table.Scene.Hands, h => Assert.Equal(dealt, h.HandPiles.Select(p => TableGame.Text(p.LastCard()!))));
    }

    [Fact]
    public void Tapping_a_card_twice_releases_it_and_every_hand_view_follows()
    {
        using var table = new TableGame(hands: 3);
        table.TapDeal();

        table.TapCard(2);
        Assert.True(table.Scene.TablePiles[2].LastCard()!.Hold);
        // An extra hand shows a card face only while the main hand holds it, so its visibility
        // follows the hold.
        Assert.All(table.Scene.Hands, h => Assert.True(h.HandPiles[2].LastCard()!.IsVisible()));

        // The number keys count from one, so D3 acts on the same card as the tap on index 2 and
        // releases it.
        table.Press(Key.D3);
        Assert.False(table.Scene.TablePiles[2].LastCard()!.Hold);
        Assert.False(table.Scene.HoldLabel(2)!.GameObject.ActiveSelf);
        Assert.All(table.Scene.Hands, h => Assert.False(h.HandPiles[2].LastCard()!.IsVisible()));

        // With a hand on the table, B holds the fifth card instead of raising the bet, so the
        // credits must stay at 1.
        table.Press(Key.B);
        Assert.True(table.Scene.TablePiles[4].LastCard()!.Hold);
        Assert.Equal(1, table.Scene.Credits);
    }

    /// <summary>
    /// Gathers the draw, waste and table piles, which together hold the main deck at any point of a
    /// round. Cards of the extra hands are not included.
    /// </summary>
    private static List<Card> AllCards(VideoPokerScene scene) =>
        [.. scene.DrawPile!.Cards, .. scene.WastePile!.Cards, .. scene.TablePiles.SelectMany(p => p.Cards)];
}
