using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The 30-minute countdown of a timed deal, kept as its expiry (a UTC tick count) under the deal's key. A stored
/// expiry further away than one deal length (the clock was set back) is brought back to now + the deal length
/// and stored so; a damaged stored time counts as expired.
/// </summary>
public static class OfferCountdown
{
    public const string LastChanceText = "LAST CHANCE";

    public static readonly TimeSpan DealLength = TimeSpan.FromSeconds(GameConstants.NewPlayerDealTime);

    /// <summary>Starts a fresh deal: expiry = now + the deal length.</summary>
    public static void Reset(IPreferenceStore store, string key, long nowTicks)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.WriteTimestamp(key, nowTicks + DealLength.Ticks);
        store.Save();
    }

    /// <summary>Where the deal under <paramref name="key"/> stands at <paramref name="nowTicks"/>, and the time it has left.</summary>
    public static DealState Read(IPreferenceStore store, string key, long nowTicks, out TimeSpan remaining)
    {
        ArgumentNullException.ThrowIfNull(store);
        remaining = TimeSpan.Zero;
        if (!store.HasKey(key))
        {
            return DealState.None;
        }

        if (!store.TryReadTimestamp(key, out var expiry))
        {
            // The store has reported the damaged text once; the deal is over rather than failing every frame.
            return DealState.Expired;
        }

        var latest = nowTicks + DealLength.Ticks;
        if (expiry > latest)
        {
            Log.Warning($"The deal under {key} ends further away than one deal length; it ends {DealLength.TotalMinutes.ToString(CultureInfo.InvariantCulture)} minutes from now.");
            expiry = latest;
            store.WriteTimestamp(key, expiry);
            store.Save();
        }

        remaining = TimeSpan.FromTicks(Math.Max(0, expiry - nowTicks));
        return remaining < TimeSpan.FromSeconds(1) ? DealState.Expired : DealState.Running;
    }

    /// <summary>The time left as hours, minutes and seconds of two digits at least (00:29:59); "LAST CHANCE" under one second.</summary>
    public static string Text(TimeSpan remaining)
    {
        if (remaining < TimeSpan.FromSeconds(1))
        {
            return LastChanceText;
        }

        var hours = (long)remaining.TotalHours;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }
}
