using System.Numerics;

namespace RoyalDraw.Engine.Rendering;

/// <summary>The measurer of the headless host: a fixed advance per character, close to a bold sans font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        var lines = text.Split('\n');
        var longest = lines.Max(l => l.Length);
        return new Vector2(longest * fontSize * (bold ? 0.62f : 0.56f), lines.Length * fontSize * 1.2f);
    }
}
