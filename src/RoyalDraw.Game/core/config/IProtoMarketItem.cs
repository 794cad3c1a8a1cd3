namespace RoyalDraw.Game.Core.Config;

/// <summary>A prototype that could be offered in a market.</summary>
public interface IProtoMarketItem
{
    string? MarketIcon { get; }

    /// <summary>Costs by currency item name.</summary>
    IReadOnlyDictionary<string, long>? PurchaseCosts { get; }

    long LevelUnlock { get; }

    bool ShowInSpecial { get; }

    bool ShowInMarket { get; }

    int MarketPriority { get; }

    int MaxInstances { get; }
}
