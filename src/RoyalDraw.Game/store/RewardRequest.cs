namespace RoyalDraw.Game.Store;

/// <summary>A rewarded video asked for at a placement, and what to do with its reward.</summary>
internal sealed record RewardRequest(string Placement, Action Reward);
