/*
 * Checks that the table's cards take their faces from the stored four-colour switch.
 * RegisterMarkedFaces puts pictures with a marked name under the four-colour folder, so the name
 * of a card's front tells which deck it came from. The switch is written during set-up, before the
 * deal; the second test then flips it and moves to another game, where the new value has to show.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The four-colour deck switch as the table reads it when it loads: which faces its cards wear.</summary>
public sealed class FourColourDeckTableTests
{
    private const string Marker = "four-colour ";

    /// <summary>
    /// With null the key is not written at all, and the usual faces are expected, as for false.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 50)]
    [InlineData(null, 50)]
    public void Every_natural_card_of_the_table_wears_the_face_of_the_stored_deck(bool? fourColour, int hands)
    {
        using var table = new TableGame(hands: hands, setUp: world =>
        {
            RegisterMarkedFaces(world.Assets);
            if (fourColour is { } on)
            {
                Preferences.Store.WriteFlag(ProfileKeys.VideoPokerFourColourDeck, on);
            }
        });
        table.DealAndSettle();

        var cards = table.World.Roots.SelectMany(r => r.GetComponentsInChildren<Card>(includeInactive: true)).ToList();
        // Jokers are left out because no marked face is registered for them.
        var natural = cards.Where(c => c.CardSuit != Card.Suit.Joker).ToList();
        Assert.True(natural.Count >= 52, $"The table holds only {natural.Count} natural cards.");
        var marked = natural.Count(c => c.Front!.Name.StartsWith(Marker, StringComparison.Ordinal));
        // It is all or none: a single card from the other deck fails the test.
        Assert.Equal(fourColour == true ? natural.Count : 0, marked);

        // What the dealt hands show is among them.
        var shown = table.Scene.TablePiles.Select(p => p.LastCard()!).ToList();
        Assert.All(shown, c => Assert.Equal(fourColour == true, c.Front!.Name.StartsWith(Marker, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void A_switch_changed_while_away_shows_on_the_next_visit_to_the_table(bool turnOn, int hands)
    {
        using var table = new TableGame(hands: hands, setUp: world =>
        {
            RegisterMarkedFaces(world.Assets);
            // Starts with the opposite value, so faces left over from the first visit would be
            // caught.
            Preferences.Store.WriteFlag(ProfileKeys.VideoPokerFourColourDeck, !turnOn);
        });
        table.DealAndSettle();

        Preferences.Store.WriteFlag(ProfileKeys.VideoPokerFourColourDeck, turnOn);
        table.SwitchTo("DeucesWild");
        table.DealAndSettle();

        var shown = table.Scene.TablePiles.Select(p => p.LastCard()!).ToList();
        Assert.All(shown, c => Assert.Equal(turnOn, c.Front!.Name.StartsWith(Marker, StringComparison.Ordinal)));
        // The deck is checked as well as the dealt cards, since later draws come from it.
        var deck = table.Scene.Deck!.Cards.Where(c => c.CardSuit != Card.Suit.Joker).ToList();
        Assert.All(deck, c => Assert.Equal(turnOn, c.Front!.Name.StartsWith(Marker, StringComparison.Ordinal)));
    }

    /// <summary>Plain pictures under the four-colour folder, each named so a test can tell them from the usual ones.</summary>
    private static void RegisterMarkedFaces(Engine.Assets.AssetRegistry assets)
    {
        // Card backs and jokers are skipped, which leaves the natural cards the tests look at.
        foreach (var name in PlainCardPictures.Names().Where(n => !n.StartsWith("Back_", StringComparison.Ordinal) && !n.StartsWith("PlayingCardsJ_", StringComparison.Ordinal)))
        {
            // Only the name matters, so the picture is a blank 2 by 2: four pixels of four bytes
            // make 16.
            assets.Register(CardFactory.FourColourCardPath + "/" + name, new Picture(Marker + name, 2, 2, new byte[16]));
        }
    }
}
