namespace RoyalDraw.Game.Table;

/// <summary>
/// A settled double-up pick: how the picked card fared against the dealer's (above 0 higher, 0 equal,
/// below 0 lower), the coins credited for it, the stake a further double would play for (0 when none) and
/// the coins the pick played for that left the balance (0 when the balance could not give the stake back).
/// </summary>
public sealed record DoubleUpPick(int Outcome, long Credited, long Stake, long Staked);
