using RoyalDraw.Engine.Rendering;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Cards;

/// <summary>One row of a variant's paytable as the catalogue lists it.</summary>
public readonly record struct PaytableRow(PokerHandType HandType, string Label, int Payout, Color Color)
{
    public PaytableItem Item => new(Label, Payout, Color);
}
