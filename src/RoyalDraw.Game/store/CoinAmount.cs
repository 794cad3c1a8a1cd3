using System.Globalization;

namespace RoyalDraw.Game.Store;

/// <summary>The coin amounts the store writes.</summary>
public static class CoinAmount
{
    /// <summary>A coin amount with thousands separators: 25,000.</summary>
    public static string Text(long coins) => coins.ToString("N0", CultureInfo.InvariantCulture);
}
