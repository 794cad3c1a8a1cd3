using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.SideGames;

/// <summary>The best high-or-low streak kept in the profile under "top_high_low_streak".</summary>
public sealed class TopStreak(IPreferenceStore store)
{
    public const string Key = ProfileKeys.TopHighLowStreak;

    private readonly IPreferenceStore _store = store ?? throw new ArgumentNullException(nameof(store));
    private bool _reported;

    /// <summary>The stored best, or null when none is stored or the stored value is not a streak.</summary>
    public int? Read()
    {
        if (!_store.HasKey(Key))
        {
            return null;
        }

        // A key of another kind reads as the default given, so a value that is no number reads as int.MinValue.
        var value = _store.GetInt(Key, int.MinValue);
        if (value == int.MinValue)
        {
            Report("The stored best streak is not a number; it counts as none until a new one is set.");
            return null;
        }

        if (value < 0)
        {
            Report($"The stored best streak {value.ToString(CultureInfo.InvariantCulture)} is negative; it counts as none until a new one is set.");
            return null;
        }

        return value;
    }

    /// <summary>Stores <paramref name="streak"/> when it passes the stored best; true when it did.</summary>
    public bool Offer(int streak)
    {
        if (streak <= 0 || streak <= (Read() ?? 0))
        {
            return false;
        }

        _store.SetInt(Key, streak);
        _store.Save();
        return true;
    }

    private void Report(string message)
    {
        if (!_reported)
        {
            _reported = true;
            Log.Warning(message);
        }
    }
}
