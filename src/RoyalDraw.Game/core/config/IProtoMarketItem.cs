namespace RoyalDraw.Game.Core.Config;

/// <summary>A prototype that could be offered in a market.</summary>
public interface IProtoMarketItem
{
    string? marketIcon { get; }

    /// <summary>Costs by currency item name.</summary>
    IReadOnlyDictionary<string, long>? purchaseCosts { get; }

    long levelUnlock { get; }

    bool showInSpecial { get; }

    bool showInMarket { get; }

    int marketPriority { get; }

    int maxInstances { get; }
}
