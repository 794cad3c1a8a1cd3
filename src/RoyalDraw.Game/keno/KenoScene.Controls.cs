using System.Globalization;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    public const string MaxPicksTitle = "Max Picks Reached";

    public const string MaxPicksText = "You may pick 10 numbers max";

    public const string PickTitle = "Pick a Number";

    public const string PickText = "You must pick at least 1 number";

    public const string BetText = "You must bet at least 1 credit";

    public const string CurrentText = "CURRENT";

    public const string OutOfCoinsDialogPath = "OutOfCoinsDialog";

    /// <summary>A tap on number <paramref name="number"/> of the current card.</summary>

    public void SelectNumber(int number)
    {
        if (!UiEnabled || Game == null || SelectedCard == ControlCardIndex)
        {
            return;
        }

        ClearDisplayedResults();
        var view = CurrentCard;
        var card = view.Card!;
        if (card.SelectNumber(number) == KenoMarkResult.MaxPicksReached)
        {
            ShowMessage(MaxPicksTitle, MaxPicksText);
        }

        view.RefreshMarks();
        if (card.CurrentBetMultiple == 0)
        {
            card.BetOne();
            view.UpdatePaytableValues();
        }

        SetInteractable(BetMaxButton, card.PickCount > 0 && card.CurrentBetMultiple <= 9);
        if (card.PickCount == 0)
        {
            card.SetBetMultiple(0);
            view.UpdatePaytableValues();
            SetInteractable(BetOneButton, false);
        }
        else
        {
            SetInteractable(BetOneButton, true);
        }

        UpdateBetLabel();
        SetInteractable(StartButton?.Button, Game.AnyPlayable);
        RefreshOdds();
    }

    public void OnBet1Button()
    {
        if (!UiEnabled || Game == null || SelectedCard == ControlCardIndex)
        {
            return;
        }

        ClearDisplayedResults();
        var card = CurrentCard.Card!;
        card.BetOne();
        CurrentCard.UpdatePaytableValues();
        UpdateBetLabel();
        if (ControlCard != null)
        {
            SetInteractable(BetMaxButton, card.CurrentBetMultiple < KenoMaxBetMultiple);
        }

        RefreshOdds();
    }

    public void OnBetMaxButton()
    {
        if (!UiEnabled || Game == null || SelectedCard == ControlCardIndex)
        {
            return;
        }

        ClearDisplayedResults();
        CurrentCard.Card!.BetMax();
        CurrentCard.UpdatePaytableValues();
        UpdateBetLabel();
        SetInteractable(StartButton?.Button, KenoCards.Exists(c => c.HasActiveWinRow()));
        SetInteractable(BetMaxButton, false);
        RefreshOdds();
        if (ControlCard == null)
        {
            // Without a control card bet max plays at once.
            DoDeal();
        }
    }

    public void OnQuikPickButton()
    {
        if (!UiEnabled || Game == null || SelectedCard == ControlCardIndex)
        {
            return;
        }

        ClearDisplayedResults();
        var view = CurrentCard;
        Game.QuickPick(view.Card!);
        view.RefreshMarks();
        if (view.Card!.CurrentBetMultiple == 0)
        {
            view.Card.BetOne();
            view.UpdatePaytableValues();
            UpdateBetLabel();
        }

        SetInteractable(BetOneButton, true);
        SetInteractable(BetMaxButton, view.Card.CurrentBetMultiple < KenoMaxBetMultiple);
        SetInteractable(StartButton?.Button, view.Card.IsPlayable);
        RefreshOdds();
    }

    public void OnEraseButton()
    {
        if (!UiEnabled || Game == null || SelectedCard == ControlCardIndex)
        {
            return;
        }

        ClearDisplayedResults();
        CurrentCard.Card!.Erase();
        CurrentCard.RefreshMarks();
        SetInteractable(StartButton?.Button, Game.AnyPlayable);
        SetInteractable(BetMaxButton, ControlCard == null);
        SetInteractable(BetOneButton, false);
        UpdateBetLabel();
        RefreshOdds();
    }

    /// <summary>Shows card <paramref name="cardNumber"/> (0 first) and points the controls at it.</summary>

    /// <summary>Shows the control card with all four cards on it.</summary>

    public void OnHotColdMenuButton()
    {
        if (HotColdPopupObject != null)
        {
            HotColdPopupObject.SetActive(!HotColdPopupObject.ActiveSelf);
            OddsPanel?.GameObject.SetActive(false);
        }
    }

    /// <summary>ODDS: shows or hides the exact odds of the current card.</summary>

    public void OnOddsButton()
    {
        if (OddsPanel == null)
        {
            return;
        }

        var show = !OddsPanel.GameObject.ActiveSelf;
        OddsPanel.GameObject.SetActive(show);
        HotColdPopupObject?.SetActive(false);
        RefreshOdds();
    }

    public void OnChangeBetButton()
    {
        if (!UiEnabled)
        {
            return;
        }

        var dialog = DialogManager.Instance?.OpenCustomDialog<PokerBetSelectDialog>();
        if (dialog != null)
        {
            dialog.CloseDelegate = OnChangeBetClosed;
        }
    }

    public void OnChangeBetClosed()
    {
        if (Game == null)
        {
            return;
        }

        Game.Denomination = BetDenomination.Read();
        SetText(BetAmount, MoneyFormat.Denomination(Game.Denomination));
        CreditsValue?.SetAmount(GameApplication.Wallet()?.ShownBalance.Value ?? 0);
        RefreshOdds();
    }

    public void OnMenuButton()
    {
        if (!UiEnabled && !AutoSpinActive)
        {
            return;
        }

        StopAutoSpin();
        var manager = World.FindIncludingInactive(GameGlobals.GameManagerName);
        if (manager?.GetComponent<GameStateManager>() is { } states && manager.GetComponent<VideoPokerMenuState>() is { } menu)
        {
            states.PushGameState(menu);
        }
    }

    /// <summary>"BET " and the current card's multiple (with its number on the four-card screen), or the sum on the control card.</summary>

    public void UpdateBetLabel()
    {
        if (Game == null)
        {
            return;
        }

        string text;
        if (SelectedCard == ControlCardIndex)
        {
            text = BetPrefix + PlayableBet().ToString(CultureInfo.InvariantCulture);
        }
        else if (ControlCard == null)
        {
            text = BetPrefix + CurrentCard.CurrentBetMultiple.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            text = BetPrefix + CurrentCard.Card!.Name[^1..] + " " + CurrentCard.CurrentBetMultiple.ToString(CultureInfo.InvariantCulture);
        }

        SetText(BetMultiplierLabel, text);
    }

    private void ClearDisplayedResults()
    {
        if (!ResultDisplayed)
        {
            return;
        }

        foreach (var card in KenoCards)
        {
            card.ClearResult();
        }

        ControlCard?.ClearResult();
        ResultDisplayed = false;
    }

    private void RefreshOdds()
    {
        if (OddsPanel is { } panel && Game != null && panel.GameObject.ActiveSelf && SelectedCard != ControlCardIndex)
        {
            panel.Show(CurrentCard.Card!, Game.Denomination, Form);
        }
    }
}
