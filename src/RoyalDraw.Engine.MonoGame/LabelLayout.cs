/*
 * Caches one label's line breaks, line widths and font for a given pixel size and box. The caller
 * asks Matches first and calls Build when it answers false; Build records the inputs, lays the
 * text out, and repeats with smaller sizes if the label shrinks to fit. Font and LineHeight throw
 * until the first Build.
 */
using FontStashSharp;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>A label's text broken into lines at a given pixel size and width, kept until any of them changes.</summary>
internal sealed class LabelLayout
{
    /// <summary>
    /// Held in a field so that repeated layouts reuse one delegate instead of allocating one each
    /// time.
    /// </summary>
    private readonly Func<string, float> _measure;
    private SpriteFontBase? _font;
    private float _scale = 1f;

    public LabelLayout() => _measure = MeasureLine;

    public string Text { get; private set; } = string.Empty;

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Runs parallel to Lines: entry i is the width of line i in pixels, already scaled.
    /// </summary>
    public List<float> LineWidths { get; } = [];

    public SpriteFontBase Font => _font ?? throw new InvalidOperationException("The layout is empty.");

    /// <summary>The scale the font is drawn with (the rounding of its size and any shrinking).</summary>
    public float Scale => _scale;

    public float LineHeight => Font.LineHeight * _scale;

    public float Width { get; private set; }

    private float _pixelSize;
    private float _boxWidth;
    private float _boxHeight;
    private bool _bold;
    private bool _wrap;
    private bool _shrink;
    /// <summary>
    /// A share of the asked size, clamped to 0 to 1 when used: 0.5 of 40 pixels stops the shrinking
    /// at 20.
    /// </summary>
    private float _floor;

    public bool Matches(Label label, float pixelSize, float boxWidth, float boxHeight) =>
        _font != null
        && string.Equals(Text, label.Text, StringComparison.Ordinal)
        && _pixelSize == pixelSize
        && _boxWidth == boxWidth
        && _boxHeight == boxHeight
        && _bold == label.Bold
        && _wrap == label.WordWrap
        && _shrink == label.ShrinkToFit
        && _floor == label.ShrinkFloor;

    public void Build(Label label, FontSet fonts, float pixelSize, float boxWidth, float boxHeight)
    {
        Text = label.Text;
        _pixelSize = pixelSize;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        _bold = label.Bold;
        _wrap = label.WordWrap;
        _shrink = label.ShrinkToFit;
        _floor = label.ShrinkFloor;

        var size = pixelSize;
        LayOut(fonts, size);
        if (!_shrink || boxWidth <= 0f)
        {
            return;
        }

        // Shrink until the text fits the box, but never below the label's floor of the asked size (nor below a pixel).
        var floor = MathF.Max(1f, pixelSize * Math.Clamp(_floor, 0f, 1f));
        // Text that still does not fit at the floor, or after 24 steps, keeps its last layout and
        // overflows.
        for (var i = 0; i < 24 && !Fits(boxWidth, boxHeight) && size > floor; i++)
        {
            // At size 40, a width of 200 in a box of 100 gives 20 at once; text that is only too
            // tall goes to 36.8. The 0.98 below makes each step shrink by at least 2% unless the
            // floor stops it.
            var byWidth = Width > boxWidth ? size * (boxWidth / Width) : size * 0.92f;
            size = MathF.Max(floor, MathF.Min(byWidth, size * 0.98f));
            LayOut(fonts, size);
        }
    }

    /// <summary>
    /// Half a pixel of slack absorbs rounding. Height counts only for wrapped text in a box with a
    /// height.
    /// </summary>
    private bool Fits(float boxWidth, float boxHeight) =>
        Width <= boxWidth + 0.5f && (!_wrap || boxHeight <= 0f || (Lines.Count * LineHeight) <= boxHeight + 0.5f);

    private void LayOut(FontSet fonts, float size)
    {
        // The font and scale must be set before wrapping, since the measuring delegate reads both.
        _font = fonts.Get(size, _bold, out _scale);
        TextWrapper.Wrap(Text, _wrap ? _boxWidth : 0f, _measure, Lines);
        LineWidths.Clear();
        Width = 0f;
        foreach (var line in Lines)
        {
            var w = MeasureLine(line);
            LineWidths.Add(w);
            Width = MathF.Max(Width, w);
        }
    }

    private float MeasureLine(string line) => line.Length == 0 ? 0f : Font.MeasureString(line).X * _scale;
}
