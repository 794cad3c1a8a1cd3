using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// Draws the session with the kit's own quads: the balance's change and the best play's average path as
/// lines of thin turned boxes over a zero line, with the axis' ends written beside them; and the hands won
/// as bars in proportion to their counts.
/// </summary>
public static class SessionPlot
{
    public const string LinesName = "Lines";
    public const string BalanceLineName = "Balance";
    public const string ExpectedLineName = "Expected";
    public const string ZeroName = "Zero";
    public const string TopName = "TopValue";
    public const string BottomName = "BottomValue";
    public const string HandsName = "HandsValue";
    public const string EmptyName = "Empty";

    /// <summary>Bar rows are named "Bar" and their place from the top: "Bar0".</summary>
    public const string BarRowPrefix = "Bar";

    /// <summary>The most segments a line is drawn with; a longer session is drawn through evenly picked points.</summary>
    public const int MaxSegments = 180;

    public static readonly Color BalanceColor = Color.FromBytes(255, 214, 64);
    public static readonly Color ExpectedColor = Color.FromBytes(90, 200, 255);

    private static readonly Color AxisColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color BarColor = Color.FromBytes(80, 190, 90);

    private const float LeftPad = 92f;
    private const float RightPad = 18f;
    private const float TopPad = 20f;
    private const float BottomPad = 36f;
    private const float MaxBarRows = 12;

    /// <summary>The plot of a session's path in <paramref name="box"/>; the old plot goes.</summary>
    public static void Draw(SceneObject box, IReadOnlyList<SessionPoint> path)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(path);
        box.FindChild(LinesName)?.Destroy();
        var lines = Controls.Child(box, LinesName, new Frame(0f, 0f, box.Width, box.Height));
        if (path.Count < 2)
        {
            Controls.Text(lines, EmptyName, new Frame(0f, 0f, box.Width - 40f, 40f), SessionStatisticsDialog.EmptyText, fontSize: 24f, color: Color.White);
            return;
        }

        var picked = Pick(path, MaxSegments);
        var low = Math.Min(0d, picked.Min(p => Math.Min(p.Net, p.ExpectedNet)));
        var high = Math.Max(0d, picked.Max(p => Math.Max(p.Net, p.ExpectedNet)));
        if (high - low < 1d)
        {
            high = low + 1d;
        }

        var hands = Math.Max(1L, path[^1].Hands);
        var width = box.Width - LeftPad - RightPad;
        var height = box.Height - TopPad - BottomPad;
        var left = (-box.Width / 2f) + LeftPad;
        var bottom = (-box.Height / 2f) + BottomPad;
        float X(long h) => left + (float)(width * h / (double)hands);
        float Y(double v) => bottom + (float)(height * (v - low) / (high - low));

        Segment(lines, ZeroName, left, Y(0d), left + width, Y(0d), 2f, AxisColor);
        Polyline(lines, ExpectedLineName, picked.Select(p => (X(p.Hands), Y(p.ExpectedNet))).ToList(), 2f, ExpectedColor);
        Polyline(lines, BalanceLineName, picked.Select(p => (X(p.Hands), Y(p.Net))).ToList(), 3f, BalanceColor);

        Value(lines, TopName, Signed(high), left - 8f, Y(high), TextAnchor.MiddleRight);
        Value(lines, BottomName, Signed(low), left - 8f, Y(low), TextAnchor.MiddleRight);
        if (Y(0d) - Y(low) > 24f && Y(high) - Y(0d) > 24f)
        {
            Value(lines, "ZeroValue", "0", left - 8f, Y(0d), TextAnchor.MiddleRight);
        }

