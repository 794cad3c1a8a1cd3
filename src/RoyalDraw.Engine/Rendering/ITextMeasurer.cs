using System.Numerics;

namespace RoyalDraw.Engine.Rendering;

/// <summary>Measures text as the renderer will draw it, for layout and wrapping.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold);
}
