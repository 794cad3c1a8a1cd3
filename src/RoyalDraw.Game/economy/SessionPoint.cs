namespace RoyalDraw.Game.Economy;

/// <summary>
/// The session after one play at the tables: the hands played so far, the coins won less the coins bet
/// (the double-up game's too), and what the hands would have come to on average under the best play.
/// </summary>
public readonly record struct SessionPoint(long Hands, long Net, double ExpectedNet);
