using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    private long _handBet;
    private int _handCredits = 1;
    private long _dealTotal;

    /// <summary>Coins per credit of the hand last charged: a win is counted in these credits even after the bet changed.</summary>
    public long HandDenomination => _handBet > 0 && _handCredits > 0 ? _handBet / _handCredits : Denomination;

    /// <summary>The draw: every extra hand draws from its own deck, then the main hand replaces the cards not held.</summary>
    private void Draw()
    {
        var line = NewTimeline();
        line.AppendInterval(DealTime * 1.3f);
        if (ExtraHandCount > 0)
        {
            var handTime = ExtraHandCount >= 25 ? DealTime * 0.5f : DealTime;
            foreach (var hand in Hands)
            {
                if (DealTime > 0f)
                {
                    hand.DealCardsAnimated(line, handTime, CardDealSound);
                }
                else
                {
                    hand.DealCards();
                }
            }
        }

        for (var i = 0; i < TablePiles.Count; i++)
        {
            var pile = TablePiles[i];
            if (pile.LastCard() is not { Hold: false } card)
            {
                continue;
            }

            pile.RemoveCard(card);
            WastePile?.AddCard(card);
            if (DrawPile?.GetCard() is { } next)
            {
                pile.AddCard(next, faceDown: true);
            }

            var position = i;
            if (DealTime > 0f)
            {
                line.AppendCallback(() => TurnFaceUp(position));
                line.AppendInterval(DealTime);
            }
            else
            {
                TurnFaceUp(position);
            }
        }

        TakeCurrentCards();
        foreach (var pile in TablePiles)
        {
            pile.DrawDeck();
        }

        VideoPokerGame!.ReadHand([.. CurrentCards]);
        HideHoldLabels();
        DrawPile?.DrawDeck();
        WastePile?.DrawDeck();
        var game = VideoPokerGame;
        var main = (game.WinningHand, game.WinString, game.WinAmount, game.WinResult);
        line.AppendCallback(() => ResultStep(main.WinningHand, main.WinString, main.WinAmount, main.WinResult));
        line.AppendCallback(EnableUI);
    }

    /// <summary>The end of the draw: the result is shown and paid, and the profile saved.</summary>
    private void ResultStep(bool mainWins, string mainWinString, long mainPayout, VideoPokerGame.PokerHandType mainResult)
    {
        SetDealLabel(VideoPokerDealButton.DealText);
        Dealing = false;
        State = GameState.Drawn;
        FlashMessageTimer = FlashDelayAfterDraw;
        PaytableView?.ClearWin();

        var game = VideoPokerGame!;
        var bet = _handBet;
        var credits = _handCredits;
        long creditsWon = 0;
        var currency = Currency();
        if (mainWins)
        {
            ShowWinTitle(mainWinString, ColorOfResult(game, mainResult));
            PaytableView?.HighlightWin(mainResult);
            LastWinTotal = checked(mainPayout * bet);
            Log.Info("total won " + LastWinTotal);
            currency?.Add("coin", LastWinTotal);
            creditsWon = checked(mainPayout * credits);
        }
        else
        {
            ShowWinTitle(GameOverText, VideoPokerGame.NoWinColor);
            LastWinTotal = 0;
        }

        if (ExtraHandCount > 0)
        {
            long sum = 0;
            foreach (var hand in Hands)
            {
                hand.EvaluateHand();
                var payout = hand.GetWinAmount();
                sum = checked(sum + (payout * bet));
                if (payout > 0)
                {
                    PaytableView?.HighlightWin(game.WinResult);
                }

                creditsWon = checked(creditsWon + (payout * credits));
            }

            currency?.Add("coin", sum);
            LastWinTotal = checked(LastWinTotal + sum);
        }

        if (LastWinTotal > 0)
        {
            if (CurrentWinLabel != null)
            {
                CurrentWinLabel.Text = WinPrefix + creditsWon;
                CurrentWinLabel.GameObject.SetActive(true);
            }

            if (DoubleUp != null && ZoPrefs.Store.HasKey(ZoPrefKeys.VideoPokerDoubleUpGameOn) && ZoPrefs.Store.GetInt(ZoPrefKeys.VideoPokerDoubleUpGameOn) == 1)
            {
                ShowDoubleOffer(true);
            }
        }

        RecordSession();
        ZoApplication.SaveProfileToPrefs();
    }

    /// <summary>The deal goes into the session's statistics, with the variant's return when it is known.</summary>
    private void RecordSession()
    {
        var variantReturn = LoadedClassName == null ? null : Strategy.StrategyServices.Returns?.Known(LoadedClassName);
        SessionStatistics.Current.RecordDeal(Math.Max(1, ExtraHandCount), _dealTotal, LastWinTotal, variantReturn);
    }

    /// <summary>The colour of a result in the variant's paytable.</summary>
    private static Engine.Rendering.Color ColorOfResult(VideoPokerGame game, VideoPokerGame.PokerHandType result) =>
        game.Paytable.TryGetValue(result, out var item) ? item.Color : VideoPokerGame.NoWinColor;
}
