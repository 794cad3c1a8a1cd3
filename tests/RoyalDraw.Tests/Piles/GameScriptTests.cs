/*
 * Runs the shared card-game script on a bench: making the deck, moving cards between deck and
 * waste, the timed card turn and the score. NewGame builds a CountingGame with both piles attached
 * and steps the host once, after which a test calls GenerateCards if it needs cards. Animated
 * draws progress only while the host runs, so those tests advance time with RunFor and look at the
 * card in between. Guesses counts the calls of FinishGuess and so shows when a turn has ended.
 */
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Piles;

public class GameScriptTests
{
    [Fact]
    public void The_deck_is_made_by_suit_then_rank()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);

        game.GenerateCards();

        Assert.Equal(52, game.DeckPile!.Count());
        Assert.Equal("0_2", game.DeckPile.FirstCard()!.GameObject.Name);
        // The ace has the highest rank, 13, so it is made last within its suit and ends up on top
        // of the deck under the name "3_1".
        Assert.Equal("3_1", game.DeckPile.LastCard()!.GameObject.Name);
        Assert.Equal(game.CardList, game.DeckPile.Cards);
    }

    [Fact]
    public void A_card_without_a_picture_is_reported_and_left_out()
    {
        using var bench = new CardBench("PlayingCards3_13");
        var game = NewGame(bench);

        game.GenerateCards();

        // The loop has to go on after the missing picture: 52 cards less one gives 51.
        Assert.Equal(51, game.DeckPile!.Count());
        Assert.True(bench.Host.LogCapture.Contains("Card is null!, for 3 13"));
    }

    [Fact]
    public void Drawing_turns_top_cards_onto_the_waste_and_turning_the_deck_puts_them_back()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.GenerateCards();

        game.DrawCard(2);

        Assert.Equal(50, game.DeckPile!.Count());
        // Cards leave from the end of the deck, so the ace comes first and lies at the bottom of
        // the waste.
        Assert.Equal(["3_1", "3_13"], game.WastePile!.Cards.Select(c => c.GameObject.Name));
        Assert.All(game.WastePile.Cards, c => Assert.True(c.IsVisible()));
        Assert.True(game.IsUpdateNecessary);

        game.TurnDeck();

        Assert.Equal(52, game.DeckPile.Count());
        // The waste goes back in reverse, the king first and then the ace, so the next draw gives
        // the same card as before.
        Assert.Equal("3_1", game.DeckPile.LastCard()!.GameObject.Name);
        Assert.All(game.DeckPile.Cards, c => Assert.False(c.IsVisible()));
    }

    [Fact]
    public void A_card_turn_flips_at_its_midpoint_restores_the_scale_and_ends_the_guess()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.GenerateCards();
        var card = game.DeckPile!.GetCard()!;

        game.DrawCardAnimated(card, win: false);
        // After 0.5 seconds the back must still show and by 0.7 seconds the face, so the flip
        // falls between them. By 1.3 seconds the turn is over and the guess has been counted once.
        bench.Host.RunFor(0.5f);
        Assert.False(card.IsVisible());
        Assert.Equal(0, game.Guesses);
        bench.Host.RunFor(0.2f);
        Assert.True(card.IsVisible());
        bench.Host.RunFor(0.6f);

        Assert.Equal(1f, card.GameObject.LocalScale.X, 3);
        Assert.Equal(1, game.Guesses);
    }

    [Fact]
    public void A_winning_card_joins_the_waste_row_shrunk()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.GenerateCards();
        var card = game.DeckPile!.GetCard()!;

        game.DrawCardAnimated(card, win: true);
        bench.Host.RunFor(2f);

        // A winning card changes its pile and keeps the waste's smaller scale, whereas the losing
        // card above returns to full size.
        Assert.Same(game.WastePile, card.GetPile());
        Assert.Equal(PileWaste.CardScale, card.GameObject.LocalScale.X, 3);
        Assert.Equal(1, game.Guesses);
    }

    [Fact]
    public void A_started_game_is_playing_and_is_the_shared_instance()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.AlterScore(3);
        game.AlterScore(-1);

        Assert.Equal(GameScript.GameState.Playing, game.State);
        Assert.Same(game, GameScript.Instance);
        Assert.Equal(2, game.Score);
    }

    /// <summary>
    /// Attaches both piles before the host steps, so that the game already has them when its first
    /// frame runs. The deck is still empty on return, and a test that needs cards has to call
    /// GenerateCards.
    /// </summary>
    private static CountingGame NewGame(CardBench bench)
    {
        var root = bench.Table.AddChild("Game");
        var game = root.AddComponent<CountingGame>();
        game.DeckPile = root.AddChild("Deck").AddComponent<PileDeck>();
        game.WastePile = root.AddChild("Waste").AddComponent<PileWaste>();
        bench.Host.Step();
        return game;
    }

    /// <summary>
    /// Replaces the end of a guess with a counter and does not call the base method, so nothing
    /// else happens when a turn finishes.
    /// </summary>
    private sealed class CountingGame : GameScript
    {
        public int Guesses { get; private set; }

        public override void FinishGuess() => Guesses++;
    }
}
