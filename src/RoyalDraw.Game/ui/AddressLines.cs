using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.UI;

/// <summary>
/// Lays a web or mail address out in lines of a width: an address has no spaces to wrap at, so it breaks after
/// its own separators (a slash, a dot, a query's marks) where one falls late enough in a line, else anywhere.
/// Past the last line allowed, the middle gives way to an ellipsis and the address's end stays in view.
/// </summary>
public static class AddressLines
{
    public const string Ellipsis = "…";

    private static readonly char[] Separators = ['/', '.', '?', '&', '=', '-', '_', '%', '@', ':', '#'];

    public static string Fit(string address, float width, float fontSize, ITextMeasurer measurer, int maxLines)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLines, 1);
        bool Fits(string s) => measurer.Measure(s, fontSize, true).X <= width;

        var lines = new List<string>();
        var rest = address;
        while (rest.Length > 0)
        {
            if (Fits(rest))
            {
                lines.Add(rest);
                break;
            }

            if (lines.Count == maxLines - 1)
            {
                lines.Add(Ellipsis + LongestEnd(rest, Fits));
                break;
            }

            var n = LongestStart(rest, Fits);

            // A break after a separator reads better, when it does not leave the line much short.
            var separator = rest.LastIndexOfAny(Separators, n - 1);
            var cut = separator + 1 >= Math.Max(1, n * 2 / 3) ? separator + 1 : n;
            lines.Add(rest[..cut]);
            rest = rest[cut..];
        }

        return string.Join('\n', lines);
    }

    /// <summary>The most characters from the start that fit; at least one, so every line moves on.</summary>
    private static int LongestStart(string text, Func<string, bool> fits)
    {
        var n = 1;
        while (n < text.Length && fits(text[..(n + 1)]))
        {
            n++;
        }

        return n;
    }

    /// <summary>The longest end of <paramref name="text"/> that fits after the ellipsis.</summary>
    private static string LongestEnd(string text, Func<string, bool> fits)
    {
        var n = 1;
        while (n < text.Length && fits(Ellipsis + text[^(n + 1)..]))
        {
            n++;
        }

        return text[^n..];
    }
}
