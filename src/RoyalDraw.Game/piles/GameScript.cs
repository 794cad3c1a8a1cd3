using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;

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

    public PileDeck? DeckPile;

    public PileWaste? WastePile;

    /// <summary>Every card made by this game.</summary>
    public List<Card> CardList = [];

    public int Score;

    public GameState State;

    public bool IsGameWon;

    /// <summary>The table must be redrawn.</summary>
    public bool IsUpdateNecessary;

    public int DeckSet = 1;

    public int CardsToDraw = 1;

    public bool RedrawAllowed = true;

    public Label? TimeDisplay;

    public Label? ScoreDisplay;

    public SceneObject? PauseTable;

    public Picture? GamePaused;

    public Picture? GameWon;

    public enum GameState
    {
        Playing = 0,
        Pausing = 1,
        GameOver = 2,
        GameWon = 3,
    }

    /// <summary>The card game started last in the current world.</summary>
    public static GameScript? Instance
    {
        get => WorldLocal.Get<GameScript>();
        set => WorldLocal.Set(value);
    }

    /// <summary>Called when a card turn has ended; the games that guess override it.</summary>
    public virtual void FinishGuess()
    {
    }

    /// <summary>The 52 cards onto the deck, suits 0 to 3 and ranks 1 to 13 in that order; a card the factory cannot make is reported and left out.</summary>
    public void GenerateCards()
    {
        var deck = DeckPile ?? throw new InvalidOperationException("The game has no deck pile.");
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

                CardList.Add(card);
                deck.AddCard(card);
            }
        }
    }

    public void ShuffleCards() => DeckPile?.Shuffle();

    /// <summary>Turns <paramref name="n"/> cards from the deck onto the waste row.</summary>
    public void DrawCard(int n)
    {
        for (var i = 0; i < n; i++)
        {
            var card = DeckPile?.GetCard();
            if (card == null)
            {
                continue;
            }

            WastePile?.AddCard(card);
            card.Flip();
        }

        FireUpdate();
    }

    /// <summary>
    /// The turn of one card: it grows a little, narrows to nothing, shows its other side, widens and
    /// settles. A winning card then slides to the waste row, shrinks and joins it.
    /// </summary>
    public Timeline DrawCardAnimated(Card card, bool win)
    {
        ArgumentNullException.ThrowIfNull(card);
        var o = card.GameObject;
        var start = o.LocalScale;
        var line = World.Tweens.Timeline();
        line.Append(o.TweenScale(start * 1.1f, TurnStep));
        line.Append(o.TweenScaleX(0f, TurnStep));
        line.AppendCallback(card.Flip);
        line.Append(o.TweenScaleX(start.X * 1.1f, TurnStep));
        line.Append(o.TweenScale(start, TurnStep));
        if (win && WastePile != null)
        {
            var waste = WastePile;
            line.Append(o.TweenLocalX(waste.Count() * -100f, TurnStep));
            line.Insert(4 * TurnStep, o.TweenScale(PileWaste.CardScale, TurnStep));
            line.AppendCallback(() => waste.AddCardAnimated(card, 4 * TurnStep));
        }

        line.AppendCallback(CompleteCardFlip);
        line.SetTarget(o);
        FireUpdate();
        return line;
    }

    /// <summary>Lays out both piles and hands the end of the turn to the game.</summary>
    public void CompleteCardFlip()
    {
        DeckPile?.DrawDeck();
        WastePile?.DrawDeck();
        FinishGuess();
    }

    /// <summary>Every waste card, top first, back onto the deck, turned over.</summary>
    public void TurnDeck()
    {
        while (WastePile?.GetCard() is { } card)
        {
            DeckPile?.AddCard(card);
            card.Flip();
        }
    }

    public void AllowRedraw(bool allowed) => RedrawAllowed = allowed;

    public bool IsRedrawAllowed() => RedrawAllowed;

    public void SetCardsToDraw(int n) => CardsToDraw = n;

    public void FireUpdate() => IsUpdateNecessary = true;

    public void AlterScore(int amount) => Score += amount;

    public void UpdateDeckSkin()
    {
        foreach (var card in CardList)
        {
            card.UpdateDeckSkin();
        }
    }

    protected override void Start()
    {
        State = GameState.Playing;
        IsGameWon = false;
        Instance = this;
    }

    private static Card? TryMake(CardFactory factory, int suit, int rank)
    {
        try
        {
            return factory.GetCard(suit, rank);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("Card is null!, for " + suit + " " + rank);
            return null;
        }
    }
}
