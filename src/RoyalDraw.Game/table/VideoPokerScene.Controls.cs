using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>What the player's taps do at the table: DEAL and DRAW, the holds, the bet, DOUBLE and the paytable.</summary>
public partial class VideoPokerScene
{
    public const string OutOfCoinsDialogPath = MachineShell.OutOfCoinsDialogPath;

    private MachineShell? _shell;
    private RoundDeal<Card>? _deal;

    /// <summary>The frame the table sits in: MENU, the bet amount, the credit readout and the out-of-coins dialog.</summary>
    public MachineShell? Shell => _shell ??= GetComponent<MachineShell>();

    /// <summary>The deal button: pay and deal a new hand, or draw to the held cards.</summary>
    public void OnDealButton()
    {
        Log.Info("deal button pressed");
        if (Dealing || VideoPokerGame == null)
        {
            return;
        }

        if (_tablePiles.Count != VideoPokerGame.HandSize || _tablePiles.Exists(p => p.LastCard() == null))
        {
            // Without five cards on the table (card pictures missing) there is no hand to pay for.
            Log.Error("The table has no full hand to deal.");
            return;
        }

        Dealing = true;
        if (State is TableState.Initial or TableState.Drawn)
        {
            if (!ChargeForDeal())
            {
                Dealing = false;
                return;
            }
        }
        else if (State != TableState.Dealt || Hint?.HoldsDrawBack() == true)
        {
            // The double-up game owns the table until its result; the trainer asks first and draws itself
            // once the player has chosen.
            Dealing = false;
            return;
        }

        DisableUI();
        Deal();
    }

    /// <summary>Starts the deal of a paid hand, or the draw.</summary>
    public void Deal()
    {
        Messages.ShowWin(false);
        FlashingInfo?.SetActive(false);
        Messages.ShowDoubleOffer(false);
        CurrentCardList.Clear();
        switch (State)
        {
            case TableState.Initial:
                DealAnimator.DealFirstHand();
                break;
            case TableState.Drawn:
                DealAnimator.DealNewHand(_deal!);
                break;
            case TableState.Dealt:
                DrawAnimator.Draw(Round!);
                break;
            default:
                Dealing = false;
                break;
        }
    }

    /// <summary>A tap on table position 0 to 4: hold or release the card, or pick the double-up card.</summary>
    public void OnClickPile(int pileIndex)
    {
        if (pileIndex < 0 || pileIndex >= _tablePiles.Count)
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
        Messages.ToggleHold(pileIndex);
    }

    /// <summary>The mark under a table position.</summary>
    public Label? HoldLabel(int position) => Messages.HoldLabel(position);

    public void OnBet1Button() => PaytableView?.OnBet1();

    public void OnBet5Button() => PaytableView?.OnBet5();

    /// <summary>MENU: the shell leaves for the video-poker lobby.</summary>
    public void OnMenuButton() => Shell?.Menu();

    /// <summary>
    /// A tap on the paytable opens the variant's (or the player's table's) pays and strategy chart, but not while cards are dealt or
    /// drawn, during the double-up, or over another dialog.
    /// </summary>
    public void OnPaytableTapped()
    {
        if (LoadedClassName is not { } className || Dealing || State is TableState.DoubleUp or TableState.DoubleUpPicked
            || DialogManager.Instance is not { ActiveDialogCount: 0 })
        {
            return;
        }

        if (LoadedCustomPaytable is { } table)
        {
            PaytableDialog.Open(table);
        }
        else
        {
            PaytableDialog.Open(className);
        }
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

    /// <summary>The round charges the bet for every hand, adds the experience point and saves, then deals; short of coins the shell offers more.</summary>
    private bool ChargeForDeal()
    {
        if (ExtraHandCount > 1)
        {
            Log.Info("extra hand count " + ExtraHandCount);
        }

        _deal = Round?.Deal(Denomination, Credits);
        if (_deal != null)
        {
            return true;
        }

        Shell?.OutOfCoins();
        return false;
    }
}
