namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The prototype of an awardable resource. Only the icon is ever set; that a prototype exists under a
/// resource name is what the reward pieces look for.
/// </summary>
public sealed record ProtoInventoryItem : ProtoData, IProtoItem, IProtoMarketItem
{
    public string? Icon { get; init; }

    public string? MarketIcon { get; init; }

    public IReadOnlyDictionary<string, long>? PurchaseCosts { get; init; }

    public long LevelUnlock { get; init; }

    public bool ShowInSpecial { get; init; }

    public bool ShowInMarket { get; init; }

    public int MarketPriority { get; init; }

    public int MaxInstances { get; init; }

    public bool ShowInInventory { get; init; }

    public int Rarity { get; init; }

    public string? Source1 { get; init; }

    public string? Source2 { get; init; }

    public string? Source3 { get; init; }

    public long CreationTimeSeconds { get; init; }

    public long CreationAccelerationCashCost { get; init; }

    public long SellPrice { get; init; }

    public long HardCashPrice { get; init; }

    public string? CraftingLoot { get; init; }

    public long VaultLimitBase { get; init; }

    public long VaultLimitMultiplier { get; init; }
}
