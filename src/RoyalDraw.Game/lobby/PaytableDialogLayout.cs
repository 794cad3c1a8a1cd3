using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The layout of the paytable dialog, as wide as the screen: on the left the pays per credit with the return under the best play below them; on the right the strategy, its tier buttons,
/// the chart's return beside the best play's, and the chart's numbered lines in two columns.
/// </summary>
public static class PaytableDialogLayout
{
    public const string Path = "PaytableDialog";
    public const string TitleText = "PAYTABLE";
    public const string PaysBoxName = "Pays";
    public const string BestPlayName = "BestPlayReturn";
    public const string TiersName = "ChartTiers";
    public const string ChartReturnName = "ChartReturn";
    public const string ChartBoxName = "Chart";
    public const string ChartLinesName = "Lines";
    public const string StatusName = "ChartStatus";

    /// <summary>Pay rows are named "Pay" and their place from the top: "Pay0".</summary>
    public const string PayRowPrefix = "Pay";

    /// <summary>Chart rows are named "Row" and their place in the chart: "Row0".</summary>
    public const string ChartRowPrefix = "Row";

    public static readonly Vector2 DialogSize = new(1240, 700);

    public static readonly Color LineText = Color.White;
    public static readonly Color SectionText = Color.FromBytes(255, 255, 0);

    private const float PaysX = -442f;
    private const float PaysWidth = 316f;
    internal const float PaysTop = 222f;
    internal const float PaysHeight = 448f;
    private const float StrategyX = 172f;
    private const float StrategyWidth = 856f;
    private const float HeadingY = 250f;
    private const float ChartReturnY = 206f;
    private const float ChartTop = 180f;
    private const float ChartHeight = 510f;
    private const float ChartPad = 14f;
    private const float PayWidth = 72f;

    private static readonly Color PayNameColor = Color.FromBytes(255, 255, 0);

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<PaytableDialog>(Path, TitleText, DialogSize);
        var root = scaffold.Root;
        dialog.TitleLabel = scaffold.Title;

        // As wide as its word, which starts where it always did: EDIT sits beside it.
        Heading(root, "PaysCaption", "PAYS", PaysX - 113f, HeadingY, 90f, TextAnchor.MiddleLeft);
        Heading(root, "PerCreditCaption", "PER CREDIT", PaysX + 88f, HeadingY, 140f, TextAnchor.MiddleRight, 18f);
        dialog.PaysBox = Controls.Box(root, PaysBoxName, new Frame(PaysX, PaysTop - (PaysHeight / 2f), PaysWidth, PaysHeight), Palette.Navy).GameObject;

        PaytableStatisticsBlock.Build(root, dialog, new Frame(PaysX, -288f, PaysWidth, 88f));

