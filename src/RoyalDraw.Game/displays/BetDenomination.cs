using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Displays;

/// <summary>The bet denomination, the coins one credit is worth, shared by video poker and keno and kept in the profile.</summary>
public static class BetDenomination
{
    public const string Key = ProfileKeys.VideoPokerBet;

    /// <summary>The stored denomination; the default when none is stored or the stored one is not a positive number of coins.</summary>
    public static long Read()
    {
        var store = Preferences.Store;
        if (!store.HasInt64(Key))
        {
            return DefaultAppSpecificConstants.VideoPokerDefaultBet;
        }

        var value = store.ReadInt64(Key);
        if (value <= 0)
        {
            // A credit worth nothing would make every balance endless credits and every bet free. Read every
            // frame by the readouts, so said once.
            var text = value.ToString(CultureInfo.InvariantCulture);
            Preferences.ReportCorrupt(store, Key, text, $"The stored bet {text} is not a number of coins; the bet is {DefaultAppSpecificConstants.VideoPokerDefaultBet}.");
            return DefaultAppSpecificConstants.VideoPokerDefaultBet;
        }

        return value;
    }

    /// <summary>Stores the denomination and commits the profile store.</summary>
    public static void Write(long coins)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(coins);
        var store = Preferences.Store;
        store.WriteInt64(Key, coins);
        store.Save();
    }
}
