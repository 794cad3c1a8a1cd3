namespace RoyalDraw.Game.Keno;

/// <summary>One paying hit count of a card and its pay in credits at the card's bet.</summary>
public readonly record struct KenoPayRow(int Hits, int Value);
