namespace RoyalDraw.Engine.Hosting;

/// <summary>Settings of a headless host.</summary>
public sealed class HeadlessOptions
{
    public int FramesPerSecond { get; init; } = 60;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public DateTime StartUtc { get; init; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public bool CaptureLog { get; init; } = true;

    /// <summary>Seed of the general random source.</summary>
    public int Seed { get; init; } = 12345;
}
