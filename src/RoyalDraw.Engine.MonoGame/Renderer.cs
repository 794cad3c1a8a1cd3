using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Draws a world with one sprite batch: the roots in drawing order, each tree depth first, inactive
/// objects skipped. Opacity multiplies down the tree; objects that clip their children narrow the
/// scissor rectangle for their subtree.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>
    /// The most quads one batch holds before it is drawn and begun again. The sprite batch grows its own
    /// arrays to the most quads it has ever held between a begin and an end, and a screen that first holds
    /// more (a message with its outline over keno's board) would grow them in the middle of play: 0.7 MB in
    /// one frame. Its room is made for this many at the first draw instead, and never needs to grow.
    /// </summary>
    internal const int BatchQuads = 2048;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly LabelRenderer _labels;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly List<SceneObject> _roots = [];
    private XRectangle _clip;
    private BlendState _blend = BlendState.AlphaBlend;
    private int _queued;
    private bool _batchRoomMade;

    public Renderer(GraphicsDevice device, FontSet fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _labels = new LabelRenderer(fonts);
    }

    /// <summary>Draws the world into the current render target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height)
    {
        MakeBatchRoom();
        _device.Clear(XColor.Black);
        var mapping = DesignMapping.For(world.MainCamera, width, height);
        var v = mapping.Viewport;
        _clip = Quads.Intersect(
            new XRectangle((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Width), (int)MathF.Round(v.Height)),
            new XRectangle(0, 0, width, height));
        if (_clip.Width == 0 || _clip.Height == 0)
        {
            return;
        }

        _device.ScissorRectangle = _clip;

        // Outside the letterbox stays black; inside starts from the camera's colour. Without a letterbox
        // the clear gives that colour, and no quad over the whole window is filled for it.
        var bg = world.MainCamera?.BackgroundColor ?? Color.Black;
        var background = Quads.Premultiplied(bg.R, bg.G, bg.B, 1f);
        var whole = _clip == new XRectangle(0, 0, width, height);
        if (whole)
        {
            _device.Clear(background);
        }

        _blend = BlendState.AlphaBlend;
        Begin();
        if (!whole)
        {
            _batch.Draw(_textures.Get(Picture.WhitePixel), _clip, background);
        }

        world.RootsInDrawOrder(_roots);
        foreach (var root in _roots)
        {
            DrawTree(root, mapping.WorldToPixel, 1f);
        }

        _roots.Clear();
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _scissor.Dispose();
    }

    private void Begin()
    {
        _batch.Begin(SpriteSortMode.Deferred, _blend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
        _queued = 0;
    }

    /// <summary>
    /// Counts <paramref name="quads"/> about to be queued; when they would take the batch past its room, what it
    /// holds is drawn first (in the same order and state, so the pixels are the same).
    /// </summary>
    private void Queue(int quads)
    {
        if (_queued > 0 && _queued + quads > BatchQuads)
        {
            _batch.End();
            Begin();
        }

        _queued += quads;
    }

    /// <summary>Once, before anything is drawn: the batch holds its full room of quads, invisible, and lets them go.</summary>
    private void MakeBatchRoom()
    {
        if (_batchRoomMade)
        {
            return;
        }

        _batchRoomMade = true;
        var pixel = _textures.Get(Picture.WhitePixel);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        for (var i = 0; i < BatchQuads; i++)
        {
            _batch.Draw(pixel, XVector2.Zero, XColor.Transparent);
        }

        _batch.End();
    }

    private void DrawTree(SceneObject obj, in Matrix3x2 parentToPixels, float parentOpacity)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var opacity = parentOpacity * obj.Opacity * obj.StateOpacity;
        if (opacity <= 0f)
        {
            return;
        }

        var scale = obj.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(obj.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(obj.LocalX, obj.LocalY);
        var toPixels = local * parentToPixels;
        if (obj.DrawOffset != Vector2.Zero)
        {
            toPixels = Matrix3x2.CreateTranslation(obj.DrawOffset.X, obj.DrawOffset.Y) * toPixels;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.IsActiveAndEnabled:
                    DrawImage(image, obj.LocalRect, toPixels, opacity);
                    break;
                case Label label when label.IsActiveAndEnabled:
                    SetBlend(BlendState.AlphaBlend);
                    Queue(LabelRenderer.QuadsOf(label));
                    _labels.Draw(_batch, label, obj, toPixels, opacity);
                    break;
            }
        }

        var children = obj.Children;
        if (children.Count == 0)
        {
            return;
        }

        var saved = _clip;
        if (obj.ClipChildren)
        {
            var clip = Quads.Intersect(saved, Quads.PixelBounds(obj.LocalRect, toPixels));
            if (clip.Width == 0 || clip.Height == 0)
            {
                return;
            }

            SetClip(clip);
        }

        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], toPixels, opacity);
        }

        if (obj.ClipChildren)
        {
            SetClip(saved);
        }
    }

    private void SetClip(XRectangle clip)
    {
        if (clip == _clip)
        {
            return;
        }

        // The scissor is device state read when the batch flushes, so the batch ends first.
        _batch.End();
        _clip = clip;
        _device.ScissorRectangle = clip;
        Begin();
    }

    /// <summary>Changes the blend the next quads are drawn with; the batch flushes what it holds first.</summary>
    private void SetBlend(BlendState blend)
    {
        if (ReferenceEquals(blend, _blend))
        {
            return;
        }

        _batch.End();
        _blend = blend;
        Begin();
    }

    private void DrawImage(Image image, RectF rect, in Matrix3x2 toPixels, float opacity)
    {
        var tint = image.Color * image.StateTint;
        var alpha = tint.A * opacity;
        if (alpha <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var picture = image.Sprite ?? Picture.WhitePixel;
        var texture = _textures.Get(picture);
        if (image.PreserveAspect && image.Sprite != null)
        {
            rect = FitAspect(rect, picture.Width / (float)picture.Height);
        }

        var color = Quads.Premultiplied(tint.R, tint.G, tint.B, alpha);

        // A large opaque picture (a felt, a backdrop) replaces what is under it: software GL fills it
        // without reading back and blending every pixel. Small ones stay in the blended batch, as a
        // change of blend costs a flush.
        SetBlend(alpha >= 1f && _textures.IsOpaque(texture) && IsLarge(rect, toPixels) ? BlendState.Opaque : BlendState.AlphaBlend);
        Queue(image.SliceBorder > 0f && image.Sprite != null ? 9 : 1);
        DrawPicture(texture, image, rect, toPixels, color);

        // A tint above one (a hovered button) cannot brighten through the multiply; the excess is added on top.
        var extraR = MathF.Max(0f, tint.R - 1f);
        var extraG = MathF.Max(0f, tint.G - 1f);
        var extraB = MathF.Max(0f, tint.B - 1f);
        if (extraR + extraG + extraB > 0.002f)
        {
            var add = new XColor(MathF.Min(1f, extraR * alpha), MathF.Min(1f, extraG * alpha), MathF.Min(1f, extraB * alpha), 0f);
            SetBlend(BlendState.AlphaBlend);
            Queue(image.SliceBorder > 0f && image.Sprite != null ? 9 : 1);
            DrawPicture(texture, image, rect, toPixels, add);
        }
    }

    private void DrawPicture(Texture2D texture, Image image, RectF rect, in Matrix3x2 toPixels, XColor color)
    {
        if (image.SliceBorder > 0f && image.Sprite != null)
        {
            DrawSliced(texture, image.SliceBorder, rect, toPixels, color);
        }
        else
        {
            Quads.Draw(_batch, texture, new XRectangle(0, 0, texture.Width, texture.Height), rect, toPixels, color);
        }
    }

    private void DrawSliced(Texture2D texture, float border, RectF rect, in Matrix3x2 toPixels, XColor color)
    {
        // Source edges in texture pixels (rows from the top) and target edges in local units (y up, top first).
        var bsx = (int)MathF.Min(border, texture.Width / 2f);
        var bsy = (int)MathF.Min(border, texture.Height / 2f);
        var bdx = MathF.Min(bsx, rect.Width / 2f);
        var bdy = MathF.Min(bsy, rect.Height / 2f);
        Span<int> sx = [0, bsx, texture.Width - bsx, texture.Width];
        Span<int> sy = [0, bsy, texture.Height - bsy, texture.Height];
        Span<float> dx = [rect.XMin, rect.XMin + bdx, rect.XMax - bdx, rect.XMax];
        Span<float> dy = [rect.YMax, rect.YMax - bdy, rect.YMin + bdy, rect.YMin];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var source = new XRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var target = new RectF(dx[col], dy[row + 1], dx[col + 1] - dx[col], dy[row] - dy[row + 1]);
                Quads.Draw(_batch, texture, source, target, toPixels, color);
            }
        }
    }

    /// <summary>At least a quarter of the area drawn into.</summary>
    private bool IsLarge(RectF rect, in Matrix3x2 toPixels)
    {
        var bounds = Quads.PixelBounds(rect, toPixels);
        return (long)bounds.Width * bounds.Height * 4 >= (long)_clip.Width * _clip.Height;
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.X + ((rect.Width - w) / 2f), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + ((rect.Height - h) / 2f), rect.Width, h);
    }
}
