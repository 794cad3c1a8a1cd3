namespace RoyalDraw.Game.Core.App;

/// <summary>What the application keeps for one run (one world): the build information, the profile's state and the pending save.</summary>
internal sealed class ApplicationState
{
    public static ApplicationState Current => WorldLocal.GetOrCreate(static () => new ApplicationState());

    public string BuildNumber { get; set; } = string.Empty;

    public string BundleId { get; set; } = string.Empty;

    /// <summary>The application's version as the player sees it; the game assembly's own until the executable sets it.</summary>
    public string Version { get; set; } = DefaultVersion();

    /// <summary>Set once the profile was copied into the inventory; before that a save would overwrite it with nothing.</summary>
    public bool ProfileLoaded { get; set; }

    /// <summary>A level-up asked for a save; the 7-second check serves it.</summary>
    public bool PendingSave { get; set; }

    public string? DataPath { get; set; }

    /// <summary>Counts that could not be read could not be copied aside either: nothing may be saved over them.</summary>
    public bool SavesBlocked { get; set; }

    /// <summary>A message about the profile for the player, shown once the dialogs are loaded.</summary>
    public (string Title, string Text)? PendingNotice { get; set; }

    /// <summary>The player was told this session that the progress could not be saved; once is enough.</summary>
    public bool SaveFailureShown { get; set; }

    private static string DefaultVersion()
    {
        var version = typeof(ApplicationState).Assembly.GetName().Version;
        return version == null ? "0" : version.ToString(3);
    }
}
