namespace RoyalDraw.Engine.MonoGame;

/// <summary>Settings of the window host.</summary>
public sealed class MonoGameHostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "RoyalDraw";

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>
    /// When set, the host runs offscreen: it steps <see cref="ScreenshotFrames"/> frames of fixed length
    /// without presenting any, saves the last one as a PNG at this path and closes.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>
    /// When set, the host runs uncapped (no vertical sync, no fixed step), measures this many frames into
    /// <see cref="MonoGameHost.Stats"/> once <see cref="BenchReady"/> says so, and closes.
    /// </summary>
    public int? BenchFrames { get; init; }

    /// <summary>With <see cref="BenchFrames"/>: true once the scene to measure is up; frames before are not counted.</summary>
    public Func<bool>? BenchReady { get; init; }
}
