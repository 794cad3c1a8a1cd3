using System.Globalization;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    /// <summary>Start (a short press, or the deal event): plays, or stops automatic play.</summary>
    public void OnDealButton()
    {
        if (UiEnabled)
        {
            if (AutoSpinActive)
            {
                StopAutoSpin();
            }
            else
            {
                DoDeal();
            }
        }
        else if (AutoSpinActive)
        {
            StopAutoSpin();
            Controls.SetStartInteractable(false);
        }
    }

    /// <summary>A long press of start: automatic play until start is pressed again.</summary>
    public void OnAutoSpin()
    {
        if (AutoSpinActive)
        {
            return;
        }

        Controls.Start?.EnableAutoSpin();
        AutoSpinActive = true;
        if (UiEnabled)
        {
            DoDeal();
        }
    }

    public void StopAutoSpin()
    {
        Controls.Start?.DisableAutoSpin();
        AutoSpinActive = false;
    }

    /// <summary>Charges and plays a draw, or says why not.</summary>
    public void DoDeal()
    {
        if (Game == null || Game.BonusSpinsActive)
        {
            return;
        }

        HotColdPopup.GameObject.SetActive(false);
        OddsPanel.GameObject.SetActive(false);
        switch (Game.Deal())
        {
            case KenoDealOutcome.NoMarks:
                KenoMessages.Show(KenoMessages.PickTitle, KenoMessages.PickText);
                return;
            case KenoDealOutcome.NoBet:
                KenoMessages.Show(KenoMessages.PickTitle, KenoMessages.BetText);
                return;
            case KenoDealOutcome.OutOfCoins:
                Shell?.OutOfCoins();
                return;
        }

        // The charge shows at once; the pay, already credited and saved, is held back until the pay step.
        PlayKeno(Game.LastDraw!);
    }

    /// <summary>Shows a settled draw: the balls fall, the cards light up, the pay is shown.</summary>
    public void PlayKeno(KenoDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        DisableUI();
        var leadIn = 0f;
        if (Cards.Control != null)
        {
            OnSwitchSelect();
            DisableUI();
            leadIn = KenoBallDraw.BallDropSeconds;
        }

        Controls.ShowWin(WinPrefix + "0");
        Parts.Draw.Play(World.Tweens, draw, Cards, leadIn, DisableUI, () => PayStep(draw), AfterDraw);
    }

    public void DisableUI()
    {
        UiEnabled = false;
        Cards.SetPicking(true);
        Controls.LockForDraw(AutoSpinActive);
    }

    public void EnableUI()
    {
        Controls.SetBoardInteractable(true);
        Cards.SetPicking(false);
        UiEnabled = true;
        if (!Cards.OnControlCard && Game != null)
        {
            Marking.FollowCard(Game);
        }
    }

    public void EnableControlCardUI()
    {
        Cards.HideCards();
        Marking.ShowBet();
        Controls.ShowControlCardControls(Cards.PlayableBet > 0);
        UiEnabled = true;
    }

    private void PayStep(KenoDraw draw)
    {
        Cards.ShowPayouts();
        Controls.ShowWin(WinPrefix + draw.TotalCredits.ToString(CultureInfo.InvariantCulture));
        UpdateHotColdList();
        if (Form.BonusSpinsEnabled)
        {
            BonusStep(draw);
        }
        else
        {
            EndOfDraw();
        }
    }

    private void BonusStep(KenoDraw draw)
    {
        var first = Cards.Cards[0];
        if (draw.BonusStarted)
        {
            BonusSpinStatus?.Open(draw.BonusSpinsLeft);
            first.EnterBonusMode();
            CountCredits();
            return;
        }

        if (!draw.IsBonusSpin)
        {
            EndOfDraw();
            return;
        }

        BonusSpinStatus?.ShowSpin(draw);
        if (!draw.BonusEnded)
        {
            CountCredits();
            return;
        }

        first.ExitBonusMode();
        BonusSpinStatus?.Close();
        Controls.ShowWin(BonusWinPrefix + draw.BonusTotal.ToString(CultureInfo.InvariantCulture));
        EndOfDraw();
    }

    /// <summary>Free spins a quit or a crash left owed: the panel shows where the bonus stood and the next spin plays.</summary>
    private void ResumeBonus(KenoGame game)
    {
        OddsPanel.GameObject.SetActive(false);
        BonusSpinStatus?.Open(game.BonusSpinsLeft);
        BonusSpinStatus?.SetTotalWon(game.BonusSpinsTotal);
        Cards.Cards[0].EnterBonusMode();
        AfterDraw();
    }

    private void EndOfDraw()
    {
        CountCredits();
        if (Cards.Control == null)
        {
            EnableUI();
        }
        else
        {
            Cards.Control.SetPicking(false);
            EnableControlCardUI();
        }
    }

    private void AfterDraw()
    {
        if (Game is { BonusSpinsActive: true, BonusSpinsLeft: > 0 })
        {
            // The spin is settled here, its extra spins too; the panel adds them when its balls have shown the catch.
            var spin = Game.PlayBonusSpin();
            BonusSpinStatus?.StartSpin(spin);
            PlayKeno(spin);
        }
        else if (AutoSpinActive && UiEnabled)
        {
            DoDeal();
        }
    }

    // The credit readout follows the wallet's shown balance: showing the settled pay counts it up.
    private void CountCredits() => _wallet?.Show();
}
