/*
 * Checks how paytable rows are arranged into two columns at a font size chosen to fit. One test
 * uses a crowded chart whose sections may be cut between the columns, the other a short chart and
 * a hopelessly long one. An approximate text measurer supplies the text sizes.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

public sealed class ChartColumnsTests
{
    // The chart box of the paytable dialog: two columns of this width, rows down to this height.
    private const float ColumnWidth = 407f;
    private const float Height = 482f;

    private static readonly ApproximateTextMeasurer Measurer = new();

    /// <summary>A wild chart at its longest: a section for each count of wild cards from none to five (four deuces and a joker), 45 lines, five labels long enough to wrap.</summary>
    private static List<ChartRow> Crowded()
    {
        var rows = new List<ChartRow>();
        var number = 1;
        for (var section = 0; section < 6; section++)
        {
            rows.Add(ChartRow.Title("Section " + section));
            // The first three sections have 8 lines and the rest 7, so 24 + 21 = 45. The number
            // runs on across sections, and 9, 18, 27, 36 and 45 get the long label.
            for (var i = 0; i < (section < 3 ? 8 : 7); i++, number++)
            {
                var label = number % 9 == 0 ? "3 to a royal flush: KQJ, QJ10, AQJ, AKJ, AKQ, KJ10, KQ10" : "4 to a straight flush, open";
                rows.Add(new ChartRow(number + ".", label, false));
            }
        }

        return rows;
    }

    [Fact]
    public void A_crowded_chart_fits_two_columns_without_overlaps_and_repeats_a_cut_sections_title()
    {
        var rows = Crowded();

        var arranged = ChartColumns.Arrange(rows, ColumnWidth, Height, Measurer);

        Assert.True(arranged.Fits);
        Assert.InRange(arranged.FontSize, ChartColumns.MinFontSize, ChartColumns.MaxFontSize);
        // Titles are left out because a cut section gains a repeated one; the other rows must keep
        // their content and order.
        Assert.Equal(rows.Where(r => !r.IsTitle), arranged.Rows.Select(p => p.Row).Where(r => !r.IsTitle));
        foreach (var column in arranged.Rows.GroupBy(p => p.Column))
        {
            var placed = column.OrderBy(p => p.Top).ToList();
            Assert.All(placed, p => Assert.InRange(p.Top + p.Height, 0f, Height));
            Assert.All(placed.Zip(placed.Skip(1)), pair => Assert.True(pair.First.Top + pair.First.Height <= pair.Second.Top + 0.01f));
            Assert.False(placed[^1].Row.IsTitle, "A column ends with a section's title.");
        }

        var second = arranged.Rows.Where(p => p.Column == 1).OrderBy(p => p.Top).First();
        Assert.True(second.Row.IsTitle);
        // The first plain row of the second column is looked up in the source rows, and the last
        // title before it names its section. If that title also stands in the first column, the
        // section was cut and its title here must carry the suffix.
        var firstLine = arranged.Rows.First(p => p.Column == 1 && !p.Row.IsTitle).Row;
        var section = rows.Take(rows.IndexOf(firstLine)).Last(r => r.IsTitle).Text;
        var cut = arranged.Rows.Any(p => p.Column == 0 && p.Row.Text == section);
        Assert.Equal(cut ? section + ChartColumns.ContinuedSuffix : section, second.Row.Text);
    }

    [Fact]
    public void A_short_chart_is_set_at_the_largest_size_and_one_too_long_for_any_size_says_it_does_not_fit()
    {
        var beginner = Enumerable.Range(1, 12).Select(n => new ChartRow(n + ".", "Pair (J–A)", false)).ToList();
        Assert.Equal(ChartColumns.MaxFontSize, ChartColumns.Arrange(beginner, ColumnWidth, Height, Measurer).FontSize);

        var endless = Enumerable.Range(1, 200).Select(n => new ChartRow(n + ".", "Draw five new cards", false)).ToList();
        var arranged = ChartColumns.Arrange(endless, ColumnWidth, Height, Measurer);
        Assert.False(arranged.Fits);
        Assert.Equal(ChartColumns.MinFontSize, arranged.FontSize);
        // Rows are not dropped when the chart does not fit.
        Assert.Equal(200, arranged.Rows.Count);
    }
}
