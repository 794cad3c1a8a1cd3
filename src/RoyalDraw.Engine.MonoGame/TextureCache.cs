using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Uploads pictures to the GPU the first time they are drawn and keeps the texture on the picture.
/// Textures hold premultiplied colour, as the sprite batch blends that way, and a full chain of
/// box-filtered mip levels, so a 200-pixel card shrunk to 40 pixels on the fifty-hand table stays clean.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly List<Texture2D> _owned = [];

    public Texture2D Get(Picture picture)
    {
        if (picture.DeviceTexture is Texture2D existing && !existing.IsDisposed && ReferenceEquals(existing.GraphicsDevice, device))
        {
            return existing;
        }

        var levels = MipChain(Premultiply(picture.Pixels), picture.Width, picture.Height);
        var texture = new Texture2D(device, picture.Width, picture.Height, levels.Count > 1, SurfaceFormat.Color);
        for (var level = 0; level < Math.Min(levels.Count, texture.LevelCount); level++)
        {
            texture.SetData(level, null, levels[level], 0, levels[level].Length);
        }

        picture.DeviceTexture = texture;
        _owned.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _owned)
        {
            t.Dispose();
        }

        _owned.Clear();
    }

    /// <summary>The picture and its halvings down to one pixel (premultiplied colour averages correctly).</summary>
    internal static List<byte[]> MipChain(byte[] level0, int width, int height)
    {
        var levels = new List<byte[]> { level0 };
        var w = width;
        var h = height;
        var src = level0;
        while (w > 1 || h > 1)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var dst = new byte[nw * nh * 4];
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

            levels.Add(dst);
            src = dst;
            w = nw;
            h = nh;
        }

        return levels;
    }

    internal static byte[] Premultiply(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = (byte)(((rgba[i] * a) + 127) / 255);
            result[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            result[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
            result[i + 3] = a;
        }

        return result;
    }
}
