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

        game.generateCards();

        Assert.Equal(52, game.deckPile!.count());
        Assert.Equal("0_2", game.deckPile.firstCard()!.GameObject.Name);
        Assert.Equal("3_1", game.deckPile.lastCard()!.GameObject.Name);
        Assert.Equal(game.cardList, game.deckPile.cards);
    }

    [Fact]
    public void A_card_without_a_picture_is_reported_and_left_out()
    {
        using var bench = new CardBench("PlayingCards3_13");
        var game = NewGame(bench);

        game.generateCards();

        Assert.Equal(51, game.deckPile!.count());
        Assert.True(bench.Host.LogCapture.Contains("Card is null!, for 3 13"));
    }

    [Fact]
    public void Drawing_turns_top_cards_onto_the_waste_and_turning_the_deck_puts_them_back()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.generateCards();

        game.drawCard(2);

        Assert.Equal(50, game.deckPile!.count());
        Assert.Equal(["3_1", "3_13"], game.wastePile!.cards.Select(c => c.GameObject.Name));
        Assert.All(game.wastePile.cards, c => Assert.True(c.isVisible()));
        Assert.True(game.isUpdateNeccessary);

        game.turnDeck();

        Assert.Equal(52, game.deckPile.count());
        Assert.Equal("3_1", game.deckPile.lastCard()!.GameObject.Name);
        Assert.All(game.deckPile.cards, c => Assert.False(c.isVisible()));
    }

    [Fact]
    public void A_card_turn_flips_at_its_midpoint_restores_the_scale_and_ends_the_guess()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.generateCards();
        var card = game.deckPile!.getCard()!;

        game.drawCardAnimated(card, win: false);
        bench.Host.RunFor(0.5f);
        Assert.False(card.isVisible());
        Assert.Equal(0, game.Guesses);
        bench.Host.RunFor(0.2f);
        Assert.True(card.isVisible());
        bench.Host.RunFor(0.6f);

        Assert.Equal(1f, card.GameObject.LocalScale.X, 3);
        Assert.Equal(1, game.Guesses);
    }

    [Fact]
    public void A_winning_card_joins_the_waste_row_shrunk()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.generateCards();
        var card = game.deckPile!.getCard()!;

        game.drawCardAnimated(card, win: true);
        bench.Host.RunFor(2f);

        Assert.Same(game.wastePile, card.getPile());
        Assert.Equal(pileWaste.CardScale, card.GameObject.LocalScale.X, 3);
        Assert.Equal(1, game.Guesses);
    }

    [Fact]
    public void A_started_game_is_playing_and_is_the_shared_instance()
    {
        using var bench = new CardBench();
        var game = NewGame(bench);
        game.alterScore(3);
        game.alterScore(-1);

        Assert.Equal(GameScript.GameState.playing, game.gameState);
        Assert.Same(game, GameScript.instance);
        Assert.Equal(2, game.score);
    }

    private static CountingGame NewGame(CardBench bench)
    {
        var root = bench.Table.AddChild("Game");
        var game = root.AddComponent<CountingGame>();
        game.deckPile = root.AddChild("Deck").AddComponent<pileDeck>();
        game.wastePile = root.AddChild("Waste").AddComponent<pileWaste>();
        bench.Host.Step();
        return game;
    }

    private sealed class CountingGame : GameScript
    {
        public int Guesses { get; private set; }

        public override void finishGuess() => Guesses++;
    }
}
