namespace RoyalDraw.Game.Piles;

/// <summary>A deck, hand position or discard pile: laid out as a plain pile.</summary>
public class PileDeck : Pile
{
}
