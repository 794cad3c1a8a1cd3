using System.Runtime.InteropServices;

namespace RoyalDraw;

/// <summary>The desktop systems the data folder is placed for.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where the player's data lives: --data-dir when given; otherwise $XDG_DATA_HOME/RoyalDraw (else
/// ~/.local/share/RoyalDraw) on Linux, %APPDATA%\RoyalDraw on Windows and
/// ~/Library/Application Support/RoyalDraw on macOS.
/// </summary>
public static class DataFolderLocator
{
    public const string FolderName = "RoyalDraw";

    public static string Resolve(string? overrideDir) => Resolve(
        overrideDir,
        Environment.GetEnvironmentVariable,
        CurrentPlatform(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? overrideDir, Func<string, string?> environment, DesktopPlatform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        switch (platform)
        {
            case DesktopPlatform.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, FolderName);
            case DesktopPlatform.MacOS:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules ask.
                var xdg = environment("XDG_DATA_HOME");
                var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(baseDir, FolderName);
        }
    }

    public static DesktopPlatform CurrentPlatform() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DesktopPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
