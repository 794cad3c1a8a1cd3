using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;

namespace RoyalDraw.Game.Piles;

/// <summary>
/// The base of the card games played on a deck and a waste row (the double-up dialog among them): the
/// 52 cards, the score, and the animated turn of one card.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The game state field is named after its enumeration by design.")]
public class GameScript : Component
{
    /// <summary>Seconds of each quarter of a card turn.</summary>
    public const float TurnStep = 0.3f;

    public pileDeck? deckPile;

    public pileWaste? wastePile;

    /// <summary>Every card made by this game.</summary>
    public List<Card> cardList = [];

    public int score;

    public GameState gameState;

    public bool isGameWon;

    /// <summary>The table must be redrawn.</summary>
    public bool isUpdateNeccessary;

    public int deckSet = 1;

    public int cardsToDraw = 1;

    public bool redrawAllowed = true;

    public Label? timeDisplay;

    public Label? scoreDisplay;

    public SceneObject? pauseTable;

    public Picture? gamePaused;

    public Picture? gameWon;

    public enum GameState
    {
        playing = 0,
        pausing = 1,
        gameover = 2,
        gamewon = 3,
    }

    /// <summary>The card game started last in the current world.</summary>
    public static GameScript? instance
    {
        get => WorldLocal.Get<GameScript>();
        set => WorldLocal.Set(value);
    }

    /// <summary>Called when a card turn has ended; the games that guess override it.</summary>
    public virtual void finishGuess()
    {
    }

    /// <summary>The 52 cards onto the deck, suits 0 to 3 and ranks 1 to 13 in that order; a card the factory cannot make is reported and left out.</summary>
    public void generateCards()
    {
        var deck = deckPile ?? throw new InvalidOperationException("The game has no deck pile.");
        var factory = CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                var card = TryMake(factory, suit, rank);
                if (card == null)
                {
                    continue;
                }

                cardList.Add(card);
                deck.addCard(card);
            }
        }
    }

    public void shuffleCards() => deckPile?.shuffle();

    /// <summary>Turns <paramref name="n"/> cards from the deck onto the waste row.</summary>
    public void drawCard(int n)
    {
        for (var i = 0; i < n; i++)
        {
            var card = deckPile?.getCard();
            if (card == null)
            {
                continue;
            }

            wastePile?.addCard(card);
            card.flip();
        }

        fireUpdate();
    }

    /// <summary>
    /// The turn of one card: it grows a little, narrows to nothing, shows its other side, widens and
    /// settles. A winning card then slides to the waste row, shrinks and joins it.
    /// </summary>
    public Timeline drawCardAnimated(Card card, bool win)
    {
        ArgumentNullException.ThrowIfNull(card);
        var o = card.GameObject;
        var start = o.LocalScale;
        var line = World.Tweens.Timeline();
        line.Append(o.TweenScale(start * 1.1f, TurnStep));
        line.Append(o.TweenScaleX(0f, TurnStep));
        line.AppendCallback(card.flip);
        line.Append(o.TweenScaleX(start.X * 1.1f, TurnStep));
        line.Append(o.TweenScale(start, TurnStep));
        if (win && wastePile != null)
        {
            var waste = wastePile;
            line.Append(o.TweenLocalX(waste.count() * -100f, TurnStep));
            line.Insert(4 * TurnStep, o.TweenScale(pileWaste.CardScale, TurnStep));
            line.AppendCallback(() => waste.addCardAnimated(card, 4 * TurnStep));
        }

        line.AppendCallback(completeCardFlip);
        line.SetTarget(o);
        fireUpdate();
        return line;
    }

    /// <summary>Lays out both piles and hands the end of the turn to the game.</summary>
    public void completeCardFlip()
    {
        deckPile?.drawDeck();
        wastePile?.drawDeck();
        finishGuess();
    }

    /// <summary>Every waste card, top first, back onto the deck, turned over.</summary>
    public void turnDeck()
    {
        while (wastePile?.getCard() is { } card)
        {
            deckPile?.addCard(card);
            card.flip();
        }
    }

    public void allowRedraw(bool allowed) => redrawAllowed = allowed;

    public bool isRedrawAllowed() => redrawAllowed;

    public void setCardsToDraw(int n) => cardsToDraw = n;

    public void fireUpdate() => isUpdateNeccessary = true;

    public void alterScore(int amount) => score += amount;

    public void updateDeckSkin()
    {
        foreach (var card in cardList)
        {
            card.updateDeckSkin();
        }
    }

    protected override void Start()
    {
        gameState = GameState.playing;
        isGameWon = false;
        instance = this;
    }

    private static Card? TryMake(CardFactory factory, int suit, int rank)
    {
        try
        {
            return factory.getCard(suit, rank);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("Card is null!, for " + suit + " " + rank);
            return null;
        }
    }
}
