/*
 * Switches the keno screen's controls off for a draw and on again after it, and opens its message
 * dialogs. DisableUI and EnableUI sweep all buttons under the canvas and then correct those that
 * follow other rules, so the sweep has to come first. EnableControlCardUI is the counterpart of
 * EnableUI for the control card, and turns on only the buttons that make sense with no single card
 * in view. Each keeps UiEnabled in step, which the deal and automatic play check.
 */
using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    public void DisableUI()
    {
        UiEnabled = false;
        foreach (var card in KenoCards)
        {
            // Picking is true while the cards are locked for a draw and false once the player may
            // use them.
            card.Picking = true;
        }

        SetCanvasInteractable(false);
        SetInteractable(QuikPickAllButton, false);
        SetInteractable(EraseAllButton, false);
        if (AutoSpinActive)
        {
            // The sweep above has just turned start off; automatic play needs it on, as pressing
            // it is how the player stops.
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
            // A card needs marks before it can be bet on. At the limit of 10 bet max goes off,
            // while bet one stays on.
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

        // The shown bet and the start button share this sum, so start is on only if some card can
        // be played.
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
        // No canvas sweep runs here, so the buttons that DisableUI turned off are turned on one by
        // one.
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

    /// <summary>
    /// Cards that are missing or not playable add nothing: playable bets of 2 and 3 beside an
    /// unplayable 5 give 5.
    /// </summary>
    private int PlayableBet() => KenoCards.Where(c => c.Card is { IsPlayable: true }).Sum(c => c.CurrentBetMultiple);

    private void SetCanvasInteractable(bool interactable)
    {
        if (CanvasKeno == null)
        {
            return;
        }

        // Hidden buttons are included, so they have the right state when they are shown later.
        foreach (var button in CanvasKeno.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Interactable = interactable;
        }
    }

    private static void ShowMessage(string title, string text)
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        // Without a dialog the message goes to the log and the caller carries on.
        if (dialog == null)
        {
            Log.Warning(title + ": " + text);
            return;
        }

        dialog.Show(title, text);
    }

    private static void OpenOutOfCoinsDialog()
    {
        var manager = DialogManager.Instance;
        var layout = manager?.GetDialogLayout(OutOfCoinsDialogPath);
        if (manager == null || layout == null)
        {
            Log.Warning("There is no out-of-coins dialog to offer more coins.");
            return;
        }

        manager.OpenDialog(layout);
    }
}