        Value(lines, "StartValue", "0", left, bottom - 18f, TextAnchor.MiddleLeft);
        Value(lines, HandsName, hands.ToString("N0", CultureInfo.InvariantCulture) + " HANDS", left + width, bottom - 18f, TextAnchor.MiddleRight, 200f);
    }

    /// <summary>One row per hand won, the best-paying first, each bar as long as its share of the most won; the old rows go.</summary>
    public static void DrawBars(SceneObject box, IReadOnlyList<HandWin> wins)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(wins);
        foreach (var old in box.Children.ToList())
        {
            old.Destroy();
        }

        if (wins.Count == 0)
        {
            Controls.Text(box, EmptyName, new Frame(0f, 0f, box.Width - 30f, 40f), SessionStatisticsDialog.NoWinsText, fontSize: 22f, color: Color.White);
            return;
        }

        var rows = wins.Take((int)MaxBarRows).ToList();
        var rowHeight = MathF.Min(40f, (box.Height - 20f) / rows.Count);
        var most = rows.Max(w => w.Count);
        var top = (box.Height / 2f) - 10f - (rowHeight / 2f);
        const float LabelWidth = 156f;
        const float CountWidth = 58f;
        var barRoom = box.Width - LabelWidth - CountWidth - 28f;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = Controls.Child(box, BarRowPrefix + i, new Frame(0f, top - (i * rowHeight), box.Width - 16f, rowHeight));
            var label = Controls.Text(row, "Name", new Frame((-row.Width / 2f) + (LabelWidth / 2f), 0f, LabelWidth, rowHeight), rows[i].Label, fontSize: 14f, color: Palette.TextGold);
            label.Alignment = TextAnchor.MiddleLeft;
            var length = MathF.Max(3f, barRoom * rows[i].Count / most);
            var barLeft = (-row.Width / 2f) + LabelWidth + 6f;
            Controls.Box(row, "Bar", new Frame(barLeft + (length / 2f), 0f, length, rowHeight * 0.6f), BarColor);
            var count = Controls.Text(row, "Count", new Frame((row.Width / 2f) - (CountWidth / 2f), 0f, CountWidth, rowHeight), Compact(rows[i].Count), fontSize: 15f, color: Color.White);
            count.Alignment = TextAnchor.MiddleRight;
            count.ShrinkToFit = true;
            label.ShrinkToFit = true;
        }
    }

    /// <summary>At most <paramref name="segments"/> + 1 points, evenly through the path, its first and last among them.</summary>
    public static IReadOnlyList<SessionPoint> Pick(IReadOnlyList<SessionPoint> path, int segments)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Count <= segments + 1)
        {
            return path;
        }

        return [.. Enumerable.Range(0, segments + 1).Select(k => path[(int)Math.Round((double)k * (path.Count - 1) / segments)])];
    }

    private static void Polyline(SceneObject parent, string name, List<(float X, float Y)> points, float thickness, Color color)
    {
        var line = Controls.Child(parent, name, new Frame(0f, 0f, parent.Width, parent.Height));
        for (var i = 1; i < points.Count; i++)
        {
            Segment(line, "Segment" + i, points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, thickness, color);
        }
    }

    /// <summary>A box as thick as the line from one point to the other, turned to lie along it; a little longer, so the joins close.</summary>
    private static void Segment(SceneObject parent, string name, float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        var dx = x2 - x1;
        var dy = y2 - y1;
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        var box = Controls.Box(parent, name, new Frame((x1 + x2) / 2f, (y1 + y2) / 2f, length + thickness, thickness), color).GameObject;
        box.LocalRotation = MathF.Atan2(dy, dx) * (180f / MathF.PI);
    }

    private static void Value(SceneObject parent, string name, string text, float x, float y, TextAnchor alignment, float width = LeftPad - 12f)
    {
        var centre = alignment == TextAnchor.MiddleRight ? x - (width / 2f) : x + (width / 2f);
        var label = Controls.Text(parent, name, new Frame(centre, y, width, 22f), text, fontSize: 15f, color: Color.White);
        label.Alignment = alignment;
        label.Bold = false;
        label.ShrinkToFit = true;
    }

    private static string Signed(double value)
    {
        var rounded = Math.Round(value);
        var text = Compact((long)Math.Abs(rounded));
        return rounded > 0 ? "+" + text : rounded < 0 ? "−" + text : "0";
    }

    /// <summary>"12,345", "123K", "352.8M", "2.14B": a count short enough for the axis and the bars.</summary>
    public static string Compact(long value)
    {
        var c = CultureInfo.InvariantCulture;
        var size = Math.Abs(value);
        return size switch
        {
            < 100_000 => value.ToString("N0", c),
            < 1_000_000 => (value / 1_000).ToString("N0", c) + "K",
            < 1_000_000_000 => (value / 1e6).ToString("0.0", c) + "M",
            _ => (value / 1e9).ToString("0.00", c) + "B",
        };
    }
}
