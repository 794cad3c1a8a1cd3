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
        line.AppendInterval(dealTime * 1.3f);
        if (extraHandCount > 0)
        {
            var handTime = extraHandCount >= 25 ? dealTime * 0.5f : dealTime;
            foreach (var hand in hands)
            {
                if (dealTime > 0f)
                {
                    hand.dealCardsAnimated(line, handTime, cardDealSound);
                }
                else
                {
                    hand.dealCards();
                }
            }
        }

        for (var i = 0; i < tablePiles.Count; i++)
        {
            var pile = tablePiles[i];
            if (pile.lastCard() is not { hold: false } card)
            {
                continue;
            }

            pile.removeCard(card);
            wastePile?.addCard(card);
            if (drawPile?.getCard() is { } next)
            {
                pile.addCard(next, faceDown: true);
            }

            var position = i;
            if (dealTime > 0f)
            {
                line.AppendCallback(() => TurnFaceUp(position));
                line.AppendInterval(dealTime);
            }
            else
            {
                TurnFaceUp(position);
            }
        }

        TakeCurrentCards();
        foreach (var pile in tablePiles)
        {
            pile.drawDeck();
        }

        videoPokerGame!.ReadHand([.. currentCards]);
        HideHoldLabels();
        drawPile?.drawDeck();
        wastePile?.drawDeck();
        var game = videoPokerGame;
        var main = (game.winningHand, game.winString, game.winAmount, game.winResult);
        line.AppendCallback(() => ResultStep(main.winningHand, main.winString, main.winAmount, main.winResult));
        line.AppendCallback(enableUI);
    }

    /// <summary>The end of the draw: the result is shown and paid, and the profile saved.</summary>
    private void ResultStep(bool mainWins, string mainWinString, long mainPayout, VideoPokerGame.PokerHandType mainResult)
    {
        SetDealLabel(VideoPokerDealButton.DealText);
        dealing = false;
        state = GameState.drawn;
        flashMessageTimer = FlashDelayAfterDraw;
        paytableView?.ClearWin();

        var game = videoPokerGame!;
        var bet = _handBet;
        var credits = _handCredits;
        long creditsWon = 0;
        var currency = Currency();
        if (mainWins)
        {
            ShowWinTitle(mainWinString, ColorOfResult(game, mainResult));
            paytableView?.HighlightWin(mainResult);
            lastWinTotal = checked(mainPayout * bet);
            Log.Info("total won " + lastWinTotal);
            currency?.Add("coin", lastWinTotal);
            creditsWon = checked(mainPayout * credits);
        }
        else
        {
            ShowWinTitle(GameOverText, VideoPokerGame.noWinColor);
            lastWinTotal = 0;
        }

        if (extraHandCount > 0)
        {
            long sum = 0;
            foreach (var hand in hands)
            {
                hand.evaluateHand();
                var payout = hand.getWinAmount();
                sum = checked(sum + (payout * bet));
                if (payout > 0)
                {
                    paytableView?.HighlightWin(game.winResult);
                }

                creditsWon = checked(creditsWon + (payout * credits));
            }

            currency?.Add("coin", sum);
            lastWinTotal = checked(lastWinTotal + sum);
        }

        if (lastWinTotal > 0)
        {
            if (currentWinLabel != null)
            {
                currentWinLabel.Text = WinPrefix + creditsWon;
                currentWinLabel.GameObject.SetActive(true);
            }

            if (doubleUp != null && ZoPrefs.Store.HasKey(ZoPrefKeys.VideoPokerDoubleUpGameOn) && ZoPrefs.Store.GetInt(ZoPrefKeys.VideoPokerDoubleUpGameOn) == 1)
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
        SessionStatistics.Current.RecordDeal(Math.Max(1, extraHandCount), _dealTotal, lastWinTotal, variantReturn);
    }

    /// <summary>The colour of a result in the variant's paytable.</summary>
    private static Engine.Rendering.Color ColorOfResult(VideoPokerGame game, VideoPokerGame.PokerHandType result) =>
        game.paytable.TryGetValue(result, out var item) ? item.color : VideoPokerGame.noWinColor;
}
