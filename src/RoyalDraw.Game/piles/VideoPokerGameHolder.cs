using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Piles;

/// <summary>The root component of a variant template: the variant object the table plays with.</summary>
public sealed class VideoPokerGameHolder : Component
{
    public VideoPokerGame? VideoPokerGame;
}
