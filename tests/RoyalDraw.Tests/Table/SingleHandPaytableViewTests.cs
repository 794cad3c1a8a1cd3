/*
 * Checks the one-hand paytable view, which has a title box of hand names beside five pay boxes,
 * one for each bet from one to five credits. The constructor builds the view and a bottom bar on a
 * headless host, and the tests then set a paytable, press bets or report wins and read back child
 * objects, colours and texts. The lit pay box, the bet multiple and the bar's label all have to
 * follow the current paybox index. Removed children stay in the child lists until the host steps,
 * so tests that count children either step first or filter out destroyed ones.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.Table.Paytables;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Table;

public sealed class SingleHandPaytableViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SingleHandPaytableView _view;
    private readonly Label _bet;

    /// <summary>
    /// A new instance, and with it a new host, is made for each test, so the bet starts at one
    /// credit. The bar supplies the label that shows the bet and is built on the same root as the
    /// view.
    /// </summary>
    public SingleHandPaytableViewTests()
    {
        var screen = _host.World.CreateRoot("Screen");
        _view = PaytableViewBuilder.BuildSingleHand(screen, 1200f, 200f);
        _bet = TableControlsBuilder.BuildBottomBar(screen, 1280f).BetMultiplierLabel;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private SceneObject TitleBox => _view.PayoutTitleBox!.GameObject;

    /// <summary>
    /// The box index counts from zero and is one less than the bet, so Column(4) holds the
    /// five-credit pays from the top row down. A child without a Label makes this throw.
    /// </summary>
    private string[] Column(int box) => [.. _view.PayBoxes[box].GameObject.Children.Select(c => c.GetComponent<Label>()!.Text)];

    private string[] Names => [.. TitleBox.Children.Select(c => c.GetComponent<Label>()!.Text)];

    [Fact]
    public void The_top_row_of_a_royal_paying_800_reads_800_to_4000_across_the_columns()
    {
        _view.SetVideoPokerGame(TestPaytables.NineRows());

        Assert.Equal(["ROYAL FLUSH", "STRAIGHT FLUSH", "4 OF A KIND", "FULL HOUSE", "FLUSH", "STRAIGHT", "3 OF A KIND", "TWO PAIR", "JACKS OR BETTER"], Names);
        Assert.Equal(["800", "1600", "2400", "3200", "4000"], Enumerable.Range(0, 5).Select(i => Column(i)[0]));
        // The last row pays 1 a credit, so its pay equals the bet of its column.
        Assert.Equal(["1", "2", "3", "4", "5"], Enumerable.Range(0, 5).Select(i => Column(i)[^1]));
        Assert.Equal("PayoutName0", TitleBox.Children[0].Name);
        // Both numbers in the name count from zero: the fourth column and the ninth row.
        Assert.Equal("PayoutColumn3Item8", _view.PayBoxes[3].GameObject.Children[^1].Name);
    }

    [Fact]
    public void Lines_share_the_box_height_in_whole_units_from_the_top_row_down()
    {
        _view.SetVideoPokerGame(TestPaytables.NineRows());

        // The box is 194 high: nine lines of 21, the first centred at 97 - 10.5.
        var first = TitleBox.Children[0];
        var second = TitleBox.Children[1];
        // 194 / 9 is 21.6 and is cut to 21, so the second line is centred at 86.5 - 21 = 65.5.
        Assert.Equal(21f, first.Height);
        Assert.Equal(86.5f, first.LocalY);
        Assert.Equal(65.5f, second.LocalY);
        Assert.Equal((int)TitleBox.Width - 10, first.Width);
        Assert.Equal(TextAnchor.MiddleLeft, first.GetComponent<Label>()!.Alignment);
        var pay = _view.PayBoxes[2].GameObject.Children[1];
        // A pay must share the height and vertical position of its name, or the rows would not
        // line up across the boxes.
        Assert.Equal((second.LocalY, _view.PayBoxes[2].GameObject.Width - 10, 21f), (pay.LocalY, pay.Width, pay.Height));
        Assert.Equal(TextAnchor.MiddleRight, pay.GetComponent<Label>()!.Alignment);
    }

    [Fact]
    public void A_row_that_pays_nothing_gets_no_line_but_takes_its_share_of_the_height()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());

        Assert.Equal(10, Names.Length);
        Assert.DoesNotContain("NOTHING", Names);
        // The integer division gives 17. The divisor is the 11 rows of the paytable and not the 10
        // lines drawn, which would give 19.
        Assert.Equal(194 / 11, (int)TitleBox.Children[0].Height);
        Assert.All(_view.PayBoxes, b => Assert.Equal(10, b.GameObject.ChildCount));
    }

    [Fact]
    public void A_new_variant_replaces_the_lines_of_the_old_one()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());
        _view.SetVideoPokerGame(TestPaytables.NineRows());
        // The step drops the destroyed lines of the first variant from the child lists, so the
        // counts below see only the new ones.
        _host.Step();

        Assert.Equal(9, Names.Length);
        Assert.Equal(9, _view.PayBoxes[4].GameObject.ChildCount);
        // Nine rows in six columns, the names and five bets, make 54. Labels left from the old
        // variant would raise the count.
        Assert.Equal(9 * 6, _view.Labels.Count);
    }

    [Fact]
    public void Bet_one_walks_the_red_column_from_one_to_five_and_back_to_one()
    {
        _view.SetVideoPokerGame(TestPaytables.NineRows());
        Assert.Equal("BET 1", _bet.Text);
        var seen = new List<(int, string, int)>();
        for (var press = 0; press < 5; press++)
        {
            _view.OnBet1();
            seen.Add((_view.GetBetMultiple(), _bet.Text, RedBox()));
        }

        // Each entry holds the multiple, the bar's text and the lit box, whose index is always the
        // multiple less one. The last press wraps to one credit and box 0.
        Assert.Equal([(2, "BET 2", 1), (3, "BET 3", 2), (4, "BET 4", 3), (5, "BET 5", 4), (1, "BET 1", 0)], seen);
        Assert.Equal(4, _view.PayBoxes.Count(b => b.Color == SingleHandPaytableView.IdleColor));
    }

    [Fact]
    public void Bet_max_lights_the_fifth_column_and_deals()
    {
        var deals = 0;
        GameEvents.VideoPokerDealEventHandler += () => deals++;
        _view.SetVideoPokerGame(TestPaytables.NineRows());
        // Moves the light to the second column first, so the jump to the fifth has a lit box to
        // turn off that is not the opening one.
        _view.OnBet1();

        _view.OnBet5();

        Assert.Equal((5, "BET 5", 4, 1), (_view.GetBetMultiple(), _bet.Text, RedBox(), deals));
        Assert.Equal(4, _view.PayBoxes.Count(b => b.Color == SingleHandPaytableView.IdleColor));
    }

    /// <summary>
    /// No game is set here: the boxes get their colours before there is a paytable.
    /// </summary>
    [Fact]
    public void A_new_view_lights_the_column_of_one_credit()
    {
        Assert.Equal(0, RedBox());
        Assert.Equal(4, _view.PayBoxes.Count(b => b.Color == SingleHandPaytableView.IdleColor));
    }

    [Fact]
    public void A_view_that_shows_again_paints_every_box_blue_and_the_current_one_red()
    {
        _view.CurrentPayboxIndex = 2;
        // Paints a wrong box red on purpose. RedBox returns the first red box, so it can only
        // return 2 if showing the view again has repainted box 0.
        _view.PayBoxes[0].Color = SingleHandPaytableView.BetColor;
        _view.GameObject.SetActive(false);
        _view.GameObject.SetActive(true);

        Assert.Equal(2, RedBox());
        Assert.Equal(SingleHandPaytableView.IdleColor, _view.PayoutTitleBox!.Color);
        Assert.Equal(4, _view.PayBoxes.Count(b => b.Color == SingleHandPaytableView.IdleColor));
    }

    [Fact]
    public void A_win_turns_its_name_and_its_pay_at_the_current_bet_white_and_nothing_else()
    {
        _view.SetVideoPokerGame(TestPaytables.NineRows());
        _view.OnBet1();
        _view.OnBet1();
        // The royal is lit and cleared first, so any white left over from an earlier win would
        // appear in the list below.
        _view.HighlightWin(RoyalFlush);

        _view.ClearWin();
        _view.HighlightWin(FullHouse);

        var white = _view.Labels.Where(l => l.Color == SingleHandPaytableView.WinLabelColor).Select(l => (l.GameObject.Name, l.Text)).ToList();
        // Two presses make the bet 3, which is column 2, and a full house is row 3: 9 * 3 = 27.
        Assert.Equal([("PayoutName3", "FULL HOUSE"), ("PayoutColumn2Item3", "27")], white);
        Assert.All(_view.Labels.Where(l => l.Color != SingleHandPaytableView.WinLabelColor), l => Assert.Equal(SingleHandPaytableView.LabelColor, l.Color));
    }

    [Fact]
    public void A_win_lights_its_row_across_every_column_and_frames_its_cell_in_the_bet_column_until_cleared()
    {
        _view.SetVideoPokerGame(TestPaytables.NineRows());
        _view.OnBet1();
        _view.OnBet1();
        _view.HighlightWin(RoyalFlush);
        _view.ClearWin();
        _view.HighlightWin(FullHouse);

        var rowY = _view.PayoutTitleBox!.GameObject.Find("PayoutName3")!.LocalPosition.Y;
        // The title box goes in front, so pay box i stands at position i + 1 of this list.
        var boxes = _view.PayBoxes.Select(b => b.GameObject).Prepend(_view.PayoutTitleBox.GameObject).ToList();
        Assert.All(boxes, box =>
        {
            // The band of the cleared royal may still be among the children until the next step,
            // so destroyed ones are left out.
            var band = Assert.Single(box.Children, c => c.Name == SingleHandPaytableView.WinRowName && !c.IsDestroyed);
            Assert.Equal(rowY, band.LocalPosition.Y);
            Assert.True(band.ActiveSelf);
            // Children are drawn in order, so the band has to be the first live child to lie
            // behind the labels.
            Assert.True(box.Children.TakeWhile(c => c != band).All(c => c.IsDestroyed), "The band is drawn over the row's labels.");
        });
        var cells = boxes.Select(b => b.Children.Count(c => c.Name == SingleHandPaytableView.WinCellName && !c.IsDestroyed)).ToList();
        // At bet 3 the framed cell is in pay box 2, which is position 3 after the title box was
        // put in front.
        Assert.Equal([0, 0, 0, 1, 0, 0], cells);

        _view.ClearWin();
        _host.Step();
        Assert.All(boxes, box => Assert.DoesNotContain(box.Children, c => c.Name is SingleHandPaytableView.WinRowName or SingleHandPaytableView.WinCellName));
    }

    [Fact]
    public void A_hand_the_paytable_does_not_pay_lights_nothing()
    {
        _view.SetVideoPokerGame(TestPaytables.ElevenRows());
        _view.ClearWin();

        // Neither hand has a line to light. The calls must also return without throwing.
        _view.HighlightWin(HighCard);
        _view.HighlightWin(FiveAces);

        Assert.DoesNotContain(_view.Labels, l => l.Color == SingleHandPaytableView.WinLabelColor);
    }

    [Fact]
    public void The_base_view_only_says_that_it_was_called()
    {
        using var log = Log.BeginCapture();
        var view = _host.World.CreateRoot("Base").AddComponent<VideoPokerPaytableView>();
        view.CurrentPayboxIndex = 3;

        view.SetVideoPokerGame(TestPaytables.NineRows());
        view.OnBet1();
        view.OnBet5();
        view.ClearWin();
        view.HighlightWin(Flush);

        Assert.True(log.Contains("in base class set") && log.Contains("in base class OnBet1") && log.Contains("in base class OnBet5") && log.Contains("in base class ClearWin"));
        // Index 3 still gives a multiple of 4 after both bet calls, so the base class does not
        // move the bet. HighlightWin only has to return, as no message is checked for it.
        Assert.Equal(4, view.GetBetMultiple());
    }

    /// <summary>
    /// Returns -1 when no box is red and the first one when several are, so the tests also count
    /// four idle boxes to prove that just one is lit.
    /// </summary>
    private int RedBox() => Array.FindIndex(_view.PayBoxes, b => b.Color == SingleHandPaytableView.BetColor);
}
