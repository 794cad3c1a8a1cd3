/*
 * Checks the several-hands paytable view: the text, colour, size and place of its rows, its bet
 * buttons and its win counters. The constructor builds the view and a bottom bar under one screen
 * root, and each test then loads a game, presses bets or reports wins and reads the labels back. A
 * game has to be set before the rows are read, because Paylines and the two columns are filled
 * from its paytable. The bet readout belongs to the bar, so a changed bet has to show both there
 * and in the rows.
 */
using RoyalDraw.Game.Displays;
using System.Globalization;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Tests.Support;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Table;

public sealed class MultihandPaytableViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MultihandPaytableView _view;
    private readonly Label _bet;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so bets, rows and counters start
    /// afresh each time. The bar is built under the same root as the view but is not passed to it,
    /// and one step runs before a test touches either.
    /// </summary>
    public MultihandPaytableViewTests()
    {
        var screen = _host.World.CreateRoot("Screen");
        _view = PaytableViewBuilder.BuildMultihand(screen, 640f, 236f);
        _bet = TableControlsBuilder.BuildBottomBar(screen, 1280f).BetMultiplierLabel;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the names in child order, which is the row order the tests compare. A child without a
    /// MultihandPaytableItem or a name label makes this throw instead of being skipped.
    /// </summary>
    private string[] Rows(Engine.Scene.SceneObject column) => [.. column.Children.Select(c => c.GetComponent<MultihandPaytableItem>()!.NameLabel!.Text)];

    /// <summary>
    /// Passes class names instead of game objects, so each variant is a test case of its own and
    /// creates its game anew through the catalogue.
    /// </summary>
    public static TheoryData<string> Variants => [.. VariantCatalogue.All.Select(v => v.ClassName)];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_row_of_every_variant_reads_at_a_contrast_of_at_least_4_5(string variant)
    {
        _view.SetVideoPokerGame(VariantCatalogue.Create(variant));

        // Assert.All passes on an empty list, so without this check a view that built no rows
        // would pass.
        Assert.NotEmpty(_view.Paylines);
        Assert.All(_view.Paylines, row =>
        {
            var ground = row.Background!.Color;
            // 21 is the highest ratio there is, black against white, so only the lower bound can
            // fail for a real pair of colours.
            Assert.InRange(TextContrast.Ratio(row.NameLabel!.Color, ground), TextContrast.MinimumRatio, 21.0);
            Assert.InRange(TextContrast.Ratio(row.ValueLabel!.Color, ground), TextContrast.MinimumRatio, 21.0);
        });
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Both_columns_share_one_font_size_at_which_every_name_and_pay_fits_its_box(string variant)
    {
        _view.SetVideoPokerGame(VariantCatalogue.Create(variant));

        // The list holds the label objects, not their texts, so the same list can be measured
        // again after the bet has changed.
        var labels = _view.Paylines.SelectMany(r => new[] { r.NameLabel!, r.ValueLabel!, r.CountLabel! }).ToList();
        // The size is taken at the opening bet and reused below for the longer BET MAX pays, so it
        // must already leave room for them.
        var size = Assert.Single(labels.Select(l => l.FontSize).Distinct());
        Assert.InRange(size, 8f, 26f);
        Assert.DoesNotContain(labels, l => l.ShrinkToFit);
        _view.OnBet5();
        // The texts are now the five-credit pays. Half a unit of overflow is tolerated to absorb
        // rounding in the measurement.
        Assert.All(labels, l => Assert.True(
            _host.World.TextMeasurer.Measure(l.Text, size, l.Bold).X <= l.GameObject.Width + 0.5f, $"{l.Text} overflows at {size} on BET MAX."));
    }

    /// <summary>
    /// The ratio is (lighter + 0.05) / (darker + 0.05). Yellow has a luminance of 0.2126 + 0.7152 =
    /// 0.9278, so against white it gives 1.05 / 0.9778 = 1.07. In that case and the grey one the
    /// lighter colour comes second, so the order of the arguments must not matter. Both sides are
    /// rounded to one decimal before they are compared.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21.0)]
    [InlineData(1f, 1f, 0f, 1f, 1f, 1f, 1.07)]
    [InlineData(0.4667f, 0.4667f, 0.4667f, 1f, 1f, 1f, 4.48)]
    [InlineData(0f, 0f, 0.25f, 1f, 1f, 0f, 18.2)]
    public void The_contrast_ratio_follows_the_relative_luminance_of_both_colours(float r1, float g1, float b1, float r2, float g2, float b2, double ratio)
    {
        Assert.Equal(ratio, TextContrast.Ratio(new(r1, g1, b1), new(r2, g2, b2)), 1);
    }

    /// <summary>
    /// With an odd count the left column takes the extra row: 11 rows split into 6 and 5. The order
    /// runs down the left column first and then down the right.
    /// </summary>
    [Fact]
    public void Eleven_rows_lie_six_on_the_left_and_five_on_the_right_in_row_order()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());

        Assert.Equal(["ROYAL FLUSH", "STRAIGHT FLUSH", "4 OF A KIND", "FOUR 2-4", "FULL HOUSE", "FLUSH"], Rows(_view.LeftPaytable!));
        Assert.Equal(["STRAIGHT", "3 OF A KIND", "TWO PAIR", "JACKS OR BETTER", "NOTHING"], Rows(_view.RightPaytable!));
        Assert.Equal(11, _view.Paylines.Count);
    }

    [Fact]
    public void Rows_are_laid_out_by_pitch_from_the_top_of_their_column()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());

        // Columns are 204 high (the return line takes 20 under them): pitch (204 + 4) / 6 on the left, (204 + 4) / 5 = 41.6 on the right.
        var left = _view.LeftPaytable!;
        Assert.Equal(204f, left.Height);
        var top = left.Children[0];
        var third = left.Children[2];
        // The pitch is 34.67, so a row is 30.67 high with a gap of 4. The top row lies at 102 -
        // 17.33 + 4 = 88.67 and the third, two pitches lower, at 19.33.
        const float pitch = 208f / 6f;
        Assert.Equal(left.Width, top.Width);
        Assert.Equal(pitch - 4f, top.Height, 3);
        Assert.Equal(102f - (pitch / 2f) + 4f, top.LocalY, 3);
        Assert.Equal(102f - (pitch / 2f) - (2 * pitch) + 4f, third.LocalY, 3);
        // The fifth and last row on the right lies four pitches of 41.6 below the first: 102 -
        // 20.8 - 166.4 + 4 = -81.2.
        var right = _view.RightPaytable!.Children[4];
        Assert.Equal(41.6f - 4f, right.Height, 3);
        Assert.Equal(102f - 20.8f - (4 * 41.6f) + 4f, right.LocalY, 3);
    }

    [Fact]
    public void A_row_takes_its_entry_colour_and_shows_its_pay_at_the_current_bet_and_no_wins()
    {
        var game = TestPaytables.ElevenRows();
        // The index counts from zero, so 4 means a bet of five credits. It is set before the game,
        // so the rows must pick up the current bet as they are built: 800 * 5 = 4000.
        _view.CurrentPayboxIndex = 4;
        _view.SetVideoPokerGame(game);

        // The royal pays 800 a credit.
        var royal = _view.Paylines[0];
        Assert.Equal(game.Paytable[RoyalFlush].Color, royal.Background!.Color);
        Assert.Equal(("4000", "0", RoyalFlush), (royal.ValueLabel!.Text, royal.CountLabel!.Text, royal.WinResult));
        Assert.Equal("BET 5", _bet.Text);
    }

    [Fact]
    public void Back_at_a_three_hand_table_at_bet_5_from_the_lobby_the_rows_show_five_credit_pays()
    {
        using var table = new TableGame(hands: 3, credits: 5);

        table.SwitchTo("JacksOrBetter");

        var view = Assert.IsType<MultihandPaytableView>(table.Scene.PaytableView);
        var paytable = table.Scene.VideoPokerGame!.Paytable;
        Assert.Equal(5, table.Scene.Credits);
        Assert.NotEmpty(view.Paylines);
        // The factor is a long, so the product is computed in 64 bits, and the invariant culture
        // keeps the expected digits independent of the machine's settings.
        Assert.All(view.Paylines, row => Assert.Equal((paytable[row.WinResult].Payout * 5L).ToString(CultureInfo.InvariantCulture), row.ValueLabel!.Text));
    }

    [Fact]
    public void Bet_one_multiplies_every_row_and_wraps_after_five()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());
        var royal = _view.Paylines[0];
        var seen = new List<(string, string)>();
        for (var press = 0; press < 5; press++)
        {
            // The view starts at one credit, so the first press already shows bet 2. The fifth
            // press wraps from 5 to 1 and brings the royal back to 800.
            _view.OnBet1();
            seen.Add((royal.ValueLabel!.Text, _bet.Text));
        }

        Assert.Equal([("1600", "BET 2"), ("2400", "BET 3"), ("3200", "BET 4"), ("4000", "BET 5"), ("800", "BET 1")], seen);
        // The last row pays nothing and must still show a zero, not an empty text.
        Assert.Equal("0", _view.Paylines[^1].ValueLabel!.Text);
    }

    [Fact]
    public void Bet_max_pays_five_credits_on_every_row_and_deals()
    {
        var deals = 0;
        GameEvents.VideoPokerDealEventHandler += () => deals++;
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());

        _view.OnBet5();

        // A full house pays 9 a credit, so five credits give 45. The count of 1 shows that one
        // press raises the deal event once.
        Assert.Equal(("45", "BET 5", 1), (_view.Paylines.Single(r => r.WinResult == FullHouse).ValueLabel!.Text, _bet.Text, deals));
    }

    [Fact]
    public void The_counters_count_the_hands_of_a_deal_and_clear_at_the_next()
    {
        _view.SetVideoPokerGame(VariantCatalogue.Create("JacksOrBetter"));
        // Each call stands for one winning hand, so repeated types must add up: three flushes and
        // one full house, while the straight stays at 0.
        foreach (var hand in new[] { Flush, FullHouse, Flush, Flush })
        {
            _view.HighlightWin(hand);
        }

        string CountOf(VideoPokerGame.PokerHandType t) => _view.Paylines.Single(r => r.WinResult == t).CountLabel!.Text;
        Assert.Equal(("3", "1", "0"), (CountOf(Flush), CountOf(FullHouse), CountOf(Straight)));

        _view.ClearWin();
        Assert.All(_view.Paylines, r => Assert.Equal("0", r.CountLabel!.Text));
    }

    [Fact]
    public void A_row_without_a_name_keeps_its_pay_text_when_the_bet_changes()
    {
        // This row is used without setting a game, so it has no name until the test gives it one.
        var row = _view.PaytableItem!;
        row.SetValue(9);
        row.SetMultiple(3);
        Assert.Equal("9", row.ValueLabel!.Text);

        row.SetName("FULL HOUSE");
        // Once the row is named, the same multiple takes effect: 9 * 3 = 27. Value stays at the
        // one-credit pay, so later bets multiply 9 and not 27.
        row.SetMultiple(3);
        Assert.Equal(("27", 9L, 3L), (row.ValueLabel.Text, row.Value, row.Multiple));
    }
}
