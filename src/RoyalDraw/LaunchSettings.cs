namespace RoyalDraw;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchSettings(string? DataDir, string? FontPath, string? ScreenshotPath, bool Headless, int Frames, string? ArtSheetPath = null, string? Variant = null, int? Hands = null, string? Show = null, int Presses = 0, bool Hint = false, bool Verbose = false, int? BenchFrames = null, string? IconFolder = null)
{
    /// <summary>The data folder is a benchmark's own, removed when it ends (however it ends).</summary>
    public bool ScratchProfile { get; init; }
}
