/*
 * Draws a label's text in window pixels from its local rectangle and transform. Draw derives the
 * pixel scale along each local axis, fetches or rebuilds the label's cached LabelLayout, then
 * places every non-empty line by alignment and draws its shadow, outline and fill in that order.
 * QuadsOf gives an upper bound on the quads for the same passes, so a pass added to Draw must be
 * counted there too.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Draws labels: the font size follows the object's world scale and the window's pixels per unit, lines
/// sit in the rectangle by the label's alignment, with an optional shadow and outline underneath.
/// </summary>
internal sealed class LabelRenderer(FontSet fonts)
{
    /// <summary>
    /// Unit vectors, the diagonals using 0.7071 for 1/√2, so each outline copy lies equally far
    /// from the text.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>
    /// Keys are held weakly, so a layout can be collected along with its label and needs no
    /// removal.
    /// </summary>
    private readonly ConditionalWeakTable<Label, LabelLayout> _layouts = [];

    /// <summary>At most the quads the label's text queues: a glyph a character, for the fill, the shadow and each outline direction.</summary>
    public static int QuadsOf(Label label)
    {
        // With both shadow and outline there are 1 + 1 + 8 = 10 passes, so 12 characters count as
        // 120 quads.
        var passes = 1 + (label.ShadowColor.A > 0f ? 1 : 0) + (label.OutlineWidth > 0f && label.OutlineColor.A > 0f ? OutlineDirections.Length : 0);
        return label.Text.Length * passes;
    }

    public void Draw(SpriteBatch batch, Label label, SceneObject obj, in Matrix3x2 toPixels, float opacity)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f)
        {
            return;
        }

        var ux = new Vector2(toPixels.M11, toPixels.M12);
        // Local y points up while lines run downwards, so the y axis is negated to give the
        // direction of the next line.
        var down = new Vector2(-toPixels.M21, -toPixels.M22);
        var sx = ux.Length();
        var sy = down.Length();
        // A collapsed axis has nothing to show, and its zero length would be a divisor below.
        if (sx <= 0f || sy <= 0f)
        {
            return;
        }

        var rect = obj.LocalRect;
        var boxWidth = rect.Width * sx;
        var boxHeight = rect.Height * sy;
        // Font size follows the vertical scale alone; a wider horizontal scale widens the box, not
        // the letters.
        var pixelSize = label.FontSize * sy;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.Matches(label, pixelSize, boxWidth, boxHeight))
        {
            layout.Build(label, fonts, pixelSize, boxWidth, boxHeight);
        }

        var fill = label.Color * label.StateTint;
        var alpha = fill.A * opacity;
        // Tested after the layout, so a fully faded label still has its lines ready. It hides the
        // shadow and outline as well.
        if (alpha <= 0f)
        {
            return;
        }

        // Unit directions along and down the text, so distances already in pixels can be laid off
        // on a rotated label.
        var ex = ux / sx;
        var ey = down / sy;
        var topLeft = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toPixels);
        var rotation = MathF.Atan2(ux.Y, ux.X);
        var lineHeight = layout.LineHeight;
        var blockHeight = layout.Lines.Count * lineHeight;
        var top = VerticalStart(label.Alignment, boxHeight, blockHeight);
        // The shadow offset is in local units with positive y up, so it goes through the full axes
        // and turns and scales with the label.
        var shadowShift = (label.ShadowOffset.X * new Vector2(toPixels.M11, toPixels.M12)) + (label.ShadowOffset.Y * new Vector2(toPixels.M21, toPixels.M22));
        var outline = label.OutlineWidth * sy;
        var fillColor = Quads.Premultiplied(fill.R, fill.G, fill.B, alpha);
        var shadowColor = Quads.Premultiplied(label.ShadowColor.R, label.ShadowColor.G, label.ShadowColor.B, label.ShadowColor.A * opacity);
        var outlineColor = Quads.Premultiplied(label.OutlineColor.R, label.OutlineColor.G, label.OutlineColor.B, label.OutlineColor.A * opacity);

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // An empty line draws nothing but still takes its height, because the position comes
            // from the index.
            if (line.Length == 0)
            {
                continue;
            }

            var left = HorizontalStart(label.Alignment, boxWidth, layout.LineWidths[i]);
            // With a top of 10 and a line height of 20, the third line starts 50 pixels down.
            var at = topLeft + (ex * left) + (ey * (top + (i * lineHeight)));
            if (shadowColor.A > 0)
            {
                DrawLine(batch, layout, line, at + shadowShift, shadowColor, rotation);
            }

            if (outline > 0f && outlineColor.A > 0)
            {
                foreach (var d in OutlineDirections)
                {
                    DrawLine(batch, layout, line, at + (((ex * d.X) + (ey * d.Y)) * outline), outlineColor, rotation);
                }
            }

            DrawLine(batch, layout, line, at, fillColor, rotation);
        }
    }

    /// <summary>
    /// The zero origin makes the given point the line's top left corner and the centre of its
    /// rotation.
    /// </summary>
    private static void DrawLine(SpriteBatch batch, LabelLayout layout, string line, Vector2 at, XColor color, float rotation) =>
        layout.Font.DrawText(batch, line, new XVector2(at.X, at.Y), color, rotation, XVector2.Zero, new XVector2(layout.Scale, layout.Scale));

    /// <summary>
    /// A block taller than its box gives a negative start: 60 in 40 begins at -10 when centred,
    /// overflowing equally at both ends, and at -20 when aligned to the bottom.
    /// </summary>
    private static float VerticalStart(TextAnchor anchor, float box, float block) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box - block,
        _ => (box - block) / 2f,
    };

    /// <summary>
    /// Uses the line's own width, so each line of a centred or right-aligned label is placed
    /// separately.
    /// </summary>
    private static float HorizontalStart(TextAnchor anchor, float box, float line) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box - line,
        _ => (box - line) / 2f,
    };
}
