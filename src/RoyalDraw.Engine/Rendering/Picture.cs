namespace RoyalDraw.Engine.Rendering;

/// <summary>
/// A picture in memory: straight (not premultiplied) RGBA bytes, rows from the top. The backend
/// uploads it to the GPU the first time it is drawn.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Picture {name}: {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    private byte[]? _pixels;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The straight RGBA bytes. Once <see cref="ReleasePixels"/> has let them go they are got again through
    /// <see cref="Reload"/>; a picture without one cannot give them any more.
    /// </summary>
    public byte[] Pixels => _pixels ??= Reloaded() ?? throw new InvalidOperationException($"Picture {Name}: its pixels were let go once it was uploaded.");

    /// <summary>
    /// Where the same bytes come from again once they are let go (a painted picture is read back from the art
    /// cache or painted again), so a picture not yet drawn need not hold them; null when nothing can.
    /// </summary>
    public Func<byte[]>? Reload { get; set; }

    /// <summary>False once the backend has let go of the pixels because the uploaded texture now holds them.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>
    /// Lets go of the bytes once the backend holds the picture as a texture, so the art is not kept twice
    /// (the one-pixel white picture is shared by every renderer and keeps its byte).
    /// </summary>
    public void ReleasePixels()
    {
        if (!ReferenceEquals(this, WhitePixel))
        {
            _pixels = null;
        }
    }

    private byte[]? Reloaded()
    {
        if (Reload is not { } reload)
        {
            return null;
        }

        var rgba = reload();
        if (rgba.Length != Width * Height * 4)
        {
            throw new InvalidOperationException($"Picture {Name}: {Width}x{Height} needs {Width * Height * 4} bytes, got {rgba.Length} bytes when read again.");
        }

        return rgba;
    }

    /// <summary>
    /// Asks the backend for smaller copies of the picture to sample when it is drawn much smaller (cards on
    /// the fifty-hand table). Off for nine-sliced frames, whose slices would bleed into each other.
    /// </summary>
    public bool Mipmapped { get; set; }

    /// <summary>Backend data (the uploaded texture); the engine never looks at it.</summary>
    public object? DeviceTexture { get; set; }

    /// <summary>A one-pixel white picture, tinted to draw plain colour rectangles.</summary>
    public static Picture WhitePixel { get; } = new("WhitePixel", 1, 1, [255, 255, 255, 255]);
}
