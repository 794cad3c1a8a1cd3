using System.Runtime.InteropServices;

namespace RoyalDraw.Engine.Storage;

/// <summary>Where the player's data (profile, log, service files) lives on each desktop.</summary>
public static class DataFolder
{
    public const string AppFolderName = "RoyalDraw";

    /// <summary>
    /// <c>$XDG_DATA_HOME/RoyalDraw</c> (else <c>~/.local/share/RoyalDraw</c>) on Linux,
    /// <c>%APPDATA%\RoyalDraw</c> on Windows, <c>~/Library/Application Support/RoyalDraw</c> on macOS.
    /// </summary>
    public static string Default()
    {
        var platform = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var appData = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : null;
        return Resolve(platform, Environment.GetEnvironmentVariable, Home(), appData);
    }

    /// <summary>The folder for <paramref name="platform"/> given its environment and home folder.</summary>
    internal static string Resolve(OSPlatform platform, Func<string, string?> environment, string home, string? appData = null)
    {
        if (platform == OSPlatform.Windows)
        {
            var roaming = environment("APPDATA");
            if (string.IsNullOrEmpty(roaming))
            {
                roaming = string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData;
            }

            return Path.Combine(roaming, AppFolderName);
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        }

        // The base directory specification ignores a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Environment.GetEnvironmentVariable("HOME") ?? "." : home;
    }
}
