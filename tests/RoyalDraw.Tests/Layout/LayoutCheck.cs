using System.Numerics;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Layout;

/// <summary>
/// Reads a world's scene graph as the renderer draws it and names what a player would call a broken layout: a
/// label's text that runs outside its box or off the design canvas, or two visible labels on top of each other.
/// </summary>
/// <remarks>
/// <para>A label's text is laid out by the renderer's own <see cref="LabelLayout"/> over the fonts the game
/// draws with (shrinking and wrapping included), its lines placed in the label's rectangle by its alignment as
/// the renderer places them; its text is the bounds of the glyphs drawn there, so the air a line keeps above
/// its capitals and below its baseline counts for nothing.</para>
/// <para>A label's box is its object's rectangle. A button's or a toggle's caption (the kit's
/// <see cref="Controls.CaptionName"/> child) claims the whole control, for a text that runs under a button is
/// hidden as surely as one over its caption; any other label claims only its text. A caption and the other
/// labels of its own control overlap by design (the two faces of a switch, a caption and its small second
/// line), as do a label and the labels under it in the tree (a text laid over its own shadow copy); two plain
/// labels on one control (a tile's name and its return) must clear each other like any others.</para>
/// <para>Only what stands out counts: a label drawn before a shade that covers the canvas (the modal layer under
/// the newest dialog, a panel's own shade, the loading overlay) is dimmed; one whose text lies wholly under an
/// opaque picture drawn after it (a banner over the title bar) is covered; a label clipped away by a scrolling
/// list is not seen, and the part of it a list's edge cuts off is not measured against others.</para>
/// </remarks>
internal static class LayoutCheck
{
    /// <summary>How far, in design units, a text may cross an edge before it counts; below it is rounding.</summary>
    private const float Slack = 1.5f;

    /// <summary>A shade this opaque, over the whole canvas, dims what lies below it.</summary>
    private const float ShadeAlpha = 0.35f;

    /// <summary>A picture this opaque hides a text it is drawn over whole.</summary>
    private const float OpaqueAlpha = 0.95f;

    public static List<string> Problems(World world, FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.MainCamera?.GameObject.WorldPosition ?? Vector3.Zero;
        var canvas = new RectF(camera.X - (Camera.DesignWidth / 2f), camera.Y - (Camera.DesignHeight / 2f), Camera.DesignWidth, Camera.DesignHeight);
        var walk = new Walk(fonts, canvas);
        var roots = new List<SceneObject>();
        world.RootsInDrawOrder(roots);
        foreach (var root in roots)
        {
            walk.Tree(root, Matrix3x2.Identity, 1f, null);
        }

        var shown = walk.Labels.Where(l => !walk.Shades.Exists(s => s > l.Order) && !walk.Opaque.Exists(c => c.Order > l.Order && Inside(l.Text, c.Rect))).ToList();
        var problems = new List<string>();
        foreach (var l in shown)
        {
            if (Outside(l.Text, l.Box))
            {
                problems.Add($"\"{l.Label.Text}\" ({Path(l.Label.GameObject)}) runs outside its box: text {Show(l.Text)}, box {Show(l.Box)}");
            }
            else if (l.Clip == null && Outside(l.Text, canvas))
            {
                problems.Add($"\"{l.Label.Text}\" ({Path(l.Label.GameObject)}) runs off the canvas: text {Show(l.Text)}");
            }
        }

        for (var i = 0; i < shown.Count; i++)
        {
            for (var k = i + 1; k < shown.Count; k++)
            {
                var (a, b) = (shown[i], shown[k]);
                if (MeantToOverlap(a, b))
                {
                    continue;
                }

                if (Overlap(a.Seen(a.Text), b.Seen(b.Area)) || Overlap(a.Seen(a.Area), b.Seen(b.Text)))
                {
                    problems.Add($"\"{a.Label.Text}\" ({Path(a.Label.GameObject)}) overlaps \"{b.Label.Text}\" ({Path(b.Label.GameObject)}): {Show(a.Text)} and {Show(b.Text)}");
                }
            }
        }

        return problems;
    }

