namespace RoyalDraw.Game.Table;

/// <summary>A paid deal: the bet per hand and its credits, what all hands cost, the five cards dealt and how they read.</summary>
public sealed record RoundDeal<TCard>(long Bet, int Credits, long Total, IReadOnlyList<TCard> Cards, HandResult Hand);
