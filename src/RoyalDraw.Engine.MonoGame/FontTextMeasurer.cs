using System.Numerics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>Measures text with the fonts the renderer draws with, in design units (a font size of 24 is 24 units tall).</summary>
public sealed class FontTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var font = fonts.Get(fontSize, bold, out var scale);
        var width = 0f;
        var lines = 0;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var line = end < 0 ? text[start..] : text[start..end];
            lines++;
            if (line.Length > 0)
            {
                width = MathF.Max(width, font.MeasureString(line).X * scale);
            }

            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }

        return new Vector2(width, lines * font.LineHeight * scale);
    }
}
