namespace RoyalDraw.Game.Services;

/// <summary>The remote configuration: values by key and a notice when they were updated.</summary>
public interface IRemoteSettingsService
{
    event Action? Updated;

    /// <summary>The text of a remote value, or null when it is not set.</summary>
    string? GetString(string key);
}
