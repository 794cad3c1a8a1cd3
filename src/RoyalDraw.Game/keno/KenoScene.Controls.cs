using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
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
    public void OnCardSelect(int cardNumber)
    {
        if (Game == null || cardNumber < 0 || cardNumber >= KenoCards.Count)
        {
            return;
        }

        SelectedCard = cardNumber;
        foreach (var card in KenoCards)
        {
            card.GameObject.SetActive(false);
        }

        ControlCard?.GameObject.SetActive(false);
        var view = KenoCards[cardNumber];
        if (CardButtons.Count > cardNumber && view.CardImage != null && CardButtons[cardNumber].GetComponent<Image>() is { } toggle)
        {
            view.CardImage.Color = toggle.Color;
        }

        view.GameObject.SetActive(true);
        UpdateBetLabel();
        SetInteractable(QuikPickButton, true);
        SetInteractable(EraseButton, true);
        SetText(SelectedCardText, cardNumber == 0 || CardButtons.Count <= cardNumber
            ? CurrentText
            : CardButtons[cardNumber].GameObject.GetComponentInChildren<Label>()?.Text ?? CurrentText);
        SetInteractable(StartButton?.Button, Game.AnyPlayable);
        SetInteractable(BetMaxButton, view.PickCount > 0);
        SetInteractable(BetOneButton, view.PickCount > 0);
        RefreshOdds();
    }

    /// <summary>Shows the control card with all four cards on it.</summary>
    public void OnSwitchSelect()
    {
        if (ControlCard == null)
        {
            return;
        }

        foreach (var card in KenoCards)
        {
            card.GameObject.SetActive(false);
        }

        SelectedCard = ControlCardIndex;
        ControlCard.GameObject.SetActive(true);
        if (!ResultDisplayed)
        {
            ControlCard.Refresh();
        }

        EnableControlCardUI();
    }

    public void OnQuikPickAll()
    {
        if (!UiEnabled || Game == null)
        {
            return;
        }

        ClearDisplayedResults();
        foreach (var view in KenoCards)
        {
            if (view.PickCount > 0)
            {
                Game.QuickPick(view.Card!);
                view.RefreshMarks();
            }
        }

        ControlCard?.Refresh();
        if (SelectedCard == ControlCardIndex)
        {
            EnableControlCardUI();
        }
    }

    public void OnEraseAll()
    {
        if (!UiEnabled || Game == null)
        {
            return;
        }

        ClearDisplayedResults();
        foreach (var view in KenoCards)
        {
            if (view.PickCount > 0)
            {
                view.Card!.Erase();
                view.RefreshMarks();
            }
        }

        ControlCard?.ClearResult();
        ControlCard?.Refresh();
        if (SelectedCard == ControlCardIndex)
        {
            EnableControlCardUI();
        }
        else
        {
            SetInteractable(StartButton?.Button, Game.AnyPlayable);
            UpdateBetLabel();
        }
    }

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

        var dialog = ZoUIManager.Instance?.OpenCustomDialog<PokerBetSelectDialog>();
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
        CreditsValue?.SetAmount(ZoApplication.CurrencyInventory()?.GetCount("coin") ?? 0);
        RefreshOdds();
    }

    public void OnMenuButton()
    {
        if (!UiEnabled && !AutoSpinActive)
        {
            return;
        }

        StopAutoSpin();
        var manager = World.FindIncludingInactive(ZoGlobals.GameManagerName);
        if (manager?.GetComponent<ZoGameStateManager>() is { } states && manager.GetComponent<VideoPokerMenuState>() is { } menu)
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

    public void DisableUI()
    {
        UiEnabled = false;
        foreach (var card in KenoCards)
        {
            card.Picking = true;
        }

        SetCanvasInteractable(false);
        SetInteractable(QuikPickAllButton, false);
        SetInteractable(EraseAllButton, false);
        if (AutoSpinActive)
        {
            SetInteractable(StartButton?.Button, true);
        }

        foreach (var toggle in CardButtons)
        {
            toggle.Interactable = false;
        }

        SetInteractable(ControlCardButton, false);
    }

    public void EnableUI()
    {
        SetCanvasInteractable(true);
        SetInteractable(QuikPickAllButton, true);
        SetInteractable(EraseAllButton, true);
        foreach (var card in KenoCards)
        {
            card.Picking = false;
        }

        foreach (var toggle in CardButtons)
        {
            toggle.Interactable = true;
        }

        SetInteractable(ControlCardButton, true);
        UiEnabled = true;
        if (SelectedCard != ControlCardIndex && Game != null)
        {
            // The buttons that depend on the card follow it again.
            SetInteractable(StartButton?.Button, Game.AnyPlayable);
            SetInteractable(BetMaxButton, CurrentCard.PickCount > 0 && CurrentCard.CurrentBetMultiple < KenoMaxBetMultiple);
            SetInteractable(BetOneButton, CurrentCard.PickCount > 0);
        }
    }

    public void EnableControlCardUI()
    {
        foreach (var card in KenoCards)
        {
            card.GameObject.SetActive(false);
            card.Picking = false;
        }

        var sum = PlayableBet();
        SetText(BetMultiplierLabel, BetPrefix + sum.ToString(CultureInfo.InvariantCulture));
        SetInteractable(EraseButton, false);
        SetInteractable(QuikPickButton, false);
        SetInteractable(BetOneButton, false);
        SetInteractable(BetMaxButton, false);
        foreach (var toggle in CardButtons)
        {
            toggle.Interactable = true;
        }

        SetInteractable(ControlCardButton, true);
        SetInteractable(MenuButton, true);
        SetInteractable(BetControlButton, true);
        SetInteractable(BuyCreditsButton, true);
        SetInteractable(HotColdButton, true);
        SetInteractable(OddsButton, true);
        SetInteractable(StartButton?.Button, sum > 0);
        SetInteractable(QuikPickAllButton, true);
        SetInteractable(EraseAllButton, true);
        UiEnabled = true;
    }

    private int PlayableBet() => KenoCards.Where(c => c.Card is { IsPlayable: true }).Sum(c => c.CurrentBetMultiple);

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

    private void SetCanvasInteractable(bool interactable)
    {
        if (CanvasKeno == null)
        {
            return;
        }

        foreach (var button in CanvasKeno.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Interactable = interactable;
        }
    }

    private static void ShowMessage(string title, string text)
    {
        var dialog = ZoUIManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        if (dialog == null)
        {
            Log.Warning(title + ": " + text);
            return;
        }

        dialog.Show(title, text);
    }

    private static void OpenOutOfCoinsDialog()
    {
        var manager = ZoUIManager.Instance;
        var layout = manager?.GetDialogLayout(OutOfCoinsDialogPath);
        if (manager == null || layout == null)
        {
            Log.Warning("There is no out-of-coins dialog to offer more coins.");
            return;
        }

        manager.OpenDialog(layout);
    }
}
