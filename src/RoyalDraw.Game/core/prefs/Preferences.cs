using System.Globalization;
using System.Runtime.CompilerServices;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Core.Prefs;

/// <summary>
/// The typed values laid over the preference store: 64-bit integers as two 32-bit halves, flags,
/// colours, integer and string lists, and timestamps as UTC tick counts in decimal text.
/// </summary>
public static partial class Preferences
{
    public const string LowBitsSuffix = "_lowBits";
    public const string HighBitsSuffix = "_highBits";

    private static readonly ConditionalWeakTable<IPreferenceStore, HashSet<string>> Reported = [];

    /// <summary>
    /// The store of the current world, set by whoever runs the game (the executable or a test host).
    /// A world without one keeps its profile in memory, and says so once.
    /// </summary>
    public static IPreferenceStore Store
    {
        get => WorldLocal.GetOrCreate<IPreferenceStore>(CreateFallback);
    }

    /// <summary>Makes <paramref name="store"/> the profile store of <paramref name="world"/>.</summary>
    public static void Use(World world, IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetService(store);
    }

    /// <summary>Stores the two halves of the two's-complement value under key + "_lowBits" and key + "_highBits".</summary>
    public static void WriteInt64(this IPreferenceStore store, string key, long value)
    {
        store.SetInt(key + LowBitsSuffix, unchecked((int)(value & 0xFFFFFFFFL)));
        store.SetInt(key + HighBitsSuffix, unchecked((int)(value >> 32)));
    }

    /// <summary>The 64-bit value; a missing half reads 0.</summary>
    public static long ReadInt64(this IPreferenceStore store, string key)
    {
        var low = unchecked((uint)store.GetInt(key + LowBitsSuffix));
        var high = (long)store.GetInt(key + HighBitsSuffix);
        return (high << 32) | low;
    }

    /// <summary>Whether a 64-bit value is stored; the low half is what counts.</summary>
    public static bool HasInt64(this IPreferenceStore store, string key) => store.HasKey(key + LowBitsSuffix);

    public static void WriteFlag(this IPreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public static bool ReadFlag(this IPreferenceStore store, string key) => store.GetInt(key) == 1;

    /// <summary>Stores a UTC tick count as decimal text.</summary>
    public static void WriteTimestamp(this IPreferenceStore store, string key, long utcTicks) =>
        store.SetString(key, utcTicks.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads a UTC tick count. False when the key is missing, or when its text is not a decimal integer:
    /// such a value is treated as absent (the feature carries on as if it had never been written) and
    /// reported once, but left in place.
    /// </summary>
    public static bool TryReadTimestamp(this IPreferenceStore store, string key, out long utcTicks)
    {
        utcTicks = 0;
        if (!store.HasKey(key))
        {
            return false;
        }

        var text = store.GetString(key);
        if (IsDecimal(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out utcTicks))
        {
            return true;
        }

        utcTicks = 0;
        ReportCorrupt(store, key, text, "Corrupt preference file for " + key + " (not a timestamp)");
        return false;
    }

    /// <summary>
    /// Logs a warning about a value that cannot be read, once per store, key and stored text, so that a
    /// countdown reading the key every frame does not flood the log.
    /// </summary>
    internal static void ReportCorrupt(IPreferenceStore store, string key, string text, string message)
    {
        var seen = Reported.GetValue(store, static _ => new HashSet<string>(StringComparer.Ordinal));
        bool first;
        lock (seen)
        {
            first = seen.Add(key + "\0" + text + "\0" + message);
        }

        if (first)
        {
            Log.Warning(message);
        }
    }

    /// <summary>An optional minus sign and one or more digits, nothing else.</summary>
    internal static bool IsDecimal(string text)
    {
        var start = text.StartsWith('-') ? 1 : 0;
        if (text.Length == start)
        {
            return false;
        }

        for (var i = start; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }

    private static IPreferenceStore CreateFallback()
    {
        Log.Warning("No preference store is set; the profile is kept in memory only.");
        return new MemoryPreferenceStore();
    }
}
