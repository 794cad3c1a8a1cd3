using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Cards;

/// <summary>The root component of a variant template: the variant object the table plays with.</summary>
public sealed class VideoPokerGameHolder : Component
{
    public VideoPokerGame? videoPokerGame;
}