    private static bool MeantToOverlap(Placed a, Placed b) =>
        (a.Control != null && ReferenceEquals(a.Control, b.Control) && (a.IsCaption || b.IsCaption))
        || IsAncestor(a.Label.GameObject, b.Label.GameObject)
        || IsAncestor(b.Label.GameObject, a.Label.GameObject);

    private static bool IsAncestor(SceneObject up, SceneObject down)
    {
        for (var o = down.Parent; o != null; o = o.Parent)
        {
            if (ReferenceEquals(o, up))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(RectF inner, RectF outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    private static bool Outside(RectF inner, RectF outer) =>
        inner.XMin < outer.XMin - Slack || inner.XMax > outer.XMax + Slack || inner.YMin < outer.YMin - Slack || inner.YMax > outer.YMax + Slack;

    private static bool Overlap(RectF? a, RectF? b) =>
        a is { } p && b is { } q
        && p.XMin < q.XMax - Slack && q.XMin < p.XMax - Slack && p.YMin < q.YMax - Slack && q.YMin < p.YMax - Slack;

    private static string Show(RectF r) => $"[{r.XMin:0}..{r.XMax:0} x {r.YMin:0}..{r.YMax:0}]";

    private static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var p = o; p != null && names.Count < 3; p = p.Parent)
        {
            names.Add(p.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>A label as drawn: its text's block, its box, the area it claims and the clip of a list around it.</summary>
    private sealed record Placed(Label Label, int Order, RectF Text, RectF Box, RectF Area, SceneObject? Control, RectF? Clip)
    {
        public bool IsCaption => Control != null && Label.GameObject.Name == Controls.CaptionName;

        public RectF? Seen(RectF r)
        {
            if (Clip is not { } clip)
            {
                return r;
            }

            var x0 = MathF.Max(r.XMin, clip.XMin);
            var x1 = MathF.Min(r.XMax, clip.XMax);
            var y0 = MathF.Max(r.YMin, clip.YMin);
            var y1 = MathF.Min(r.YMax, clip.YMax);
            return x1 > x0 && y1 > y0 ? RectF.FromMinMax(x0, y0, x1, y1) : null;
        }
    }

    private sealed class Walk(FontSet fonts, RectF canvas)
    {
        private int _order;

        public List<Placed> Labels { get; } = [];

        /// <summary>The draw order of every shade over the whole canvas.</summary>
        public List<int> Shades { get; } = [];

        /// <summary>Every opaque picture or box, by its draw order.</summary>
        public List<(int Order, RectF Rect)> Opaque { get; } = [];

        public void Tree(SceneObject obj, Matrix3x2 parentToWorld, float parentOpacity, RectF? clip)
        {
            if (!obj.ActiveInHierarchy)
            {
                return;
            }

            var opacity = parentOpacity * obj.Opacity * obj.StateOpacity;
            if (opacity <= 0.05f)
            {
                return;
            }

            var scale = obj.LocalScale;
            var toWorld = Matrix3x2.CreateScale(scale.X, scale.Y)
                * Matrix3x2.CreateRotation(obj.LocalRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(obj.LocalX, obj.LocalY)
                * parentToWorld;
            if (obj.DrawOffset != Vector2.Zero)
            {
                toWorld = Matrix3x2.CreateTranslation(obj.DrawOffset.X, obj.DrawOffset.Y) * toWorld;
            }

            var rect = Bounds(obj.LocalRect, toWorld);
            foreach (var component in obj.Components)
            {
                switch (component)
                {
                    case Image image when image.IsActiveAndEnabled && image.Sprite == null && image.Color.A * opacity >= ShadeAlpha && Covers(rect, canvas):
                        Shades.Add(_order++);
                        break;
                    case Image image when image.IsActiveAndEnabled && image.Color.A * opacity >= OpaqueAlpha:
                        Opaque.Add((_order++, rect));
                        break;
                    case Label label when label.IsActiveAndEnabled && label.Text.Trim().Length > 0 && label.FontSize > 0f && label.Color.A * opacity > 0.05f:
                        Add(label, obj, rect, toWorld, clip);
                        break;
                }
            }

            if (obj.ClipChildren)
            {
                var x0 = MathF.Max(rect.XMin, clip?.XMin ?? float.MinValue);
                var x1 = MathF.Min(rect.XMax, clip?.XMax ?? float.MaxValue);
                var y0 = MathF.Max(rect.YMin, clip?.YMin ?? float.MinValue);
                var y1 = MathF.Min(rect.YMax, clip?.YMax ?? float.MaxValue);
                if (x1 <= x0 || y1 <= y0)
                {
                    return;
                }

                clip = RectF.FromMinMax(x0, y0, x1, y1);
            }

            foreach (var child in obj.Children)
            {
                Tree(child, toWorld, opacity, clip);
            }
        }

        private void Add(Label label, SceneObject obj, RectF box, Matrix3x2 toWorld, RectF? clip)
        {
            var sx = new Vector2(toWorld.M11, toWorld.M12).Length();
            var sy = new Vector2(toWorld.M21, toWorld.M22).Length();
            if (sx <= 0f || sy <= 0f)
            {
                return;
            }

            var layout = new LabelLayout();
            layout.Build(label, fonts, label.FontSize * sy, box.Width, box.Height);
            var lineHeight = layout.LineHeight;
            var blockHeight = layout.Lines.Count * lineHeight;

            // Placed as the renderer places it, rows counted down from the box's top; then the glyphs' own bounds.
            var top = label.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.Height - blockHeight,
                _ => (box.Height - blockHeight) / 2f,
            };
            var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                if (line.Trim().Length == 0)
                {
                    continue;
                }

                var left = label.Alignment switch
                {
                    TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                    TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.Width - layout.LineWidths[i],
                    _ => (box.Width - layout.LineWidths[i]) / 2f,
                };
                var ink = layout.Font.TextBounds(line, new Microsoft.Xna.Framework.Vector2(left, top + (i * lineHeight)), scale: new Microsoft.Xna.Framework.Vector2(layout.Scale, layout.Scale));
                (x0, y0, x1, y1) = (MathF.Min(x0, left), MathF.Min(y0, ink.Y), MathF.Max(x1, left + layout.LineWidths[i]), MathF.Max(y1, ink.Y2));
            }

            if (x1 <= x0)
            {
                return;
            }

            var text = RectF.FromMinMax(box.XMin + x0, box.YMax - y1, box.XMin + x1, box.YMax - y0);
            var control = Control(obj);
            var area = control != null && obj.Name == Controls.CaptionName ? Bounds(control.LocalRect, WorldOf(control)) : text;
            var placed = new Placed(label, _order++, text, box, area, control, clip);
            if (clip == null || placed.Seen(text) != null)
            {
                Labels.Add(placed);
            }
        }

        /// <summary>The button or toggle a caption belongs to, or null for a label of its own.</summary>
        private static SceneObject? Control(SceneObject obj)
        {
            for (var o = obj; o != null; o = o.Parent)
            {
                if (o.GetComponent<Button>() != null || o.GetComponent<Toggle>() != null)
                {
                    return o;
                }
            }

            return null;
        }

        private static Matrix3x2 WorldOf(SceneObject obj)
        {
            var chain = new List<SceneObject>();
            for (var o = obj; o != null; o = o.Parent)
            {
                chain.Add(o);
            }

            var m = Matrix3x2.Identity;
            foreach (var o in chain)
            {
                var s = o.LocalScale;
                var local = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(o.LocalRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(o.LocalX, o.LocalY);
                if (o.DrawOffset != Vector2.Zero)
                {
                    local = Matrix3x2.CreateTranslation(o.DrawOffset.X, o.DrawOffset.Y) * local;
                }

                m *= local;
            }

            return m;
        }

        private static bool Covers(RectF r, RectF canvas) =>
            r.XMin <= canvas.XMin + 1f && r.XMax >= canvas.XMax - 1f && r.YMin <= canvas.YMin + 1f && r.YMax >= canvas.YMax - 1f;

        private static RectF Bounds(RectF local, Matrix3x2 m)
        {
            var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
            var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
            var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
            var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
        }
    }
}
