namespace RoyalDraw.Game.Core;

/// <summary>What the application keeps for one run (one world): the build information, the profile's state and the pending save.</summary>
internal sealed class ZoApplicationState
{
    public static ZoApplicationState Current => WorldLocal.GetOrCreate(static () => new ZoApplicationState());

    public string BuildNumber { get; set; } = string.Empty;

    public string BundleId { get; set; } = string.Empty;

    /// <summary>Set once the profile was copied into the inventory; before that a save would overwrite it with nothing.</summary>
    public bool ProfileLoaded { get; set; }

    /// <summary>A level-up asked for a save; the 7-second check serves it.</summary>
    public bool PendingSave { get; set; }

    public string? DataPath { get; set; }
}
