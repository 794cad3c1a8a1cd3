using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    private RoundDeal<Card>? _deal;

    /// <summary>The round on the table's piles: it charges, deals, draws, pays and settles the double-up; the table shows what it returns.</summary>
    public VideoPokerRound<Card>? Round { get; private set; }

    /// <summary>Coins paid for the last result: the stake of the double-up game.</summary>
    public long LastWinTotal => Round?.LastWin ?? 0;

    /// <summary>Coins per credit of the hand last charged: a win is counted in these credits even after the bet changed.</summary>
    public long HandDenomination => Round is { HandDenomination: > 0 } round ? round.HandDenomination : Denomination;

    /// <summary>The draw: the round replaces the cards not held on every hand and pays; then the new cards turn, the extra hands' first.</summary>
    private void Draw()
    {
        var held = TablePiles.Select(p => p.LastCard()?.Hold ?? true).ToArray();
        var draw = Round!.Draw(held);

        var line = NewTimeline();
        line.AppendInterval(DealTime * 1.3f);
        if (ExtraHandCount > 0)
        {
            var handTime = ExtraHandCount >= 25 ? DealTime * 0.5f : DealTime;
            foreach (var hand in Hands)
            {
                if (DealTime > 0f)
                {
                    hand.RevealDrawAnimated(line, handTime, CardDealSound, draw.Replaced);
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

        HideHoldLabels();
        DrawPile?.DrawDeck();
        WastePile?.DrawDeck();
        line.AppendCallback(() => ResultStep(draw));
        line.AppendCallback(EnableUI);
    }

    /// <summary>The end of the draw: the result the round settled is shown, and the readouts count up to it.</summary>
    private void ResultStep(RoundDraw<Card> draw)
    {
        SetDealLabel(VideoPokerDealButton.DealText);
        Dealing = false;
        State = TableState.Drawn;
        FlashMessageTimer = FlashDelayAfterDraw;
        PaytableView?.ClearWin();

        var game = VideoPokerGame!;
        var main = draw.Main;
        if (main.Wins)
        {
            ShowWinTitle(main.Name, ColorOfResult(game, main.Type));
            PaytableView?.HighlightWin(main.Type);
            PulseWinningCards(game);
            Log.Info("total won " + main.Won);
        }
        else
        {
            ShowWinTitle(GameOverText, VideoPokerGame.NoWinColor);
        }

        if (ExtraHandCount > 0)
        {
            for (var i = 0; i < Hands.Count; i++)
            {
                Hands[i].EvaluateHand();
                if (draw.ExtraHands[i].Payout > 0)
                {
                    PaytableView?.HighlightWin(draw.ExtraHands[i].Type);
                }
            }
        }

        // The round credited the win when it drew; the readouts count up to it now.
        GameApplication.Wallet()?.Show();

        if (draw.TotalWon > 0)
        {
            if (CurrentWinLabel != null)
            {
                CurrentWinLabel.Text = WinPrefix + draw.CreditsWon;
                CurrentWinLabel.GameObject.SetActive(true);
            }

            if (DoubleUp != null && Preferences.Store.HasKey(ProfileKeys.VideoPokerDoubleUpGameOn) && Preferences.Store.GetInt(ProfileKeys.VideoPokerDoubleUpGameOn) == 1)
            {
                ShowDoubleOffer(true);
            }
        }

        RecordSession(draw.TotalWon);
    }

    /// <summary>The deal goes into the session's statistics, with the variant's return when it is known.</summary>
    private void RecordSession(long won)
    {
        var variantReturn = LoadedClassName == null ? null : Strategy.StrategyServices.Returns?.Known(LoadedClassName);
        SessionStatistics.Current.RecordDeal(Math.Max(1, ExtraHandCount), Round?.DealTotal ?? 0, won, variantReturn);
    }

    /// <summary>The colour of a result in the variant's paytable.</summary>
    private static Engine.Rendering.Color ColorOfResult(VideoPokerGame game, VideoPokerGame.PokerHandType result) =>
        game.Paytable.TryGetValue(result, out var item) ? item.Color : VideoPokerGame.NoWinColor;
}
