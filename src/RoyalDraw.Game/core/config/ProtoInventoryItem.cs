namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The prototype of an awardable resource. Only the icon is ever set; that a prototype exists under a
/// resource name is what the reward pieces look for.
/// </summary>
public sealed record ProtoInventoryItem : ProtoData, IProtoItem, IProtoMarketItem
{
    public string? icon { get; init; }

    public string? marketIcon { get; init; }

    public IReadOnlyDictionary<string, long>? purchaseCosts { get; init; }

    public long levelUnlock { get; init; }

    public bool showInSpecial { get; init; }

    public bool showInMarket { get; init; }

    public int marketPriority { get; init; }

    public int maxInstances { get; init; }

    public bool showInInventory { get; init; }

    public int rarity { get; init; }

    public string? source1 { get; init; }

    public string? source2 { get; init; }

    public string? source3 { get; init; }

    public long creationTimeSeconds { get; init; }

    public long creationAccelerationCashCost { get; init; }

    public long sellPrice { get; init; }

    public long hardCashPrice { get; init; }

    public string? craftingLoot { get; init; }

    public long vaultLimitBase { get; init; }

    public long vaultLimitMultiplier { get; init; }
}
