using System.Numerics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A text label drawn in the object's rectangle.</summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Shrinks the font (down to half) so the text fits the rectangle's width.</summary>
    public bool ShrinkToFit { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(2, -2);

    /// <summary>The size the text takes unwrapped, from the world's text measurer.</summary>
    public Vector2 PreferredSize => (GameObject.World?.TextMeasurer ?? Fallback).Measure(_text, FontSize, Bold);

    private static readonly ApproximateTextMeasurer Fallback = new();
}
