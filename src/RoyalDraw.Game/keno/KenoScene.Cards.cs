/*
 * Switches the keno screen between the single cards and the control card, and runs quick pick and
 * erase over all cards that have marks. SelectedCard records which view is up: an index into
 * KenoCards, or ControlCardIndex for the control card. Both switches hide the other views before
 * showing their own. The bulk actions need UiEnabled and drop a displayed result before they
 * change marks.
 */
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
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
        // Card 0 reads CurrentText; a later card takes its button's label and falls back to
        // CurrentText when there is none.
        SetText(SelectedCardText, cardNumber == 0 || CardButtons.Count <= cardNumber
            ? CurrentText
            : CardButtons[cardNumber].GameObject.GetComponentInChildren<Label>()?.Text ?? CurrentText);
        SetInteractable(StartButton?.Button, Game.AnyPlayable);
        SetInteractable(BetMaxButton, view.PickCount > 0);
        SetInteractable(BetOneButton, view.PickCount > 0);
        RefreshOdds();
    }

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
        // While a result is displayed the control card keeps what the draw left on it, because
        // Refresh would rewrite its labels and marks.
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
            // Cards without marks stay empty. A count above 0 also proves that view.Card is not
            // null, since PickCount is 0 without a card.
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

        // ClearDisplayedResults does nothing when no result is shown, so the hit texts are zeroed
        // here in either case.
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
}
