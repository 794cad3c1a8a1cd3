namespace RoyalDraw.Game.Support;

/// <summary>One support award found for the player: its identifier, the text shown and the coins it gives.</summary>
public sealed record SupportAward(string Id, string Message, long Amount);
