/*
 * Shows a keno draw that the round has already settled. A press reaches DoDeal, which asks the
 * round for a draw, and PlayKeno lays it out on one timeline: the balls fall, PayStep shows the
 * pay, and after a pause AfterDraw plays the next bonus spin, deals again for automatic play, or
 * does nothing. UiEnabled and AutoSpinActive steer this loop. The controls go off as a draw starts
 * and come back in EndOfDraw, which a bonus puts off until its last spin.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.App;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    public static readonly Color BallColor = new(1f, 1f, 1f, 1f);
    public static readonly Color BallHitColor = new(1f, 0f, 0f, 1f);

    /// <summary>Start (a short press, or the deal event): plays, or stops automatic play.</summary>
    public void OnDealButton()
    {
        // With the controls on, a press during automatic play only cancels the next deal; it
        // starts no draw.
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
            // DisableUI keeps start on during automatic play so that it can be stopped. Once
            // stopped, start goes off like the other controls until the draw ends.
            SetInteractable(StartButton?.Button, false);
        }
    }

    /// <summary>A long press of start: automatic play until start is pressed again.</summary>
    public void OnAutoSpin()
    {
        if (AutoSpinActive)
        {
            return;
        }

        StartButton?.EnableAutoSpin();
        // Set before DoDeal, because DisableUI reads it to keep start pressable. If a draw is on
        // screen, nothing is dealt here and AfterDraw acts on the flag later.
        AutoSpinActive = true;
        if (UiEnabled)
        {
            DoDeal();
        }
    }

    public void StopAutoSpin()
    {
        StartButton?.DisableAutoSpin();
        AutoSpinActive = false;
    }

    /// <summary>Charges and plays a draw, or says why not.</summary>
    public void DoDeal()
    {
        // Bonus spins are started by AfterDraw, so a press must not charge for a new draw while
        // they are active.
        if (Game == null || Game.BonusSpinsActive)
        {
            return;
        }

        HotColdPopupObject?.SetActive(false);
        OddsPanel?.GameObject.SetActive(false);
        switch (Game.Deal())
        {
            case KenoDealOutcome.NoMarks:
                ShowMessage(PickTitle, PickText);
                return;
            case KenoDealOutcome.NoBet:
                ShowMessage(PickTitle, BetText);
                return;
            case KenoDealOutcome.OutOfCoins:
                OpenOutOfCoinsDialog();
                return;
        }

        // The pay is already credited; the readout shows the charge now and counts the pay up at the pay step.
        CreditsValue?.SetAmount(GameApplication.Wallet()?.ShownBalance.Value ?? 0);
        // Reached only when none of the three refusals returned, so LastDraw has to be set by
        // then.
        PlayKeno(Game.LastDraw!);
    }

    /// <summary>Builds the timeline that shows a settled draw: the balls fall, the cards light up, the pay is shown.</summary>
    public void PlayKeno(KenoDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        // The controls come back at the pay step, before the closing pause is over, so a new deal
        // can arrive while the old timeline runs. Killing it keeps its AfterDraw from starting
        // another draw.
        CurrentTimeline?.Kill();
        var line = World.Tweens.Timeline();
        line.SetTarget(GameObject);
        CurrentTimeline = line;
        line.AppendCallback(DisableUI);
        // The callback waits for the timeline to run; this call locks the controls at once.
        DisableUI();
        if (ControlCard != null)
        {
            OnSwitchSelect();
            DisableUI();
            line.AppendInterval(BallDropSeconds);
        }

        SetText(WinLabel, WinPrefix + "0");
        foreach (var card in KenoCards)
        {
            card.UpdatePickCount();
            card.CurrentHit = 0;
        }

        ControlCard?.SetPicking(true);
        ResetBalls();
        var bottom = BottomPaytable?.WorldPosition.Y ?? 0f;
        // The loop finishes before any ball moves: hits and labels are set now, while falls and
        // callbacks wait on the timeline. KenoBalls needs at least one ball per drawn number.
        for (var k = 1; k <= draw.Numbers.Count; k++)
        {
            var number = draw.Numbers[k - 1];
            HitNumbers[number - 1] = true;
            var anyMarked = false;
            foreach (var card in KenoCards)
            {
                // The |= does not short-circuit, so each card is told of the ball even after
                // another has caught it.
                anyMarked |= card.DropKenoBall(number, line, k);
            }

            ControlCard?.DropKenoBall(number, line, k);
            var ball = KenoBalls[k - 1];
            var image = ball.GetComponent<Image>();
            if (anyMarked)
            {
                // Appended ahead of this ball's own fall, so it turns red and sounds before it
                // drops.
                line.AppendCallback(() =>
                {
                    if (image != null)
                    {
                        image.Color = BallHitColor;
                    }

                    HitSound?.Play();
                });
            }

            if (ball.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Text = KenoTexts.Number(number);
            }

            ball.SetActive(true);
            var h = (int)(ball.Height * ball.LossyScale.Y);
            // Balls stack in rows of two, by integer division. With h = 40 and bottom = 0, balls 1
            // and 2 land at 0 + 20 - 200 = -180, balls 3 and 4 at -140, and ball 20 at 180.
            var target = (h * ((k - 1) / 2)) + (h / 2) - (5 * h) + bottom;
            var world = ball.WorldPosition;
            line.Append(ball.TweenPosition(new Vector3(world.X, target, world.Z), BallDropSeconds).WithEase(Ease.Linear));
        }

        DropSound?.Play();
        RoundOnePlayed = true;
        line.AppendCallback(() => PayStep(draw));
        line.AppendInterval(AfterDrawSeconds);
        line.AppendCallback(AfterDraw);
    }

    /// <summary>
    /// Clears the last draw's marks. Balls are lifted only once a round has dropped them, by a full
    /// canvas height so that they can fall again.
    /// </summary>
    private void ResetBalls()
    {
        Array.Clear(HitNumbers);
        if (RoundOnePlayed)
        {
            var lift = CanvasHeight();
            foreach (var ball in KenoBalls)
            {
                ball.LocalY += lift;
                ball.SetActive(false);
                if (ball.GetComponent<Image>() is { } image)
                {
                    image.Color = BallColor;
                }
            }
        }

        foreach (var card in KenoCards)
        {
            card.ClearResult();
        }

        ControlCard?.ClearResult();
        ResultDisplayed = false;
    }

    /// <summary>
    /// Takes the height of the topmost ancestor, or the design height if that is not above zero.
    /// </summary>
    private float CanvasHeight()
    {
        var top = GameObject;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        return top.Height > 0 ? top.Height : Camera.DesignHeight;
    }

    private void PayStep(KenoDraw draw)
    {
        foreach (var card in KenoCards)
        {
            card.ShowPayout();
        }

        ControlCard?.ShowPayout();
        SetText(WinLabel, WinPrefix + draw.TotalCredits.ToString(CultureInfo.InvariantCulture));
        UpdateHotColdList();
        ResultDisplayed = true;
        if (KenoBonusSpinsEnabled)
        {
            BonusStep(draw);
        }
        else
        {
            EndOfDraw();
        }
    }

    /// <summary>
    /// Leaving without EndOfDraw keeps the controls off, so AfterDraw can go straight on to the
    /// next bonus spin. That happens when a bonus starts and after each spin that does not end it.
    /// </summary>
    private void BonusStep(KenoDraw draw)
    {
        var first = KenoCards[0];
        if (draw.BonusStarted)
        {
            BonusSpinStatus?.SetTotalWon(0);
            BonusSpinStatus?.SetSpinsLeft(draw.BonusSpinsLeft);
            BonusSpinStatus?.GameObject.SetActive(true);
            first.EnterBonusMode();
            CountCredits();
            return;
        }

        if (!draw.IsBonusSpin)
        {
            EndOfDraw();
            return;
        }

        BonusSpinStatus?.SetTotalWon(draw.BonusTotal);
        BonusSpinStatus?.SetSpinsLeft(draw.BonusSpinsLeft);
        if (!draw.BonusEnded)
        {
            CountCredits();
            return;
        }

        first.ExitBonusMode();
        BonusSpinStatus?.GameObject.SetActive(false);
        // Replaces the single spin's win, written by PayStep, with the total of the whole bonus.
        SetText(WinLabel, BonusWinPrefix + draw.BonusTotal.ToString(CultureInfo.InvariantCulture));
        EndOfDraw();
    }

    private void EndOfDraw()
    {
        CountCredits();
        if (ControlCard == null)
        {
            EnableUI();
        }
        else
        {
            ControlCard.SetPicking(false);
            EnableControlCardUI();
        }
    }

    private void AfterDraw()
    {
        // Cleared first, so that a draw started below does not kill the timeline whose callback is
        // still running.
        CurrentTimeline = null;
        if (Game is { BonusSpinsActive: true, BonusSpinsLeft: > 0 })
        {
            var spin = Game.PlayBonusSpin();
            BonusSpinStatus?.SetSpinsLeft(Game.BonusSpinsLeft);
            PlayKeno(spin);
        }
        else if (AutoSpinActive && UiEnabled)
        {
            DoDeal();
        }
    }

    private void CountCredits()
    {
        var wallet = GameApplication.Wallet();
        // Show comes before the read, so the readout counts to the balance that includes the pay.
        wallet?.Show();
        CreditsValue?.SetDisplayAmount(wallet?.ShownBalance.Value ?? 0);
    }
}
