using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The chart tier the player chose in the paytable dialog, kept in the profile as its lower-case name. The
/// paytable dialog opens at it and the trainer names its lines.
/// </summary>
public static class ChartTierSetting
{
    /// <summary>The stored names, by tier.</summary>
    public static readonly IReadOnlyList<string> Names = ["beginner", "intermediate", "expert"];

    /// <summary>The stored name of a tier: "beginner", "intermediate", "expert".</summary>
    public static string NameOf(ChartTier tier) => Names[(int)tier];

    /// <summary>The tier in <paramref name="store"/>; none stored is beginner, and so is a value no tier has, with a warning.</summary>
    public static ChartTier Read(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(ProfileKeys.VideoPokerChartTier))
        {
            return ChartTier.Beginner;
        }

        var stored = store.GetString(ProfileKeys.VideoPokerChartTier);
        for (var i = 0; i < Names.Count; i++)
        {
            if (string.Equals(Names[i], stored, StringComparison.Ordinal))
            {
                return (ChartTier)i;
            }
        }

        Log.Warning($"{ProfileKeys.VideoPokerChartTier} holds \"{Printable(stored)}\", which is no chart tier; the beginner chart is shown.");
        return ChartTier.Beginner;
    }

    /// <summary>The tier of the current profile.</summary>
    public static ChartTier Current() => Read(Preferences.Store);

    /// <summary>Stores the tier and saves the profile.</summary>
    public static void Write(IPreferenceStore store, ChartTier tier)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!Enum.IsDefined(tier))
        {
            throw new ArgumentOutOfRangeException(nameof(tier), tier, "Not a chart tier.");
        }

        store.SetString(ProfileKeys.VideoPokerChartTier, NameOf(tier));
        store.Save();
    }

    /// <summary>A damaged value as the log shows it: control characters dropped, cut at 40 characters.</summary>
    private static string Printable(string value)
    {
        var kept = new string([.. value.Where(c => !char.IsControl(c)).Take(40)]);
        return value.Length > 40 ? kept + "…" : kept;
    }
}