        var left = StrategyX - (StrategyWidth / 2f);
        Heading(root, "StrategyCaption", "STRATEGY", left + 110f, HeadingY, 220f, TextAnchor.MiddleLeft, 30f);
        var tiers = Controls.Child(root, TiersName, new Frame(StrategyX + 140f, HeadingY, 576f, 50f));
        var group = tiers.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < ChartTierSetting.Names.Count; i++)
        {
            var name = ChartTierSetting.Names[i];
            var toggle = Controls.Choice(tiers, name, new Frame((i - 1) * 192f, 0f, 182f, 50f), name.ToUpperInvariant(), fontSize: 22f, group: group);
            toggle.IsOn = i == 0;
            ToggleRelay.Attach(toggle, dialog.OnTierToggle);
            toggles.Add(toggle);
        }

        dialog.TierToggles = toggles;
        var chartReturn = Controls.Text(root, ChartReturnName, new Frame(StrategyX, ChartReturnY, StrategyWidth, 34f), string.Empty, fontSize: 24f, color: Color.White);
        chartReturn.ShadowColor = Palette.TextShadow;
        dialog.ChartReturnLabel = chartReturn;

        var chart = Controls.Box(root, ChartBoxName, new Frame(StrategyX, ChartTop - (ChartHeight / 2f), StrategyWidth, ChartHeight), Palette.Navy).GameObject;
        dialog.ChartBox = chart;
        var status = Controls.Text(chart, StatusName, new Frame(0f, 0f, StrategyWidth - 60f, 120f), string.Empty, fontSize: 30f, color: Color.White);
        status.WordWrap = true;
        dialog.StatusLabel = status;
        PaytableEditLayout.Build(dialog, root, DialogSize);
        return root;
    }

    /// <summary>One row per paying hand, the best pay first, with its pay per credit bet.</summary>
    public static void FillPays(SceneObject box, VariantInfo variant)
    {
        ArgumentNullException.ThrowIfNull(variant);
        FillPays(box, variant.Rows);
    }

    /// <summary>One row per paying row of <paramref name="paytable"/>, the best pay first, with its pay per credit bet.</summary>
    public static void FillPays(SceneObject box, IReadOnlyList<PaytableRow> paytable)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(paytable);
        foreach (var old in box.Children.ToList())
        {
            old.Destroy();
        }

        // Best pay first; of two equal pays the later row first, as the table's paytable shows them.
        var rows = paytable.OrderBy(r => r.Payout).Reverse().Where(r => r.Payout > 0).ToList();
        var rowHeight = MathF.Min(34f, (PaysHeight - 16f) / Math.Max(1, rows.Count));
        var size = MathF.Min(20f, MathF.Round(rowHeight * 0.62f));

        // The box holds its rows and no more, hanging from the same top.
        box.Height = (rows.Count * rowHeight) + 16f;
        box.LocalY = PaysTop - (box.Height / 2f);
        var top = (rows.Count * rowHeight / 2f) - (rowHeight / 2f);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = Controls.Child(box, PayRowPrefix + i, new Frame(0f, top - (i * rowHeight), box.Width - 16f, rowHeight));
            var nameWidth = row.Width - PayWidth - 10f;
            var name = Controls.Text(row, "Name", new Frame((-row.Width / 2f) + (nameWidth / 2f), 0f, nameWidth, rowHeight), rows[i].Label, fontSize: size, color: PayNameColor);
            name.Alignment = TextAnchor.MiddleLeft;
            var pay = Controls.Text(row, "Pay", new Frame((row.Width / 2f) - (PayWidth / 2f), 0f, PayWidth, rowHeight), Pay(rows[i].Payout), fontSize: size, color: PayNameColor);
            pay.Alignment = TextAnchor.MiddleRight;
        }
    }

    /// <summary>The chart's lines, numbered, in two columns, each section under its title; the old lines go.</summary>
    public static void FillChart(SceneObject box, StrategyChart chart, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(chart);
        box.FindChild(ChartLinesName)?.Destroy();
        var lines = Controls.Child(box, ChartLinesName, new Frame(0f, 0f, box.Width, box.Height));
        var columnWidth = (box.Width - (ChartPad * 3f)) / 2f;
        var arranged = ChartColumns.Arrange(RowsOf(chart), columnWidth, box.Height - (ChartPad * 2f), measurer);
        if (!arranged.Fits)
        {
            // The longest charts have no room left for what their words mean: the lines come first.
            arranged = ChartColumns.Arrange(RowsOf(chart, legend: false), columnWidth, box.Height - (ChartPad * 2f), measurer);
        }

        if (!arranged.Fits)
        {
            Log.Warning($"The {chart.Tier} chart of {chart.ClassName} runs past its box even at the least type size.");
        }

        var size = arranged.FontSize;
        var top = (box.Height / 2f) - ChartPad;
        for (var i = 0; i < arranged.Rows.Count; i++)
        {
            var placed = arranged.Rows[i];
            var columnLeft = (-box.Width / 2f) + ChartPad + (placed.Column * (columnWidth + ChartPad));
            var row = Controls.Child(lines, ChartRowPrefix + i, new Frame(columnLeft + (columnWidth / 2f), top - placed.Top - (placed.Height / 2f), columnWidth, placed.Height));
            if (placed.Row.IsTitle)
            {
                var title = Controls.Text(row, "Title", new Frame(0f, 0f, columnWidth, placed.Height), placed.Row.Text, fontSize: size, color: SectionText);
                title.Alignment = TextAnchor.MiddleLeft;
                continue;
            }

            var numberWidth = ChartColumns.NumberWidth(size);
            if (placed.Row.Number.Length == 0)
            {
                // A line of the legend: no number, the label where the lines' labels stand.
                var legendWidth = ChartColumns.LabelWidth(columnWidth, size);
                var legend = Controls.Text(row, "Legend", new Frame((columnWidth / 2f) - (legendWidth / 2f), 0f, legendWidth, placed.Height), placed.Row.Text, fontSize: size, color: LineText);
                legend.Alignment = TextAnchor.MiddleLeft;
                legend.WordWrap = placed.TextLines > 1;
                continue;
            }

            var number = Controls.Text(row, "Number", new Frame((-columnWidth / 2f) + (numberWidth / 2f), 0f, numberWidth, placed.Height), placed.Row.Number, fontSize: size, color: Palette.TextGold);
            number.Alignment = TextAnchor.MiddleRight;
            var labelWidth = ChartColumns.LabelWidth(columnWidth, size);
            var label = Controls.Text(row, "Label", new Frame((columnWidth / 2f) - (labelWidth / 2f), 0f, labelWidth, placed.Height), placed.Row.Text, fontSize: size, color: LineText);
            label.Alignment = TextAnchor.MiddleLeft;
            label.WordWrap = placed.TextLines > 1;
        }
    }

    /// <summary>The rows of a chart: each section's title (where it has one) and then its lines; last, unless left out, what its words mean.</summary>
    public static IReadOnlyList<ChartRow> RowsOf(StrategyChart chart, bool legend = true)
    {
        ArgumentNullException.ThrowIfNull(chart);
        var rows = new List<ChartRow>();
        foreach (var section in chart.Sections)
        {
            if (section.Title.Length > 0)
            {
                rows.Add(ChartRow.Title(section.Title));
            }

            rows.AddRange(section.Lines.Select(l => new ChartRow(l.Number.ToString(CultureInfo.InvariantCulture) + ".", l.Label, false)));
        }

        if (legend)
        {
            // What the words mean, read after the lines.
            rows.Add(ChartRow.Title("How to read the chart"));
            rows.AddRange(chart.Legend.Select(l => new ChartRow("", l, false)));
        }

        return rows;
    }

    /// <summary>
    /// The invariant culture gives "4,000" whatever the player's regional settings.
    /// </summary>
    private static string Pay(long coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    private static void Heading(SceneObject root, string name, string text, float x, float y, float width, TextAnchor alignment, float size = 26f)
    {
        var label = Controls.Text(root, name, new Frame(x, y, width, 40f), text, fontSize: size, color: Palette.TextGold);
        label.Alignment = alignment;
        label.ShadowColor = Palette.CaptionShadow;
    }
}
