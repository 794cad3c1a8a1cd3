namespace RoyalDraw.Game.Core.Config;

/// <summary>One row of the level table.</summary>
public sealed record ProtoLevel : ProtoData
{
    /// <summary>The level number.</summary>
    public long Level { get; init; }

    /// <summary>Total experience at which this level begins.</summary>
    public long XpRequirement { get; init; }

    /// <summary>Coin amount attached to the level.</summary>
    public long Reward { get; init; }

    /// <summary>What the level unlocks: 1 higher maximum bet, 2 more experience per bet, 3 coin bonus, 4 new machine.</summary>
    public long UnlockType { get; init; }

    /// <summary>Experience multiplier that goes with unlock type 2.</summary>
    public long XpMultiple { get; init; }

    public long MarketItemLevelReveal { get; init; }

    public long BetLevelUnlock { get; init; }
}
