namespace RoyalDraw.Game.Table;

/// <summary>The start of a double-up: the stake, whether it could be taken back, and the five cards dealt, the dealer's first.</summary>
public sealed record DoubleUpDeal<TCard>(long Stake, bool StakeTaken, IReadOnlyList<TCard> Cards);
