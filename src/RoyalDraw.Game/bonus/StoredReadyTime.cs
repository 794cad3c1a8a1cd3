using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// A moment kept as a UTC tick count in decimal text ("0" and earlier moments mean now), read with the
/// damage a player's clock or an edited profile can do: a moment further away than its interval (the clock
/// was set back after it was stored) is brought back to now + the interval and stored so, and text that is
/// no tick count reads as ready, reported once, instead of failing every frame.
/// </summary>
public sealed class StoredReadyTime(IPreferenceStore store, string key, TimeSpan interval)
{
    public string Key { get; } = key;

    public TimeSpan Interval { get; } = interval;

    public bool Exists => store.HasKey(Key);

    /// <summary>True when a tick count is stored (an unreadable text is reported once).</summary>
    public bool IsReadable => store.TryReadTimestamp(Key, out _);

    /// <summary>The time left until the stored moment at <paramref name="nowTicks"/>: zero or negative once it has come, or when nothing readable is stored.</summary>
    public TimeSpan Remaining(long nowTicks)
    {
        if (!store.TryReadTimestamp(Key, out var ready))
        {
            return TimeSpan.Zero;
        }

        var latest = nowTicks + Interval.Ticks;
        if (ready > latest)
        {
            Log.Warning($"{Key} lay further ahead than {Interval.TotalSeconds.ToString(CultureInfo.InvariantCulture)} seconds; it is now that far from now.");
            ready = latest;
            store.WriteTimestamp(Key, ready);
        }

        return TimeSpan.FromTicks(ready - nowTicks);
    }

    /// <summary>True when the stored moment is less than a second away (or past, or missing, or unreadable).</summary>
    public bool IsReady(long nowTicks) => Remaining(nowTicks) < TimeSpan.FromSeconds(1);

    public void Write(long utcTicks) => store.WriteTimestamp(Key, utcTicks);

    /// <summary>Hours, minutes and seconds as two digits at least, the hours counted in full (49:10:05).</summary>
    public static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        var hours = (long)remaining.TotalHours;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }
}
