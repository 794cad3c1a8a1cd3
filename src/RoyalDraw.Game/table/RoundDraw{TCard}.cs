namespace RoyalDraw.Game.Table;

/// <summary>
/// A settled draw: the positions that took new cards (the same on every hand), the main hand's five cards
/// and result, each extra hand's result in order, and the coins won, already credited and saved.
/// </summary>
public sealed record RoundDraw<TCard>(
    IReadOnlyList<int> Replaced,
    IReadOnlyList<TCard> Cards,
    HandResult Main,
    IReadOnlyList<HandResult> ExtraHands,
    long ExtraWon,
    long TotalWon,
    long CreditsWon);
