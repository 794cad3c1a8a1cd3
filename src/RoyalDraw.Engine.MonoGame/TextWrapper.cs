namespace RoyalDraw.Engine.MonoGame;

/// <summary>Breaks text into lines: at every newline, and at spaces where a line would pass the width.</summary>
public static class TextWrapper
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>. With a width of zero or less
    /// only newlines break. A word wider than the width keeps a line of its own.
    /// </summary>
    public static void Wrap(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var current = string.Empty;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            lines.Add(current);
        }
    }
}
