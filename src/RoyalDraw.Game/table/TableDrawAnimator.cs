using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Shows a draw the round has already settled and saved: the new cards turn (the extra hands' first), then
/// the result step names the hand, lights the paytable, pulses the cards that make the win, shows WIN and
/// offers the double, and the readouts count up to the balance that is already stored.
/// </summary>
public sealed class TableDrawAnimator(VideoPokerScene table)
{
    /// <summary>How the cards of a won hand pulse: swells, their size and the time of each half.</summary>
    private const int WinPulses = 3;
    private const float WinPulseScale = 1.08f;
    private const float WinPulseTime = 0.18f;

    /// <summary>The draw: the round replaces the cards not held on every hand and pays; then the new cards turn.</summary>
    public void Draw(VideoPokerRound<Card> round)
    {
        var held = table.TablePiles.Select(p => p.LastCard()?.Hold ?? true).ToArray();
        var draw = round.Draw(held);

        var dealTime = table.DealTime;
        var line = table.NewTimeline();
        line.AppendInterval(dealTime * 1.3f);
        if (table.ExtraHandCount > 0)
        {
            var handTime = table.ExtraHandCount >= 25 ? dealTime * 0.5f : dealTime;
            foreach (var hand in table.Hands)
            {
                if (dealTime > 0f)
                {
                    hand.RevealDrawAnimated(line, handTime, table.CardDealSound, draw.Replaced);
                }
                else
                {
                    hand.RevealDraw(draw.Replaced);
                }
            }
        }

        foreach (var i in draw.Replaced)
        {
            var position = i;
            if (dealTime > 0f)
            {
                line.AppendCallback(() => table.DealAnimator.TurnFaceUp(position));
                line.AppendInterval(dealTime);
            }
            else
            {
                table.DealAnimator.TurnFaceUp(position);
            }
        }

        table.TakeCurrentCards();
        foreach (var pile in table.TablePiles)
        {
            pile.DrawDeck();
        }

        table.Messages.HideHoldLabels();
        table.DrawPile?.DrawDeck();
        table.WastePile?.DrawDeck();
        line.AppendCallback(() => ResultStep(draw));
        line.AppendCallback(table.EnableUI);
    }

    /// <summary>The end of the draw: the result the round settled is shown, and the readouts count up to it.</summary>
    private void ResultStep(RoundDraw<Card> draw)
    {
        var messages = table.Messages;
        messages.SetDealLabel(VideoPokerDealButton.DealText);
        table.Dealing = false;
        table.State = TableState.Drawn;
        messages.FlashAfterResult();
        table.PaytableView?.ClearWin();

        var game = table.VideoPokerGame!;
        var main = draw.Main;
        if (main.Wins)
        {
            messages.ShowWinTitle(main.Name, ColorOfResult(game, main.Type));
            table.PaytableView?.HighlightWin(main.Type);
            PulseWinningCards(game);
            Log.Info("total won " + main.Won);
        }
        else
        {
            messages.ShowWinTitle(VideoPokerScene.GameOverText, VideoPokerGame.NoWinColor);
        }

        if (table.ExtraHandCount > 0)
        {
            for (var i = 0; i < table.Hands.Count; i++)
            {
                table.Hands[i].EvaluateHand();
                if (draw.ExtraHands[i].Payout > 0)
                {
                    table.PaytableView?.HighlightWin(draw.ExtraHands[i].Type);
                }
            }
        }

        // The round credited the win when it drew; the readouts count up to it now.
        table.Shell?.Wallet?.Show();

        if (draw.TotalWon > 0)
        {
            messages.ShowWinCounter(VideoPokerScene.WinPrefix + draw.CreditsWon);
            var store = Preferences.Store;
            if (table.DoubleUp != null && store.HasKey(ProfileKeys.VideoPokerDoubleUpGameOn) && store.GetInt(ProfileKeys.VideoPokerDoubleUpGameOn) == 1)
            {
                messages.ShowDoubleOffer(true);
            }
        }

        RecordSession(draw);
    }

    /// <summary>The deal goes into the session's statistics, with the variant's return when it is known and the hands that won.</summary>
    private void RecordSession(RoundDraw<Card> draw)
    {
        var variantReturn = table.LoadedClassName == null ? null : Strategy.StrategyServices.Returns?.Known(table.LoadedClassName);
        var wins = draw.ExtraHands.Prepend(draw.Main).Where(h => h.Wins).Select(h => new HandWin(h.Name, h.Payout)).ToArray();
        SessionStatistics.Current.RecordDeal(Math.Max(1, table.ExtraHandCount), table.Round?.DealTotal ?? 0, draw.TotalWon, variantReturn, wins);
    }

    /// <summary>The colour of a result in the variant's paytable.</summary>
    private static Engine.Rendering.Color ColorOfResult(VideoPokerGame game, VideoPokerGame.PokerHandType result) =>
        game.Paytable.TryGetValue(result, out var item) ? item.Color : VideoPokerGame.NoWinColor;

    /// <summary>The cards that make the main hand's win swell and settle a few times.</summary>
    private void PulseWinningCards(VideoPokerGame game)
    {
        var piles = table.TablePiles;
        if (piles.Count != VideoPokerGame.HandSize || piles.Any(p => p.LastCard() == null))
        {
            return;
        }

        Span<CardValue> hand = stackalloc CardValue[VideoPokerGame.HandSize];
        for (var i = 0; i < hand.Length; i++)
        {
            hand[i] = piles[i].LastCard()!.Value;
        }

        var makes = WinningCards.Positions(game, hand);
        for (var i = 0; i < makes.Length; i++)
        {
            if (makes[i])
            {
                Pulse(piles[i].LastCard()!.GameObject);
            }
        }
    }

    private static void Pulse(SceneObject card)
    {
        var world = card.World ?? World.Current!;

        // The hold's own pulse ends first, so the card comes back to its size at rest.
        world.Tweens.KillTweensOf(card, complete: true);
        var rest = card.LocalScale;
        var line = world.Tweens.Timeline();
        for (var i = 0; i < WinPulses; i++)
        {
            line.Append(card.TweenScale(rest * WinPulseScale, WinPulseTime));
            line.Append(card.TweenScale(rest, WinPulseTime));
        }

        line.SetTarget(card);
    }
}
