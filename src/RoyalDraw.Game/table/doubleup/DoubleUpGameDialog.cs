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
/// the stake. The end is reported by <see cref="GameEvents.DoubleUpCloseEventHandler"/> with the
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
    public SceneObject? DialogToClose;

    /// <summary>The stake.</summary>
    public int CurrentWin = 1;

    public Label? CurrentWinLabel;

    public Label? DoubleWinLabel;

    public Label? QuadWinLabel;

    public bool GuessInProgress;

    /// <summary>2 or 4 for a right guess, 0 otherwise.</summary>
    public int LastWinMultiple;

    public int GuessCount;

    public SceneObject? Background;

    public void OnRed()
    {
        if (GuessInProgress)
        {
            return;
        }

        GuessInProgress = true;
        Log.Info("On Red");
        Guess(card => card.IsRed() ? 2 : 0);
    }

    public void OnBlack()
    {
        if (GuessInProgress)
        {
            return;
        }

        GuessInProgress = true;
        Log.Info("On Black");
        Guess(card => card.IsRed() ? 0 : 2);
    }

    public void OnHearts() => GuessSuit(Card.Suit.Heart);

    public void OnDiamonds() => GuessSuit(Card.Suit.Diamond);

    public void OnClubs() => GuessSuit(Card.Suit.Club);

    public void OnSpades() => GuessSuit(Card.Suit.Spade);

    public void OnTakeWinnings()
    {
        EngineEvents.RaiseSound(ButtonAction.TapSound);
        GameEvents.RaiseDoubleUpCloseEvent(CurrentWin);
        EmptyPiles();
        Close();
    }

    public override void FinishGuess()
    {
        if (LastWinMultiple == 0)
        {
            Log.Info("lose game");
            IsGameWon = false;
            CurrentWin = 0;
            UpdateDisplay();
            Invoke(LossCloseDelay, CloseGame);
        }
        else
        {
            CurrentWin = checked(CurrentWin * LastWinMultiple);
            UpdateDisplay();
            KeepRow();
            OnGuess();
            GuessInProgress = false;
        }

        LastWinMultiple = 0;
    }

    public void UpdateDisplay()
    {
        SetMoney(CurrentWinLabel, CurrentWin);
        SetMoney(DoubleWinLabel, 2L * CurrentWin);
        SetMoney(QuadWinLabel, 4L * CurrentWin);
    }

    public void OnGuess()
    {
        Log.Info("On Guess");
        GuessCount++;
        if (GuessCount != MaxGuesses)
        {
            return;
        }

        IsGameWon = true;
        GameEvents.RaiseDoubleUpCloseEvent(CurrentWin);
        if (DialogManager.Instance != null)
        {
            EmptyPiles();
            Close();
        }
    }

    public void CloseGame()
    {
        Log.Info("Close doubleUp Game");
        if (DialogManager.Instance != null)
        {
            GameEvents.RaiseDoubleUpCloseEvent(CurrentWin);
            Close();
        }
    }

    protected override void Start()
    {
        base.Start();
        Log.Info("Start double up game");
        UpdateDisplay();
        if (Background != null)
        {
            var size = Background.Size;
            Background.LocalScale = new Vector3(size.X / Camera.DesignWidth * 2f, size.Y / Camera.DesignHeight * 2f, 1f);
        }

        State = GameState.Playing;

        // The dialog shares the card factory of the screen under it; alone, it brings its own.
        if (CardFactory.Instance == null)
        {
            GameObject.AddComponent<CardFactory>();
        }

        GenerateCards();
        UpdateDeckSkin();
        ShuffleCards();
        DrawCard(PastCards);
        DeckPile?.DrawDeck();
        WastePile?.DrawDeck();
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
        if (GuessInProgress)
        {
            return;
        }

        GuessInProgress = true;
        Guess(card => card.CardSuit == suit ? 4 : 0);
    }

    private void Guess(Func<Card, int> multiple)
    {
        var card = DeckPile?.GetCard();
        if (card == null)
        {
            GuessInProgress = false;
            return;
        }

        LastWinMultiple = multiple(card);
        DrawCardAnimated(card, LastWinMultiple != 0);
    }

    /// <summary>The row keeps its six newest cards: the oldest goes back under the deck, face down.</summary>
    private void KeepRow()
    {
        while (WastePile != null && DeckPile != null && WastePile.Count() > PastCards)
        {
            var oldest = WastePile.GetTopCard();
            if (oldest.FrontVisible)
            {
                oldest.Flip();
            }

            oldest.GameObject.LocalScale = Vector3.One;
            DeckPile.Cards.Insert(0, oldest);
            oldest.SetPile(DeckPile);
            oldest.GameObject.SetAsFirstSibling();
        }

        DeckPile?.DrawDeck();
        LayoutRow();
    }

    /// <summary>The past cards side by side, the newest at the left, where a right guess slides to.</summary>
    private void LayoutRow()
    {
        if (WastePile == null)
        {
            return;
        }

        World.Tweens.KillTweensOf(WastePile.GameObject);
        var cards = WastePile.Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            var o = cards[i].GameObject;
            o.LocalPosition = new Vector3((cards.Count - 1 - i) * PileWaste.Shift, 0f, 0f);
            o.LocalScale = new Vector3(PileWaste.CardScale, PileWaste.CardScale, 1f);
        }

        WastePile.DrawDeck();
    }

    private void EmptyPiles()
    {
        DeckPile?.RemoveCards();
        WastePile?.RemoveCards();
    }

    private void Close()
    {
        var target = DialogToClose ?? GameObject;
        DialogManager.Instance?.CloseDialog(target);
    }
}
