using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    /// <summary>A tap on number <paramref name="number"/> of the current card.</summary>
    public void SelectNumber(int number)
    {
        if (!UiEnabled || Game == null || Cards.OnControlCard)
        {
            return;
        }

        if (Marking.Mark(Game, number) == KenoMarkResult.MaxPicksReached)
        {
            KenoMessages.Show(KenoMessages.MaxPicksTitle, KenoMessages.MaxPicksText);
        }

        RefreshOdds();
    }

    public void OnBet1Button()
    {
        if (!UiEnabled || Game == null || Cards.OnControlCard)
        {
            return;
        }

        Marking.BetOne();
        RefreshOdds();
    }

    public void OnBetMaxButton()
    {
        if (!UiEnabled || Game == null || Cards.OnControlCard)
        {
            return;
        }

        Marking.BetMax();
        RefreshOdds();
        if (Cards.Control == null)
        {
            // Without a control card bet max plays at once.
            DoDeal();
        }
    }

    public void OnQuikPickButton()
    {
        if (!UiEnabled || Game == null || Cards.OnControlCard)
        {
            return;
        }

        Marking.QuickPick(Game);
        RefreshOdds();
    }

    public void OnEraseButton()
    {
        if (!UiEnabled || Game == null || Cards.OnControlCard)
        {
            return;
        }

        Marking.Erase(Game);
        RefreshOdds();
    }

    /// <summary>Shows card <paramref name="cardNumber"/> (0 first) and points the controls at it.</summary>
    public void OnCardSelect(int cardNumber)
    {
        if (Game == null || cardNumber < 0 || cardNumber >= Cards.Cards.Count)
        {
            return;
        }

        Marking.SelectCard(Game, cardNumber);
        RefreshOdds();
    }

    /// <summary>Shows the control card with all four cards on it.</summary>
    public void OnSwitchSelect()
    {
        if (Cards.Control == null)
        {
            return;
        }

        Cards.ShowControl();
        EnableControlCardUI();
    }

    public void OnQuikPickAll()
    {
        if (!UiEnabled || Game == null)
        {
            return;
        }

        Marking.QuickPickAll(Game);
        if (Cards.OnControlCard)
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

        Marking.EraseAll(Game);
        if (Cards.OnControlCard)
        {
            EnableControlCardUI();
        }
    }

    public void OnHotColdMenuButton()
    {
        var popup = HotColdPopup.GameObject;
        popup.SetActive(!popup.ActiveSelf);
        OddsPanel.GameObject.SetActive(false);
    }

    /// <summary>ODDS: shows or hides the exact odds of the current card.</summary>
    public void OnOddsButton()
    {
        var panel = OddsPanel.GameObject;
        panel.SetActive(!panel.ActiveSelf);
        HotColdPopup.GameObject.SetActive(false);
        RefreshOdds();
    }

    /// <summary>The shell's bet dialog chose a denomination: the next charge and the odds follow it.</summary>
    private void OnBetChanged()
    {
        if (Game == null)
        {
            return;
        }

        Game.Denomination = BetDenomination.Read();
        RefreshOdds();
    }

    private void RefreshOdds()
    {
        if (Game != null && OddsPanel.GameObject.ActiveSelf && !Cards.OnControlCard)
        {
            OddsPanel.Show(Cards.Current.Card!, Game.Denomination, Form);
        }
    }
}
