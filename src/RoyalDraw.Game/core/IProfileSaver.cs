namespace RoyalDraw.Game.Core;

/// <summary>
/// Copies the live coins, experience and level from the "currency" inventory to the preference store and
/// makes them durable. The application installs its profile store as the current world's saver.
/// </summary>
public interface IProfileSaver
{
    void SaveProfileToPrefs();
}
