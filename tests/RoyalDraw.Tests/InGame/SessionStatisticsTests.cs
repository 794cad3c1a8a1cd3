/*
 * Checks the sums SessionStatistics keeps for a session and how the settings dialog presents them.
 * Two tests record deals, mistakes and double-ups by hand and compare the resulting returns. The
 * third plays real rounds at a three-hand table, with expected returns read from a prepared
 * folder, and then compares the statistics with the table's coins and the dialog's text.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.InGame;

public sealed class SessionStatisticsTests : IDisposable
{
    private readonly StoredReturns _returns = new();

    public void Dispose() => _returns.Dispose();

    [Fact]
    public void The_returns_are_weighted_by_the_coins_bet_and_deals_of_unknown_return_count_only_in_the_actual_one()
    {
        var session = new SessionStatistics();
        // Before anything is bet the returns are null rather than zero or a division by zero.
        Assert.Null(session.ActualReturn);
        Assert.Null(session.ExpectedReturn);

        session.RecordDeal(1, 100, 50, 0.9);
        session.RecordDeal(10, 300, 400, 1.1);
        session.RecordDeal(3, 600, 0, null);
        session.RecordMistake(0.25);
        session.RecordMistake(1.5);

        Assert.Equal((14L, 1000L, 450L), (session.HandsPlayed, session.CoinsBet, session.CoinsWon));
        Assert.Equal(0.45, session.ActualReturn!.Value, 12);
        // Only the 400 coins with a known return are weighed: (90 + 330) / 400 = 1.05. The 600
        // coins of the third deal lower just the actual return, 450 / 1000.
        Assert.Equal(((100 * 0.9) + (300 * 1.1)) / 400, session.ExpectedReturn!.Value, 12);
        Assert.Equal((2, 1.75), (session.Mistakes, session.MistakeCost));
        Assert.Throws<ArgumentOutOfRangeException>(() => session.RecordDeal(0, 5, 0, null));
        Assert.Throws<ArgumentOutOfRangeException>(() => session.RecordMistake(double.NaN));
    }

    [Fact]
    public void Double_ups_count_on_their_own_and_in_the_totals_but_not_in_the_poker_hands_return()
    {
        var session = new SessionStatistics();
        session.RecordDeal(1, 25, 50, 0.99);
        session.RecordDoubleUp(50, 100);
        session.RecordDoubleUp(100, 0);

        Assert.Equal((2L, 150L, 100L), (session.DoubleUps, session.DoubleUpCoinsBet, session.DoubleUpCoinsWon));
        // The poker hand bets 25 and wins 50, a return of 2.0. The double-ups bet 50 + 100 and win
        // 100, so the totals are 175 bet and 150 won.
        Assert.Equal((175L, 150L), (session.TotalCoinsBet, session.TotalCoinsWon));
        Assert.Equal(2.0, session.ActualReturn!.Value, 12);
        Assert.Equal(150.0 / 175.0, session.TotalReturn!.Value, 12);
        Assert.Throws<ArgumentOutOfRangeException>(() => session.RecordDoubleUp(-1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => session.RecordDoubleUp(5, -5));
    }

    [Fact]
    public void A_three_hand_session_adds_up_and_the_settings_dialog_shows_it()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 2, setUp: world => Game.Strategy.StrategyServices.Use(world, _returns.Service(world)));
        // Waiting first ensures that the deals are recorded with their expected return.
        Assert.True(Waits.Until(table.Host, () => Game.Strategy.StrategyServices.Returns!.Known("JacksOrBetter") != null), "The return never came.");
        var start = table.Coins;
        for (var i = 0; i < 4; i++)
        {
            table.DealAndSettle();
            // The hold falls between the deal and the draw, the two calls that make up one round.
            table.Hold(0, 2);
            table.DealAndSettle();
        }

        var session = SessionStatistics.Current;
        Assert.Equal(12, session.HandsPlayed);
        Assert.Equal(4 * 3 * 10, session.CoinsBet);
        // The balance ends at start − bet + won, so the coins won follow from the table's own
        // balance and check the statistics independently.
        Assert.Equal(table.Coins - start + session.CoinsBet, session.CoinsWon);
        // With one variant played throughout, the weighted average is simply that variant's stored
        // return.
        Assert.Equal(StoredReturns.ReturnOf("JacksOrBetter"), session.ExpectedReturn!.Value, 12);

        SettingsDialog.ShowSettingsDialog();
        table.Host.RunFor(1.1f);
        var dialog = (SettingsDialog)DialogManager.Instance!.OpenDialogs.Single(d => d is SettingsDialog);
        string Text(string name) => dialog.SessionValues[name].Text;
        Assert.Equal("12", Text("HandsPlayed"));
        Assert.Equal("120", Text("CoinsBet"));
        Assert.Equal(session.CoinsWon.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("CoinsWon"));
        Assert.Equal(SettingsDialog.Percent(session.ActualReturn), Text("ActualReturn"));
        Assert.Equal(SettingsDialog.Percent(StoredReturns.ReturnOf("JacksOrBetter")), Text("ExpectedReturn"));

        // Without the trainer, and with no mistakes, its rows stay hidden.
        Assert.False(dialog.SessionValues["Mistakes"].GameObject.ActiveInHierarchy);
        dialog.ShowSession(session, trainerOn: true);
        Assert.True(dialog.SessionValues["Mistakes"].GameObject.ActiveInHierarchy);
        Assert.Equal("0.00 credits", Text("MistakeCost"));
        // Showing the trainer's rows through the argument must not write the preference itself.
        Assert.False(table.Store.HasKey(ProfileKeys.VideoPokerTrainerOn));
    }
}
