namespace RoyalDraw.Game.Lobby;

/// <summary>A bet the table can be set to: coins per credit and the number of hands.</summary>
public sealed record BetChoice(long Denomination, int Hands);
