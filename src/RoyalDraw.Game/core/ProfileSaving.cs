using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core;

/// <summary>Reaches the current world's profile saver; every award and charge is followed by <see cref="SaveProfileToPrefs"/>.</summary>
public static class ProfileSaving
{
    /// <summary>The saver of the current world, set by the application at start; null before.</summary>
    public static IProfileSaver? Saver
    {
        get => WorldLocal.Get<IProfileSaver>();
        set => WorldLocal.Set(value);
    }

    /// <summary>Saves the profile through the installed saver; without one the change stays unsaved and that is logged.</summary>
    public static void SaveProfileToPrefs()
    {
        var saver = Saver;
        if (saver == null)
        {
            Log.Warning("No profile store is installed; the profile is not saved.");
            return;
        }

        saver.SaveProfileToPrefs();
    }
}
