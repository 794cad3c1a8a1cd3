namespace RoyalDraw.Game.Store;

/// <summary>What the ad and offer rules look at: the launch count, whole days since install, payer status and whether this is the beta edition.</summary>
public readonly record struct AdContext(int Session, int Day, bool IsPayer, bool IsBeta = false);
