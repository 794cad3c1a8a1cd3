using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Displays;

/// <summary>The bet denomination, the coins one credit is worth, shared by video poker and keno and kept in the profile.</summary>
public static class BetDenomination
{
    public const string Key = ProfileKeys.VideoPokerBet;

    /// <summary>The denominations offered, in coins: $0.05 to $5.</summary>
    public static readonly IReadOnlyList<long> Offered = [5, 10, 25, 50, 100, 500];

    /// <summary>The stored denomination; the default when none is stored or the stored one is not one the game offers.</summary>
    public static long Read()
    {
        var store = Preferences.Store;
        if (!store.HasInt64(Key))
        {
            return DefaultAppSpecificConstants.VideoPokerDefaultBet;
        }

        var value = store.ReadInt64(Key);
        if (!Offered.Contains(value))
        {
            // A credit worth nothing would make every balance endless credits and every bet free; one worth
            // more than any balance would refuse every deal. Read every frame by the readouts, so said once.
            var text = value.ToString(CultureInfo.InvariantCulture);
            var why = value <= 0 ? "is not a number of coins" : "is not a bet the game offers";
            Preferences.ReportCorrupt(store, Key, text, $"The stored bet {text} {why}; the bet is {DefaultAppSpecificConstants.VideoPokerDefaultBet}.");
            return DefaultAppSpecificConstants.VideoPokerDefaultBet;
        }

        return value;
    }

    /// <summary>Stores one of the <see cref="Offered"/> denominations and commits the profile store.</summary>
    public static void Write(long coins)
    {
        if (!Offered.Contains(coins))
        {
            throw new ArgumentOutOfRangeException(nameof(coins), coins, "The game offers no such bet.");
        }

        var store = Preferences.Store;
        store.WriteInt64(Key, coins);
        store.Save();
    }
}
