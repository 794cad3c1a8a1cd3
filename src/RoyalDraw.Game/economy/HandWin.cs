namespace RoyalDraw.Game.Economy;

/// <summary>A paying hand as the session counts it: its name in the paytable, its pay per credit, and how many ended so.</summary>
public readonly record struct HandWin(string Label, long Payout, long Count = 1);
