using Microsoft.Xna.Framework.Graphics;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Uploads pictures to the GPU the first time they are drawn and keeps the texture on the picture.
/// Textures hold premultiplied colour, as the sprite batch blends that way.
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

        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(Premultiply(picture.Pixels));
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
