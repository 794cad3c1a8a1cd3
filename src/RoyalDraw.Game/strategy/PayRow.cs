namespace RoyalDraw.Game.Strategy;

/// <summary>One paytable row as the strategy engine reads it: a hand type, its label and its pay per credit.</summary>
public readonly record struct PayRow(int HandType, string Label, int Payout);
