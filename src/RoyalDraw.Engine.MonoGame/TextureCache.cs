using System.Buffers;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Uploads pictures to the GPU the first time they are drawn, keeps the texture on the picture and lets go
/// of the picture's own bytes.
/// Textures hold premultiplied colour, as the sprite batch blends that way; pictures that ask for it get
/// a full chain of box-filtered mip levels, so a 200-pixel card shrunk to 40 pixels stays clean.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly List<Uploaded> _owned = [];
    private readonly HashSet<Texture2D> _opaque = [];
    private readonly Dictionary<Texture2D, int> _opaqueInsets = [];
    private long _now = Stopwatch.GetTimestamp();
    private long _nextSweep;

    /// <summary>True when every pixel of the texture's picture is fully opaque, so drawing it needs no blend.</summary>
    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>How long a texture goes undrawn before it is let go of.</summary>
    public static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);

    /// <summary>How often the textures are looked over for ones gone undrawn that long.</summary>
    public static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Starts a frame: the time it is drawn at marks every texture it draws, and every few seconds the
    /// textures not drawn for <see cref="IdleTime"/> are let go of.
    /// </summary>
    public void NextFrame()
    {
        _now = Stopwatch.GetTimestamp();
        if (_now < _nextSweep)
        {
            return;
        }

        _nextSweep = _now + (long)(SweepEvery.TotalSeconds * Stopwatch.Frequency);
        var bytes = LetGoOfIdle(IdleTime);
        if (bytes > 0)
        {
            Log.Info($"Let go of {bytes / 1024} KB of textures not drawn for {IdleTime.TotalSeconds:0} s; they are uploaded again when next drawn.");
        }
    }

    /// <summary>
    /// How far in from its edges the texture's picture is fully opaque (a button face inside its rounded rim):
    /// every pixel at least that many pixels from each edge is; -1 when no such middle was found.
    /// </summary>
    public int OpaqueInset(Texture2D texture) => _opaque.Contains(texture) ? 0 : _opaqueInsets.GetValueOrDefault(texture, -1);

    public Texture2D Get(Picture picture)
    {
        if (picture.DeviceTexture is Uploaded { Texture: { IsDisposed: false } existing } kept && ReferenceEquals(existing.GraphicsDevice, device))
        {
            kept.DrawnAt = _now;
            return existing;
        }

        // A card face is first drawn as it turns, mid-deal: the levels go up through borrowed buffers, so
        // the frame that shows a new face does not also allocate its pixels twice over.
        var (width, height) = (picture.Width, picture.Height);
        var texture = new Texture2D(device, width, height, picture.Mipmapped, SurfaceFormat.Color);
        var pool = ArrayPool<byte>.Shared;
        var level = pool.Rent(picture.Pixels.Length);
        try
        {
            Premultiply(picture.Pixels, level);
            texture.SetData(0, null, level, 0, picture.Pixels.Length);
            for (var i = 1; i < texture.LevelCount && (width > 1 || height > 1); i++)
            {
                var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
                var next = pool.Rent(w * h * 4);
                Halve(level, width, height, next);
                pool.Return(level);
                (level, width, height) = (next, w, h);
                texture.SetData(i, null, level, 0, w * h * 4);
            }
        }
        finally
        {
            pool.Return(level);
        }

        var uploaded = new Uploaded(picture, texture) { DrawnAt = _now };
        picture.DeviceTexture = uploaded;
        _owned.Add(uploaded);
        if (AllOpaque(picture.Pixels))
        {
            _opaque.Add(texture);
        }
        else if (OpaqueInset(picture.Pixels, picture.Width, picture.Height) is var inset and >= 0)
        {
            _opaqueInsets[texture] = inset;
        }

        // The texture now holds the picture: the CPU copy would only double the art's memory.
        picture.ReleasePixels();
        return texture;
    }

    /// <summary>
    /// Lets go of the textures no frame has drawn for <paramref name="idle"/> (the lobby's art while a table
    /// is shown) whose pictures can get their bytes again: software GL keeps each one whole in memory, and
    /// a picture let go of is read back and uploaded the next time it is drawn. The cards (the mipmapped
    /// pictures) stay: a deal may show any of them, and reading one back would weigh on that frame.
    /// Gives the bytes of the pictures let go of.
    /// </summary>
    public long LetGoOfIdle(TimeSpan idle)
    {
        var idleTicks = (long)(idle.TotalSeconds * Stopwatch.Frequency);
        long bytes = 0;
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            var uploaded = _owned[i];
            var picture = uploaded.Picture;
            if (picture.Reload == null || picture.Mipmapped || _now - uploaded.DrawnAt < idleTicks)
            {
                continue;
            }

            bytes += picture.Width * picture.Height * 4L;
            _opaque.Remove(uploaded.Texture);
            _opaqueInsets.Remove(uploaded.Texture);
            uploaded.Texture.Dispose();
            picture.DeviceTexture = null;
            _owned[i] = _owned[^1];
            _owned.RemoveAt(_owned.Count - 1);
        }

        return bytes;
    }

    public void Dispose()
    {
        foreach (var t in _owned)
        {
            t.Texture.Dispose();
        }

        _owned.Clear();
        _opaque.Clear();
        _opaqueInsets.Clear();
    }

    /// <summary>A picture's texture and when a frame last drew it (a <see cref="Stopwatch"/> timestamp).</summary>
    private sealed class Uploaded(Picture picture, Texture2D texture)
    {
        public Picture Picture { get; } = picture;

        public Texture2D Texture { get; } = texture;

        public long DrawnAt { get; set; }
    }

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The least distance from the edges inside which every pixel is fully opaque, found ring by ring from the
    /// middle out; -1 when even the middle ring is not, or the picture is too small to have a middle.
    /// </summary>
    internal static int OpaqueInset(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var last = (Math.Min(width, height) - 1) / 2;
        var inset = -1;
        for (var ring = last; ring >= 0; ring--)
        {
            if (!RingOpaque(rgba, width, height, ring))
            {
                break;
            }

            inset = ring;
        }

        return inset;
    }

    /// <summary>True when every pixel of the rectangle's outline <paramref name="ring"/> pixels in from each edge is fully opaque.</summary>
    private static bool RingOpaque(ReadOnlySpan<byte> rgba, int width, int height, int ring)
    {
        var (x0, y0, x1, y1) = (ring, ring, width - 1 - ring, height - 1 - ring);
        for (var x = x0; x <= x1; x++)
        {
            if (rgba[(((y0 * width) + x) * 4) + 3] != 255 || rgba[(((y1 * width) + x) * 4) + 3] != 255)
            {
                return false;
            }
        }

        for (var y = y0; y <= y1; y++)
        {
            if (rgba[(((y * width) + x0) * 4) + 3] != 255 || rgba[(((y * width) + x1) * 4) + 3] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The picture and its halvings down to one pixel (premultiplied colour averages correctly).</summary>
    internal static List<byte[]> MipChain(byte[] level0, int width, int height)
    {
        var levels = new List<byte[]> { level0 };
        var w = width;
        var h = height;
        while (w > 1 || h > 1)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var dst = new byte[nw * nh * 4];
            Halve(levels[^1], w, h, dst);
            levels.Add(dst);
            w = nw;
            h = nh;
        }

        return levels;
    }

    /// <summary>The next level of a <paramref name="w"/> × <paramref name="h"/> level: each pixel the average of the (up to) four above it.</summary>
    internal static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst)
    {
        var nw = Math.Max(1, w / 2);
        var nh = Math.Max(1, h / 2);
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min((y * 2) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = src[(((y0 * w) + x0) * 4) + c] + src[(((y0 * w) + x1) * 4) + c]
                        + src[(((y1 * w) + x0) * 4) + c] + src[(((y1 * w) + x1) * 4) + c];
                    dst[(((y * nw) + x) * 4) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }

    /// <summary>Writes <paramref name="rgba"/> with each colour multiplied by its alpha into the start of <paramref name="into"/>.</summary>
    internal static void Premultiply(ReadOnlySpan<byte> rgba, Span<byte> into)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            into[i] = (byte)(((rgba[i] * a) + 127) / 255);
            into[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            into[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
            into[i + 3] = a;
        }
    }
}
