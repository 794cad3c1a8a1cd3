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
    private SamplerState _sampler = SamplerState.LinearClamp;
    private readonly CoverMap _covers = new();
    private int _queued;
    private int _order;
    private bool _collecting;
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
        _textures.NextFrame();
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

        world.RootsInDrawOrder(_roots);
        CollectCovers(mapping.WorldToPixel);

        (_blend, _sampler) = (BlendState.AlphaBlend, SamplerState.LinearClamp);
        Begin();
        if (!whole)
        {
            _batch.Draw(_textures.Get(Picture.WhitePixel), _clip, background);
        }

        foreach (var root in _roots)
        {
            DrawTree(root, mapping.WorldToPixel, 1f);
        }

        _roots.Clear();
        _batch.End();
    }

    /// <summary>Lets go of the textures of pictures no frame has drawn for <paramref name="idle"/>; gives their bytes.</summary>
    internal long LetGoOfIdleTextures(TimeSpan idle) => _textures.LetGoOfIdle(idle);

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _scissor.Dispose();
    }

    /// <summary>
    /// A first walk over the tree, drawing nothing: where the opaque pictures lie, in the order they will be
    /// drawn, so a large picture under them leaves those pixels out.
    /// </summary>
    private void CollectCovers(in Matrix3x2 worldToPixel)
    {
        var clip = _clip;
        _covers.Clear();
        (_collecting, _order) = (true, 0);
        foreach (var root in _roots)
        {
            DrawTree(root, worldToPixel, 1f);
        }

        (_collecting, _order, _clip) = (false, 0, clip);
    }

    private void Begin()
    {
        _batch.Begin(SpriteSortMode.Deferred, _blend, _sampler, DepthStencilState.None, _scissor);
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
                    if (_collecting)
                    {
                        CollectCover(image, obj.LocalRect, toPixels, opacity, _order++);
                    }
                    else
                    {
                        DrawImage(image, obj.LocalRect, toPixels, opacity, _order++);
                    }

                    break;
                case Label label when label.IsActiveAndEnabled && !_collecting:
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

        if (_collecting)
        {
            _clip = clip;
            return;
        }

        // The scissor is device state read when the batch flushes, so the batch ends first.
        _batch.End();
        _clip = clip;
        _device.ScissorRectangle = clip;
        Begin();
    }

    /// <summary>Changes the blend the next quads are drawn with, sampled smoothly; the batch flushes what it holds first.</summary>
    private void SetBlend(BlendState blend) => SetState(blend, SamplerState.LinearClamp);

    /// <summary>Changes the blend and the sampling of the next quads; the batch flushes what it holds first.</summary>
    private void SetState(BlendState blend, SamplerState sampler)
    {
        if (ReferenceEquals(blend, _blend) && ReferenceEquals(sampler, _sampler))
        {
            return;
        }

        _batch.End();
        (_blend, _sampler) = (blend, sampler);
        Begin();
    }

    /// <summary>
    /// Keeps the whole pixels an image will cover with an opaque picture at full opacity, unturned and unmirrored:
    /// all of it, or the middle of a sliced picture (a button face or a panel) whose middle is opaque.
    /// </summary>
    private void CollectCover(Image image, RectF rect, in Matrix3x2 toPixels, float opacity, int order)
    {
        var alpha = (image.Color * image.StateTint).A * opacity;
        if (alpha < 1f || rect.Width <= 0f || rect.Height <= 0f || !Quads.IsUpright(toPixels))
        {
            return;
        }

        var picture = image.Sprite ?? Picture.WhitePixel;
        var texture = _textures.Get(picture);
        if (image.PreserveAspect && image.Sprite != null)
        {
            rect = FitAspect(rect, picture.Width / (float)picture.Height);
        }

        if (image.SliceBorder > 0f && image.Sprite != null)
        {
            if (SlicedMiddle(texture, image.SliceBorder, rect, toPixels) is not { } middle)
            {
                return;
            }

            rect = middle;
        }
        else if (!_textures.IsOpaque(texture))
        {
            return;
        }

        // A pixel is filled when its centre lies inside: every pixel wholly inside surely is.
        var a = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toPixels);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toPixels);
        var (x0, y0) = ((int)MathF.Ceiling(a.X), (int)MathF.Ceiling(a.Y));
        var (x1, y1) = ((int)MathF.Floor(b.X), (int)MathF.Floor(b.Y));
        if (x1 > x0 && y1 > y0)
        {
            _covers.Add(order, Quads.Intersect(new XRectangle(x0, y0, x1 - x0, y1 - y0), _clip));
        }
    }

    /// <summary>
    /// The middle piece of a sliced picture, as <see cref="DrawSliced"/> lays it, when the texels it reads are
    /// all opaque: its slice lies inside the picture's opaque middle by a texel (so smoothing reads no rim),
    /// and it is not shrunk (so no smaller level, which mixes in the rim, is read).
    /// </summary>
    private RectF? SlicedMiddle(Texture2D texture, float border, RectF rect, in Matrix3x2 toPixels)
    {
        var bsx = (int)MathF.Min(border, texture.Width / 2f);
        var bsy = (int)MathF.Min(border, texture.Height / 2f);
        var inset = _textures.OpaqueInset(texture);
        if (inset < 0 || inset > bsx - 1 || inset > bsy - 1)
        {
            return null;
        }

        var bdx = MathF.Min(bsx, rect.Width / 2f);
        var bdy = MathF.Min(bsy, rect.Height / 2f);
        var middle = new RectF(rect.XMin + bdx, rect.YMin + bdy, rect.Width - (2f * bdx), rect.Height - (2f * bdy));
        var shrunk = (middle.Width * toPixels.M11) < texture.Width - (2 * bsx) || (middle.Height * -toPixels.M22) < texture.Height - (2 * bsy);
        return middle.Width > 0f && middle.Height > 0f && (texture.LevelCount == 1 || !shrunk) ? middle : null;
    }

    private void DrawImage(Image image, RectF rect, in Matrix3x2 toPixels, float opacity, int order)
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
        // Such a picture laid texel for pixel (the felt on a window of the design's size) is also read
        // without filtering: at texel centres the smooth sample is the texel itself, and a plain read is
        // far cheaper for software GL.
        var whole = image.SliceBorder <= 0f || image.Sprite == null;
        var exact = whole && (IsPlain(texture) || Quads.IsTexelForPixel(texture.Width, texture.Height, rect, toPixels));
        XRectangle? target = null;
        if (alpha >= 1f && _textures.IsOpaque(texture) && IsLarge(rect, toPixels))
        {
            SetState(BlendState.Opaque, exact ? SamplerState.PointClamp : SamplerState.LinearClamp);
            target = exact && _covers.Count > 0 ? Quads.WholePixels(rect, toPixels) : null;
        }
        else
        {
            SetBlend(BlendState.AlphaBlend);
        }

        if (target is { } pixels)
        {
            DrawUncovered(texture, pixels, order, color);
        }
        else
        {
            Queue(whole ? 1 : 9);
            DrawPicture(texture, image, rect, toPixels, color);
        }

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

    /// <summary>
    /// An opaque picture on whole pixels, less what opaque pictures drawn after it cover: each piece shows the
    /// texels it showed whole (one a pixel, or the one colour of a plain picture), so the frame is the same.
    /// </summary>
    private void DrawUncovered(Texture2D texture, XRectangle target, int order, XColor color)
    {
        var pieces = _covers.Uncovered(order, Quads.Intersect(target, _clip));
        Queue(pieces.Count);
        var plain = IsPlain(texture);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var source = plain ? new XRectangle(0, 0, 1, 1) : new XRectangle(piece.X - target.X, piece.Y - target.Y, piece.Width, piece.Height);
            _batch.Draw(texture, piece, source, color);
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
        // Borders take one local unit per texture pixel until the rectangle is too small. A border
        // of 20 on a texture 64 wide cuts at 0, 20, 44, 64; on a rectangle 30 wide both sides
        // shrink to 15, and Quads.Draw skips the empty middle column.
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
                // Local y points up, so the lower edge of a row is dy[row + 1].
                var target = new RectF(dx[col], dy[row + 1], dx[col + 1] - dx[col], dy[row] - dy[row + 1]);
                Quads.Draw(_batch, texture, source, target, toPixels, color);
            }
        }
    }

    private static bool IsPlain(Texture2D texture) => texture.Width == 1 && texture.Height == 1;

    /// <summary>At least a quarter of the area drawn into.</summary>
    private bool IsLarge(RectF rect, in Matrix3x2 toPixels)
    {
        var bounds = Quads.PixelBounds(rect, toPixels);
        return (long)bounds.Width * bounds.Height * 4 >= (long)_clip.Width * _clip.Height;
    }

    /// <summary>
    /// Centres the largest rectangle of the given aspect inside rect, whose height must be above
    /// zero. For 300 x 100 and an aspect of 1.5, the width becomes 150 and x moves by 75.
    /// </summary>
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
