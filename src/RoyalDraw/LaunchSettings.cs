namespace RoyalDraw;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchSettings(string? DataDir, string? FontPath, string? ScreenshotPath, bool Headless, int Frames, string? ArtSheetPath = null, TablePlay? Play = null);
