using System.Numerics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A text label drawn in the object's rectangle.</summary>
public sealed class Label : Graphic
{
    private string _text = string.Empty;
    private bool _upperCase;

    /// <summary>The text shown; with <see cref="UpperCase"/> set, in capitals whatever case it was given in.</summary>
    public string Text
    {
        get => _text;
        set => _text = Cased(value ?? string.Empty);
    }

    /// <summary>The text is kept and shown in capitals (by the invariant culture's rules), the text already set included.</summary>
    public bool UpperCase
    {
        get => _upperCase;
        set
        {
            _upperCase = value;
            _text = Cased(_text);
        }
    }

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Shrinks the font (down to <see cref="ShrinkFloor"/> of its size) so the text fits the rectangle's width.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The least share of <see cref="FontSize"/> a text shrinks to; below it, it runs past its rectangle.</summary>
    public float ShrinkFloor { get; set; } = 0.5f;

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(2, -2);

    /// <summary>The size the text takes unwrapped, from the world's text measurer.</summary>
    public Vector2 PreferredSize => (GameObject.World?.TextMeasurer ?? Fallback).Measure(_text, FontSize, Bold);

    private static readonly ApproximateTextMeasurer Fallback = new();

    private string Cased(string text) => _upperCase ? text.ToUpperInvariant() : text;
}
