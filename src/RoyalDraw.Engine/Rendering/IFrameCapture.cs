namespace RoyalDraw.Engine.Rendering;

/// <summary>
/// Hands out a copy of the frame on screen, for a bug report's screenshots. The host answers on the main thread,
/// after the next frame it draws (at once when it draws none).
/// </summary>
public interface IFrameCapture
{
    /// <summary>A short description of the graphics device that draws the frames.</summary>
    string RendererName { get; }

    /// <summary>Asks for the next frame; <paramref name="done"/> gets it as straight RGBA, top row first.</summary>
    void CaptureFrame(Action<Picture> done);
}
