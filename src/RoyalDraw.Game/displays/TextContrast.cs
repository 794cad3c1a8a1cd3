using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Displays;

/// <summary>
/// Text that reads on a coloured ground: the contrast ratio of two colours as the web accessibility
/// guidelines define it (relative luminance of linear sRGB, (lighter + 0.05) / (darker + 0.05)), and the
/// black or white text that gives a ground the higher ratio. One of the two always reaches 4.58.
/// </summary>
public static class TextContrast
{
    /// <summary>The least ratio body text needs.</summary>
    public const double MinimumRatio = 4.5;

    /// <summary>The dark text on light grounds.</summary>
    public static readonly Color DarkText = Color.Black;

    public static readonly Color LightText = Color.White;

    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Dark or light text, whichever contrasts more with <paramref name="ground"/>.</summary>
    public static Color TextOn(Color ground) => Ratio(DarkText, ground) >= Ratio(LightText, ground) ? DarkText : LightText;

    /// <summary>Colours <paramref name="label"/> for its ground; dark text loses the outline that light text needs.</summary>
    public static void Fit(Label label, Color ground)
    {
        ArgumentNullException.ThrowIfNull(label);
        var text = TextOn(ground);
        label.Color = text;
        label.OutlineColor = text == DarkText ? Color.Clear : Palette.CounterOutline;
    }

    public static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
