namespace RoyalDraw.Game.UI;

/// <summary>
/// Where a field's characters go on its box: the lines of a multi-line field, the stretch of a one-line
/// field that is in view, and the character nearest a point, all measured by the text measurer.
/// </summary>
public static class FieldLayout
{
    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/>: at every newline, after
    /// the last space that fits, and inside a word that is wider than a line on its own.
    /// </summary>
    public static void Wrap(string text, float width, Func<string, float> measure, List<FieldLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            WrapParagraph(text, start, end, width, measure, lines);
            if (newline < 0)
            {
                return;
            }

            start = newline + 1;
        }
    }

    /// <summary>The line the caret is drawn on: the last one starting at or before it.</summary>
    public static int LineOf(IReadOnlyList<FieldLine> lines, int caret)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var found = 0;
        for (var i = 0; i < lines.Count && lines[i].Start <= caret; i++)
        {
            found = i;
        }

        return found;
    }

    /// <summary>
    /// The first character a one-line field shows, from the one it showed before: the caret stays in view, and
    /// the text moves no further than it must.
    /// </summary>
    public static int ScrollStart(string text, int caret, int shownFrom, float width, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var start = Math.Clamp(shownFrom, 0, caret);
        while (start < caret && measure(text[start..caret]) > width)
        {
            start++;
        }

        // Room freed at the end (a deletion) is filled from the left again.
        while (start > 0 && measure(text[(start - 1)..]) <= width)
        {
            start--;
        }

        return start;
    }

    /// <summary>As much of <paramref name="text"/> from <paramref name="start"/> as fits the width.</summary>
    public static int FittingLength(string text, int start, float width, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var length = text.Length - start;
        while (length > 0 && measure(text.Substring(start, length)) > width)
        {
            length--;
        }

        return length;
    }

    /// <summary>The gap between characters of <paramref name="line"/> nearest to <paramref name="x"/> from the line's left edge.</summary>
    public static int IndexAt(string line, float x, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(line);
        ArgumentNullException.ThrowIfNull(measure);
        var previous = 0f;
        for (var i = 1; i <= line.Length; i++)
        {
            var w = measure(line[..i]);
            if (x < (previous + w) / 2f)
            {
                return i - 1;
            }

            previous = w;
        }

        return line.Length;
    }

    private static void WrapParagraph(string text, int start, int end, float width, Func<string, float> measure, List<FieldLine> lines)
    {
        while (true)
        {
            if (width <= 0f || measure(text[start..end]) <= width)
            {
                lines.Add(new FieldLine(start, end - start));
                return;
            }

            var fits = start + 1;
            while (fits < end && measure(text[start..(fits + 1)]) <= width)
            {
                fits++;
            }

            // A space that fits ends the line with it; a word longer than the line breaks where it reaches the edge.
            var from = Math.Min(fits, end - 1);
            var space = text.LastIndexOf(' ', from, from - start + 1);
            var next = space > start ? space + 1 : fits;
            lines.Add(new FieldLine(start, next - start));
            start = next;
        }
    }
}
