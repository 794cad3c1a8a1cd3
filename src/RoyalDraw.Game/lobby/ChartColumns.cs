using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Lobby;

/// <summary>One row of a chart as the paytable dialog lists it: a numbered line, or a section's title.</summary>
public readonly record struct ChartRow(string Number, string Text, bool IsTitle)
{
    public static ChartRow Title(string text) => new(string.Empty, text, true);
}

/// <summary>A row placed in one of the two columns: its top below the column's top, its height and its text lines.</summary>
public readonly record struct PlacedRow(ChartRow Row, int Column, float Top, float Height, int TextLines);

/// <summary>The rows of a chart in two columns at one type size; <see cref="Fits"/> is false when even the least size overflows.</summary>
public sealed record ChartArrangement(float FontSize, IReadOnlyList<PlacedRow> Rows, bool Fits);

/// <summary>
/// Lays a chart out in two columns of a fixed box: the largest type size, from <see cref="MaxFontSize"/>
/// down to <see cref="MinFontSize"/>, at which every row fits, a long label taking two lines. The rows are
/// split where the two columns come out most even, never right after a section's title; a section cut in
/// two has its title again, "continued", at the top of the second column.
/// </summary>
public static class ChartColumns
{
    public const float MaxFontSize = 21f;
    public const float MinFontSize = 12f;
    public const string ContinuedSuffix = ", continued";

    /// <summary>The height of one text line at a type size.</summary>
    public static float LineHeight(float size) => MathF.Ceiling(size * 1.18f);

    /// <summary>The width of the line numbers' column ("45."), right-aligned before the labels.</summary>
    public static float NumberWidth(float size) => MathF.Ceiling(size * 2.1f);

    /// <summary>The gap between a line's number and its label.</summary>
    public static float NumberGap(float size) => MathF.Ceiling(size * 0.45f);

    /// <summary>The width a line's label wraps in.</summary>
    public static float LabelWidth(float columnWidth, float size) => columnWidth - NumberWidth(size) - NumberGap(size);

    public static ChartArrangement Arrange(IReadOnlyList<ChartRow> rows, float columnWidth, float height, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(measurer);
        for (var size = MaxFontSize; size >= MinFontSize; size -= 0.5f)
        {
            if (TryArrange(rows, columnWidth, height, size, measurer, force: false) is { } arranged)
            {
                return arranged;
            }
        }

        return TryArrange(rows, columnWidth, height, MinFontSize, measurer, force: true)!;
    }

    private static ChartArrangement? TryArrange(IReadOnlyList<ChartRow> rows, float columnWidth, float height, float size, ITextMeasurer measurer, bool force)
    {
        var line = LineHeight(size);
        var heights = new float[rows.Count];
        var textLines = new int[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var width = row.IsTitle ? columnWidth : LabelWidth(columnWidth, size);
            var lines = VariantTileBuilder.LineCount(row.Text, width, size, measurer);
            if (lines > 2 && !force)
            {
                return null;
            }

            textLines[i] = Math.Min(lines, 2);
            heights[i] = row.IsTitle ? TitleHeight(size) : (textLines[i] * line) + RowPadding(size);
        }

        var best = -1;
        var bestTaller = float.MaxValue;
        for (var split = 1; split <= rows.Count; split++)
        {
            if (rows[split - 1].IsTitle && split < rows.Count)
            {
                continue;
            }

            var first = Sum(heights, 0, split, size, rows);
            var second = split == rows.Count ? 0f : Sum(heights, split, rows.Count, size, rows) + Continuation(rows, split, size);
            var taller = MathF.Max(first, second);
            if ((taller <= height || force) && taller < bestTaller)
            {
                best = split;
                bestTaller = taller;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var placed = new List<PlacedRow>(rows.Count + 1);
        var top = 0f;
        for (var i = 0; i < best; i++)
        {
            top += Gap(rows, i, 0, size);
            placed.Add(new PlacedRow(rows[i], 0, top, heights[i], textLines[i]));
            top += heights[i];
        }

        top = 0f;
        if (best < rows.Count && !rows[best].IsTitle && SectionOf(rows, best) is { } title)
        {
            placed.Add(new PlacedRow(ChartRow.Title(title + ContinuedSuffix), 1, 0f, TitleHeight(size), 1));
            top = TitleHeight(size);
        }

        for (var i = best; i < rows.Count; i++)
        {
            top += Gap(rows, i, best, size);
            placed.Add(new PlacedRow(rows[i], 1, top, heights[i], textLines[i]));
            top += heights[i];
        }

        return new ChartArrangement(size, placed, bestTaller <= height);
    }

    private static float TitleHeight(float size) => MathF.Ceiling(LineHeight(size) * 1.05f);

    private static float RowPadding(float size) => MathF.Ceiling(size * 0.08f);

    /// <summary>Space above a section's title, except at the top of a column.</summary>
    private static float Gap(IReadOnlyList<ChartRow> rows, int i, int columnStart, float size) =>
        rows[i].IsTitle && i > columnStart ? MathF.Ceiling(size * 0.4f) : 0f;

    private static float Sum(float[] heights, int from, int to, float size, IReadOnlyList<ChartRow> rows)
    {
        var total = 0f;
        for (var i = from; i < to; i++)
        {
            total += heights[i] + Gap(rows, i, from, size);
        }

        return total;
    }

    private static float Continuation(IReadOnlyList<ChartRow> rows, int split, float size) =>
        !rows[split].IsTitle && SectionOf(rows, split) != null ? TitleHeight(size) : 0f;

    /// <summary>The title of the section row <paramref name="i"/> is in, or null when the chart has no titles.</summary>
    private static string? SectionOf(IReadOnlyList<ChartRow> rows, int i)
    {
        for (var k = i; k >= 0; k--)
        {
            if (rows[k].IsTitle)
            {
                return rows[k].Text;
            }
        }

        return null;
    }
}
