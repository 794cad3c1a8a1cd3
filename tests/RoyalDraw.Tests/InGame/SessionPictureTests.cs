/*
 * Checks the session's picture from its data to its drawing. SessionStatistics turns deals and
 * double-ups into a path of hands, net coins and expected net, plus a count of wins by hand;
 * SessionStatisticsDialog draws these as two lines and a set of bars through SessionPlot. Some
 * tests feed the statistics directly, while others play a table or open the dialog in a lobby and
 * read the labels and segments back from the scene. Stored returns stand ready on disk so that a
 * played table knows its expected return.
 */
using System.Globalization;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.InGame;

/// <summary>The session as a picture: the path and the wins it records, and the dialog that draws them.</summary>
public sealed class SessionPictureTests : IDisposable
{
    private readonly StoredReturns _returns = new();

    public void Dispose() => _returns.Dispose();

    [Fact]
    public void The_path_follows_the_balance_and_the_best_plays_average_and_the_wins_count_by_hand()
    {
        var session = new SessionStatistics();
        Assert.Empty(session.Path);

        // The first deal nets 10 − 25 = −15 and is expected to net 25 × 0.98 − 25 = −0.5. The
        // double-up adds 10 to the net alone, giving −5. The last deal adds 45 − 25 = 20 to both,
        // giving 15 and 19.5.
        session.RecordDeal(5, 25, 10, 0.98, [new("JACKS OR BETTER", 1), new("TWO PAIR", 2)]);
        session.RecordDoubleUp(10, 20);
        session.RecordDeal(5, 25, 45, null, [new("FULL HOUSE", 9), new("JACKS OR BETTER", 1)]);

        // From the start; the double-up moves the balance and not the hands' average; a deal of unknown return moves both alike.
        Assert.Equal(
            [new SessionPoint(0, 0, 0), new SessionPoint(5, -15, -0.5), new SessionPoint(5, -5, -0.5), new SessionPoint(10, 15, 19.5)],
            session.Path.Select(p => p with { ExpectedNet = Math.Round(p.ExpectedNet, 9) }));
        // Wins of the same hand are merged, so JACKS OR BETTER counts 2, and the list runs from
        // the highest pay down.
        Assert.Equal([new("FULL HOUSE", 9, 1), new("TWO PAIR", 2, 1), new("JACKS OR BETTER", 1, 2)], session.Wins);
    }

    [Fact]
    public void A_long_session_keeps_its_start_and_latest_points_within_the_limit()
    {
        var session = new SessionStatistics();
        // Three times the limit forces the path to be thinned along the way.
        for (var i = 0; i < 3 * SessionStatistics.MaxPathPoints; i++)
        {
            session.RecordDeal(1, 5, i % 3 == 0 ? 15 : 0, 0.99);
        }

        Assert.InRange(session.Path.Count, SessionStatistics.MaxPathPoints / 2, SessionStatistics.MaxPathPoints);
        Assert.Equal(new SessionPoint(0, 0, 0), session.Path[0]);
        // Thinning must not lose the newest point: it has to agree with the running totals.
        Assert.Equal((session.HandsPlayed, session.CoinsWon - session.CoinsBet), (session.Path[^1].Hands, session.Path[^1].Net));
        Assert.Equal(session.Path.OrderBy(p => p.Hands).Select(p => p.Hands), session.Path.Select(p => p.Hands));
    }

