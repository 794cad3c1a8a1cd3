using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    public const string OutOfCoinsDialogPath = MachineShell.OutOfCoinsDialogPath;

    private MachineShell? _shell;

    /// <summary>The buttons over the five table positions, which call <see cref="OnClickPile"/>.</summary>
    public List<Button> PileButtons = [];

    /// <summary>How far a held card rises, in its pile's units.</summary>
    public const float HoldLift = 6f;

    /// <summary>BET ONE, BET MAX, bound for the keyboard.</summary>
    public Button? BetOneButton;

    public Button? BetMaxButton;

    /// <summary>The frame the table sits in: MENU, the bet amount, the credit readout and the out-of-coins dialog.</summary>
    public MachineShell? Shell => _shell ??= GetComponent<MachineShell>();

    /// <summary>A tap on table position 0 to 4: hold or release the card, or pick the double-up card.</summary>
    public void OnClickPile(int pileIndex)
    {
        if (pileIndex < 0 || pileIndex >= TablePiles.Count)
        {
            return;
        }

        if (State == TableState.DoubleUp)
        {
            DoubleUp?.OnClickPile(this, pileIndex);
            return;
        }

        if (State != TableState.Dealt || DealButton is not { Interactable: true } || Dealing)
        {
            return;
        }

        HoldClickSound?.Play();
        var card = TablePiles[pileIndex].LastCard();
        var label = HoldLabel(pileIndex);
        if (card == null)
        {
            return;
        }

        if (label != null && label.GameObject.ActiveSelf)
        {
            label.GameObject.SetActive(false);
            card.Hold = false;
            Lift(card, false);
            foreach (var hand in Hands)
            {
                hand.UnholdSlot(pileIndex);
            }

            return;
        }

        if (label != null)
        {
            // The mark may still name the picked card of a double-up.
            label.Text = VideoPokerTableLayout.HeldText;
            label.GameObject.SetActive(true);
        }

        card.Hold = true;
        Lift(card, true);
        var o = card.GameObject;
        World.Tweens.KillTweensOf(o, complete: true);
        var scale = o.LocalScale;
        var pulse = World.Tweens.Timeline();
        pulse.Append(o.TweenScale(scale * 1.02f, 0.1f).WithEase(Ease.OutBack));
        pulse.Append(o.TweenScale(scale, 0.1f).WithEase(Ease.OutBack));
        pulse.SetTarget(o);
        foreach (var hand in Hands)
        {
            hand.HoldSlot(pileIndex);
        }
    }

    /// <summary>Every button under "CanvasPoker" stops taking taps.</summary>
    public void DisableUI() => SetButtonsInteractable(false);

    /// <summary>Every button under "CanvasPoker" takes taps again.</summary>
    public void EnableUI() => SetButtonsInteractable(true);

    public void OnBet1Button() => PaytableView?.OnBet1();

    public void OnBet5Button() => PaytableView?.OnBet5();

    /// <summary>MENU: the shell leaves for the video-poker lobby.</summary>
    public void OnMenuButton() => Shell?.Menu();

    /// <summary>
    /// A tap on the paytable opens the variant's pays and strategy chart, but not while cards are dealt or
    /// drawn, during the double-up, or over another dialog.
    /// </summary>
    public void OnPaytableTapped()
    {
        if (LoadedClassName is not { } className || Dealing || State is TableState.DoubleUp or TableState.DoubleUpPicked
            || DialogManager.Instance is not { ActiveDialogCount: 0 })
        {
            return;
        }

        PaytableDialog.Open(className);
    }

    /// <summary>The bet amount: the player picks another denomination in the shell's bet dialog.</summary>
    public void OnChangeBetButton() => Shell?.ChangeBet();

    /// <summary>Shows the denomination on "BetAmountLabel" and the balance in credits of it.</summary>
    public void OnChangeBetClosed() => Shell?.ShowBet();

    /// <summary>DOUBLE: the double-up game takes over the table.</summary>
    public void OnDoubleUpButton()
    {
        if (State != TableState.Drawn || LastWinTotal <= 0 || Dealing)
        {
            return;
        }

        if (DoubleUp == null)
        {
            Log.Warning("There is no double-up game on this table.");
            return;
        }

        DoubleUp.OnDoubleUpButton(this);
    }

    /// <summary>Shows or hides the result: the win title, its background and the WIN counter.</summary>
    public void ShowWin(bool show)
    {
        WinTitleLabel?.GameObject.SetActive(show);
        WinBackground?.GameObject.SetActive(show);
        CurrentWinLabel?.GameObject.SetActive(show);
    }

    /// <summary>The win title with its text on the background in its colour.</summary>
    public void ShowWinTitle(string text, Color color)
    {
        if (WinBackground != null)
        {
            WinBackground.Color = color;
            WinBackground.GameObject.SetActive(true);
        }

        if (WinTitleLabel != null)
        {
            WinTitleLabel.Text = text;
            WinTitleLabel.GameObject.SetActive(true);
        }
    }

    /// <summary>The double button in place of the buy-credits button, or the other way round.</summary>
    public void ShowDoubleOffer(bool offer)
    {
        if (_dealControl?.DoubleButton is { } doubleButton)
        {
            doubleButton.GameObject.SetActive(offer);
            if (offer)
            {
                doubleButton.Interactable = true;
            }
        }

        _dealControl?.BuyCreditsButton?.GameObject.SetActive(!offer);
    }

    public Label? HoldLabel(int position) =>
        position >= 0 && position < HoldLabels.Count ? HoldLabels[position] : TablePiles[position].GameObject.GetComponentInChildren<Label>(includeInactive: true);

    private static void Lift(Card card, bool up) => card.GameObject.DrawOffset = up ? new System.Numerics.Vector2(0f, HoldLift) : default;

    internal void HideHoldLabels()
    {
        for (var i = 0; i < TablePiles.Count; i++)
        {
            HoldLabel(i)?.GameObject.SetActive(false);
            if (TablePiles[i].LastCard() is { } card)
            {
                Lift(card, false);
            }
        }
    }

    private void SetDealLabel(string text)
    {
        if (_dealControl?.ButtonLabel is { } label)
        {
            label.Text = text;
        }
    }

    private void SetButtonsInteractable(bool interactable)
    {
        var canvas = GameObject.Find(CanvasPokerName);
        if (canvas == null)
        {
            return;
        }

        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Interactable = interactable;
        }
    }
}
