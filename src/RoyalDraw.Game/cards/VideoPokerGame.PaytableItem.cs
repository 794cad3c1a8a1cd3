using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    /// <summary>A paytable row: the label shown for the win, the coins paid per credit bet, the highlight colour.</summary>
    public readonly record struct PaytableItem(string Name, int Payout, Color Color)
    {
        public PaytableItem(string name, int payout)
            : this(name, payout, Black)
        {
        }
    }
}