    [Fact]
    public void The_settings_graph_button_opens_the_picture_of_the_hands_just_played()
    {
        using var table = new TableGame(hands: 3, denomination: 5, credits: 2, setUp: world => Game.Strategy.StrategyServices.Use(world, _returns.Service(world)));
        // The return must be known before the first deal, or that deal would be recorded without
        // one.
        Assert.True(Waits.Until(table.Host, () => Game.Strategy.StrategyServices.Returns!.Known("JacksOrBetter") != null), "The return never came.");
        var start = table.Coins;
        for (var i = 0; i < 6; i++)
        {
            // One call deals and the next draws, so each pass of the loop is a complete round of
            // three hands.
            table.DealAndSettle();
            table.DealAndSettle();
        }

        var session = SessionStatistics.Current;
        // Six rounds give six points after the starting one. At 3 hands × 5 × 2 coins a round bets
        // 30, which makes the 18 hands and the 180 bet checked below.
        Assert.Equal(7, session.Path.Count);
        Assert.Equal((18L, table.Coins - start), (session.Path[^1].Hands, session.Path[^1].Net));
        Assert.Equal(session.Path[^1].Net, session.CoinsWon - session.CoinsBet);

        SettingsDialog.ShowSettingsDialog();
        table.Host.RunFor(1.1f);
        table.Host.Tap(SessionStatisticsDialogLayout.OpenButtonName);
        table.Host.RunFor(1.1f);
        var dialog = (SessionStatisticsDialog)DialogManager.Instance!.OpenDialogs.Single(d => d is SessionStatisticsDialog);

        Assert.Equal(SessionStatisticsDialog.SummaryText(session), dialog.SummaryLabel!.Text);
        Assert.StartsWith("18 HANDS · BET 180 · WON ", dialog.SummaryLabel.Text, StringComparison.Ordinal);
        var lines = dialog.PlotBox!.FindChild(SessionPlot.LinesName)!;
        // Seven points are joined by six segments.
        Assert.Equal(6, lines.FindChild(SessionPlot.BalanceLineName)!.Children.Count);
        Assert.Equal(6, lines.FindChild(SessionPlot.ExpectedLineName)!.Children.Count);
        Assert.Equal("18 HANDS", lines.FindChild(SessionPlot.HandsName)!.GetComponent<Label>()!.Text);
        // The plot's floor is never above zero, so a session that stayed in profit is labelled 0.
        var lowest = Math.Min(0, session.Path.Min(p => Math.Min(p.Net, p.ExpectedNet)));
        // The label puts a true minus sign before the size of the number, while Compact itself
        // writes a hyphen for a negative value.
        Assert.Equal(lowest == 0 ? "0" : "−" + SessionPlot.Compact((long)Math.Abs(Math.Round(lowest))), lines.FindChild(SessionPlot.BottomName)!.GetComponent<Label>()!.Text);

        var bars = dialog.BarsBox!.Children.Where(c => c.Name.StartsWith(SessionPlot.BarRowPrefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(session.Wins.Select(w => (w.Label, SessionPlot.Compact(w.Count))), bars.Select(b => (Text(b, "Name"), Text(b, "Count"))));
        // The cards are not stacked, so the session may have won nothing and then there is no bar
        // to compare.
        if (bars.Count > 0)
        {
            // The most won hand has the longest bar.
            var longest = bars.MaxBy(b => b.FindChild("Bar")!.Width)!;
            Assert.Equal(SessionPlot.Compact(session.Wins.Max(w => w.Count)), Text(longest, "Count"));
        }

        Assert.Empty(DialogFit.Problems(dialog.GameObject, table.World.TextMeasurer));
    }

    [Fact]
    public void A_long_losing_session_with_large_figures_still_fits_its_picture()
    {
        using var lobby = new LobbyGame();
        var session = SessionStatistics.Current;
        // 20,000 deals of 50 hands make 1,000,000 hands and bet 250,000 each, 5,000,000,000 in
        // total. Every seventh deal wins, 2,858 of them, and 2,858 × 123,456 is 352,837,248, shown
        // as 352.8M.
        for (var i = 0; i < 20_000; i++)
        {
            session.RecordDeal(50, 50 * 5000, i % 7 == 0 ? 1_000_000 : 0, 0.9954, i % 7 == 0 ? [new("SEQUENTIAL ROYAL FLUSH", 4000, 123_456)] : null);
        }

        var dialog = SessionStatisticsDialog.Open()!;
        lobby.Settle();

        Assert.StartsWith("1,000,000 HANDS · BET 5,000,000,000 · ", dialog.SummaryLabel!.Text, StringComparison.Ordinal);
        // However many points the path has, the line is drawn with a limited number of segments.
        Assert.Equal(SessionPlot.MaxSegments, dialog.PlotBox!.FindChild(SessionPlot.LinesName)!.FindChild(SessionPlot.BalanceLineName)!.Children.Count);
        Assert.Equal("352.8M", Text(dialog.BarsBox!.FindChild(SessionPlot.BarRowPrefix + "0")!, "Count"));
        Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));
    }

    [Theory]
    [InlineData(99_999, "99,999")]
    [InlineData(123_456, "123K")]
    [InlineData(352_837_248, "352.8M")]
    [InlineData(-2_142_000_000, "-2.14B")]
    public void Large_counts_read_short(long value, string expected) => Assert.Equal(expected, SessionPlot.Compact(value));

    [Fact]
    public void Before_a_hand_the_picture_says_there_is_nothing_to_draw_yet()
    {
        using var lobby = new LobbyGame();
        var dialog = SessionStatisticsDialog.Open()!;
        lobby.Settle();

        Assert.Equal(SessionStatisticsDialog.EmptyText, dialog.PlotBox!.FindChild(SessionPlot.LinesName)!.FindChild(SessionPlot.EmptyName)!.GetComponent<Label>()!.Text);
        Assert.Equal(SessionStatisticsDialog.NoWinsText, dialog.BarsBox!.FindChild(SessionPlot.EmptyName)!.GetComponent<Label>()!.Text);
        // With nothing bet there is no return to work out, so a dash takes its place.
        Assert.Equal("0 HANDS · BET 0 · WON 0 · RETURN -", dialog.SummaryLabel!.Text);
        Assert.Empty(DialogFit.Problems(dialog.GameObject, lobby.World.TextMeasurer));
    }

    /// <summary>
    /// Reads the label on a named child of a bar row; a missing child or label fails the test with
    /// a null reference.
    /// </summary>
    private static string Text(Engine.Scene.SceneObject row, string name) => row.FindChild(name)!.GetComponent<Label>()!.Text;
}
