namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// The glyphs a character may map to: those of the font, and — since the rasteriser adds a segment's delta
/// without the wrap at 65536 that fonts count on for a few high characters — a number past 65535 whose
/// metrics it would read from inside the file (it draws no outline for it).
/// </summary>
internal readonly record struct GlyphRange(int Count, int LongMetrics, long MetricsRoom)
{
    public bool Holds(long glyph) =>
        (glyph >= 0 && glyph < Count) || (glyph > 0xFFFF && (4L * LongMetrics) + (2L * (glyph - LongMetrics)) + 2 <= MetricsRoom);
}
