namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// What the running application knows of its build, its install and its player, for the screens and
/// reports that show it. The application fills it as it starts and keeps it in the world's services;
/// everyone else only reads it.
/// </summary>
public interface IAppFacts
{
    /// <summary>The bundle identifier of the build manifest; empty until it is read.</summary>
    string BundleId { get; }

    /// <summary>The build number of the build manifest; empty until it is read.</summary>
    string BuildNumber { get; }

    /// <summary>The application's version as the player sees it ("1.4").</summary>
    string Version { get; }

    /// <summary>The data folder the executable named; null when none was named (a test's world), and nothing is kept beside the profile.</summary>
    string? DataFolder { get; }

    /// <summary>The player's data folder: the one named, or the default one.</summary>
    string PersistentDataPath { get; }

    /// <summary>The number of launches; 1 when none was ever counted.</summary>
    int SessionCount { get; }

    /// <summary>Whole days since the install; 0 without an install time.</summary>
    int DaysSinceInstall { get; }

    /// <summary>The player's anonymous id, or empty when there is none.</summary>
    string UserId { get; }

    /// <summary>The stored experience.</summary>
    long Xp { get; }

    /// <summary>Whether the player ever bought something.</summary>
    bool IsPayer { get; }
}
