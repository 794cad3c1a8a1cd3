using System.Globalization;

namespace RoyalDraw.Game.Keno;

/// <summary>The counts the draw writes ball by ball, made once, so a falling ball costs no new text.</summary>
internal static class KenoTexts
{
    private static readonly string[] Small = [.. Enumerable.Range(0, Keno.BoardSize + 1).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private static readonly string[] Hits = [.. Enumerable.Range(0, Keno.MaxMarks + 1).Select(n => KenoPaytableView.HitPrefix + Small[n])];

    /// <summary>The decimal text of <paramref name="n"/>, kept for 0 to 80.</summary>
    public static string Number(int n) => n >= 0 && n < Small.Length ? Small[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"HIT " and the count.</summary>
    public static string Hit(int n) => n >= 0 && n < Hits.Length ? Hits[n] : KenoPaytableView.HitPrefix + Number(n);
}
