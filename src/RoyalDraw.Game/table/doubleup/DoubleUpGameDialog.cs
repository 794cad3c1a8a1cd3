using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.DoubleUp;

/// <summary>
/// The colour-or-suit double-up of the dialog catalogue: the player guesses the colour of the deck's top
/// card for double the stake or its suit for four times it, up to five right guesses; a wrong guess loses
/// the stake. The end is reported by <see cref="ZoGameNotifications.DoubleUpCloseEventHandler"/> with the
/// stake then held.
/// </summary>
public class DoubleUpGameDialog : GameScript
{
    /// <summary>Right guesses that end the game.</summary>
    public const int MaxGuesses = 5;

    /// <summary>Past cards shown in the row.</summary>
    public const int PastCards = 6;

    /// <summary>Seconds a lost game stays shown before the dialog closes.</summary>
    public const float LossCloseDelay = 2f;

    /// <summary>The dialog object closed at the end.</summary>
    public SceneObject? dialogToClose;

    /// <summary>The stake.</summary>
    public int currentWin = 1;

    public Label? currentWinLabel;

    public Label? doubleWinLabel;

    public Label? quadWinLabel;

    public bool guessInProgress;

    /// <summary>2 or 4 for a right guess, 0 otherwise.</summary>
    public int lastWinMultiple;

    public int guessCount;

    public SceneObject? background;

    public void OnRed()
    {
        if (guessInProgress)
        {
            return;
        }

        guessInProgress = true;
        Log.Info("On Red");
        Guess(card => card.isRed() ? 2 : 0);
    }

    public void OnBlack()
    {
        if (guessInProgress)
        {
            return;
        }

        guessInProgress = true;
        Log.Info("On Black");
        Guess(card => card.isRed() ? 0 : 2);
    }

    public void OnHearts() => GuessSuit(Card.Suit.Heart);

    public void OnDiamonds() => GuessSuit(Card.Suit.Diamond);

    public void OnClubs() => GuessSuit(Card.Suit.Club);

    public void OnSpades() => GuessSuit(Card.Suit.Spade);

    public void OnTakeWinnings()
    {
        ZoEngineNotifications.RaiseSound(ZoButtonAction.TapSound);
        ZoGameNotifications.RaiseDoubleUpCloseEvent(currentWin);
        EmptyPiles();
        Close();
    }

    public override void finishGuess()
    {
        if (lastWinMultiple == 0)
        {
            Log.Info("lose game");
            isGameWon = false;
            currentWin = 0;
            UpdateDisplay();
            Invoke(LossCloseDelay, closeGame);
        }
        else
        {
            currentWin = checked(currentWin * lastWinMultiple);
            UpdateDisplay();
            KeepRow();
            OnGuess();
            guessInProgress = false;
        }

        lastWinMultiple = 0;
    }

    public void UpdateDisplay()
    {
        SetMoney(currentWinLabel, currentWin);
        SetMoney(doubleWinLabel, 2L * currentWin);
        SetMoney(quadWinLabel, 4L * currentWin);
    }

    public void OnGuess()
    {
        Log.Info("On Guess");
        guessCount++;
        if (guessCount != MaxGuesses)
        {
            return;
        }

        isGameWon = true;
        ZoGameNotifications.RaiseDoubleUpCloseEvent(currentWin);
        if (ZoUIManager.Instance != null)
        {
            EmptyPiles();
            Close();
        }
    }

    public void closeGame()
    {
        Log.Info("Close doubleUp Game");
        if (ZoUIManager.Instance != null)
        {
            ZoGameNotifications.RaiseDoubleUpCloseEvent(currentWin);
            Close();
        }
    }

    protected override void Start()
    {
        base.Start();
        Log.Info("Start double up game");
        UpdateDisplay();
        if (background != null)
        {
            var size = background.Size;
            background.LocalScale = new Vector3(size.X / Camera.DesignWidth * 2f, size.Y / Camera.DesignHeight * 2f, 1f);
        }

        gameState = GameState.playing;

        // The dialog shares the card factory of the screen under it; alone, it brings its own.
        if (CardFactory.Instance == null)
        {
            GameObject.AddComponent<CardFactory>();
        }

        generateCards();
        updateDeckSkin();
        shuffleCards();
        drawCard(PastCards);
        deckPile?.drawDeck();
        wastePile?.drawDeck();
        LayoutRow();
    }

    private static void SetMoney(Label? label, long value)
    {
        if (label != null)
        {
            label.Text = "$" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void GuessSuit(Card.Suit suit)
    {
        if (guessInProgress)
        {
            return;
        }

        guessInProgress = true;
        Guess(card => card.suit == suit ? 4 : 0);
    }

    private void Guess(Func<Card, int> multiple)
    {
        var card = deckPile?.getCard();
        if (card == null)
        {
            guessInProgress = false;
            return;
        }

        lastWinMultiple = multiple(card);
        drawCardAnimated(card, lastWinMultiple != 0);
    }

    /// <summary>The row keeps its six newest cards: the oldest goes back under the deck, face down.</summary>
    private void KeepRow()
    {
        while (wastePile != null && deckPile != null && wastePile.count() > PastCards)
        {
            var oldest = wastePile.getTopCard();
            if (oldest.frontVisible)
            {
                oldest.flip();
            }

            oldest.GameObject.LocalScale = Vector3.One;
            deckPile.cards.Insert(0, oldest);
            oldest.setPile(deckPile);
            oldest.GameObject.SetAsFirstSibling();
        }

        deckPile?.drawDeck();
        LayoutRow();
    }

    /// <summary>The past cards side by side, the newest at the left, where a right guess slides to.</summary>
    private void LayoutRow()
    {
        if (wastePile == null)
        {
            return;
        }

        World.Tweens.KillTweensOf(wastePile.GameObject);
        var cards = wastePile.cards;
        for (var i = 0; i < cards.Count; i++)
        {
            var o = cards[i].GameObject;
            o.LocalPosition = new Vector3((cards.Count - 1 - i) * pileWaste.Shift, 0f, 0f);
            o.LocalScale = new Vector3(pileWaste.CardScale, pileWaste.CardScale, 1f);
        }

        wastePile.drawDeck();
    }

    private void EmptyPiles()
    {
        deckPile?.removeCards();
        wastePile?.removeCards();
    }

    private void Close()
    {
        var target = dialogToClose ?? GameObject;
        ZoUIManager.Instance?.CloseDialog(target);
    }
}
