namespace RoyalDraw.Game.SideGames;

/// <summary>A paid spin, already settled: the stops, the winning lines, the coins bet and the coins won.</summary>
public sealed record SlotSpin(IReadOnlyList<int> Stops, IReadOnlyList<SlotLineWin> Wins, long Bet, long Won);
