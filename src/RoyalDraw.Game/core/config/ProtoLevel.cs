namespace RoyalDraw.Game.Core.Config;

/// <summary>One row of the level table.</summary>
public sealed record ProtoLevel : ProtoData
{
    /// <summary>The level number.</summary>
    public long level { get; init; }

    /// <summary>Total experience at which this level begins.</summary>
    public long xpRequirement { get; init; }

    /// <summary>Coin amount attached to the level.</summary>
    public long reward { get; init; }

    /// <summary>What the level unlocks: 1 higher maximum bet, 2 more experience per bet, 3 coin bonus, 4 new machine.</summary>
    public long unlockType { get; init; }

    /// <summary>Experience multiplier that goes with unlock type 2.</summary>
    public long xpMultiple { get; init; }

    public long marketItemLevelReveal { get; init; }

    public long betLevelUnlock { get; init; }
}
