using System.Globalization;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Core.Prefs;

/// <summary>
/// A 64-bit count of the profile (the coins, the experience, the level) read with a check of its two halves:
/// <see cref="Value"/> is the count to use, or null when none is stored or it cannot be read; <see cref="Problem"/>
/// says what was wrong with the stored form, or is null when it was right.
/// </summary>
public readonly record struct StoredCount(long? Value, string? Problem)
{
    /// <summary>A stored form was wrong but the count is still clear (a whole float or a decimal text where an integer belongs).</summary>
    public bool IsRepairable => Value != null && Problem != null;

    /// <summary>Something is stored under the key but no count can be read from it.</summary>
    public bool IsUnreadable => Value == null && Problem != null;

    public static StoredCount Read(IPreferenceStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(key);
        var lowKey = key + Preferences.LowBitsSuffix;
        var highKey = key + Preferences.HighBitsSuffix;
        foreach (var half in new[] { lowKey, highKey })
        {
            if (store.UnreadableKeys.Contains(half))
            {
                return new(null, $"{half} holds a value that could not be read");
            }
        }

        var hasLow = store.HasKey(lowKey);
        var hasHigh = store.HasKey(highKey);
        if (!hasLow)
        {
            return hasHigh ? new(null, $"{lowKey} is missing beside {highKey}") : new(null, null);
        }

        var problems = new List<string>();
        if (Half(store, lowKey, uint.MaxValue, problems) is not { } low)
        {
            return new(null, string.Join("; ", problems));
        }

        long high = 0;
        if (hasHigh)
        {
            if (Half(store, highKey, int.MaxValue, problems) is not { } h)
            {
                return new(null, string.Join("; ", problems));
            }

            high = h;
        }

        var value = (high << 32) | unchecked((uint)low);
        if (value < 0)
        {
            problems.Add($"{highKey} makes {key} the negative count {value.ToString(CultureInfo.InvariantCulture)}");
            return new(null, string.Join("; ", problems));
        }

        return new(value, problems.Count == 0 ? null : string.Join("; ", problems));
    }

    /// <summary>One half as a whole number from int.MinValue to <paramref name="max"/>; null, with the problem noted, when it is no such number.</summary>
    private static long? Half(IPreferenceStore store, string key, long max, List<string> problems)
    {
        switch (store.KindOf(key))
        {
            case PreferenceKind.Int:
                return store.GetInt(key);
            case PreferenceKind.Float:
                var f = (double)store.GetFloat(key);
                if (double.IsInteger(f) && f >= int.MinValue && f <= max)
                {
                    problems.Add($"{key} is stored as the float {f.ToString(CultureInfo.InvariantCulture)}");
                    return (long)f;
                }

                problems.Add($"{key} holds the float {f.ToString(CultureInfo.InvariantCulture)}, which is no count");
                return null;
            case PreferenceKind.String:
                // Another tool may write the number as text; a clean decimal in the half's range is still exact.
                var text = store.GetString(key);
                if (Preferences.IsDecimal(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                    && n >= int.MinValue && n <= max)
                {
                    problems.Add($"{key} is stored as the text \"{text}\"");
                    return n;
                }

                problems.Add($"{key} holds the text \"{text}\" where a number belongs");
                return null;
            default:
                // A store that cannot say which kind it holds: the integer reading is all there is.
                return store.GetInt(key);
        }
    }
}
