using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Engine.Hosting;

/// <summary>The frame of a host that draws nothing: a plain dark picture of the screen's size.</summary>
public sealed class PlainFrameCapture(ScreenInfo screen) : IFrameCapture
{
    public string RendererName => "headless";

    public void CaptureFrame(Action<Picture> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var width = Math.Max(1, screen.Width);
        var height = Math.Max(1, screen.Height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 24;
            rgba[i + 1] = 60;
            rgba[i + 2] = 40;
            rgba[i + 3] = 255;
        }

        done(new Picture("Frame", width, height, rgba));
    }
}
