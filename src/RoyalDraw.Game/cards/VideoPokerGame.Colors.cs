using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    // The highlight colours of the paytable rows.
    public static readonly Color maroon = Color.FromBytes(144, 0, 0);
    public static readonly Color red = Color.FromBytes(254, 28, 38);
    public static readonly Color orange = Color.FromBytes(249, 129, 33);
    public static readonly Color lightOrange = Color.FromBytes(255, 185, 0);
    public static readonly Color yellow = Color.FromBytes(255, 242, 0);
    public static readonly Color yellowGreen = Color.FromBytes(255, 180, 0);
    public static readonly Color lime = Color.FromBytes(111, 212, 20);
    public static readonly Color green = Color.FromBytes(0, 169, 0);
    public static readonly Color aqua = Color.FromBytes(0, 170, 138);
    public static readonly Color cyan = Color.FromBytes(72, 221, 225);
    public static readonly Color navy = Color.FromBytes(62, 121, 246);
    public static readonly Color purple = Color.FromBytes(146, 74, 255);
    public static readonly Color purpleRed = Color.FromBytes(172, 27, 176);
    public static readonly Color magenta = Color.FromBytes(239, 23, 185);
    public static readonly Color redPink = Color.FromBytes(237, 19, 94);
    public static readonly Color black = Color.FromBytes(0, 0, 0);
    public static readonly Color white = Color.FromBytes(255, 255, 255);

    /// <summary>The colour of a hand that wins nothing.</summary>
    public static readonly Color noWinColor = new(0, 0, 1, 1);
}
