/*
 * Defines the colours shared by the game's paytables and results. A paytable row carries its
 * colour in its PaytableItem, and SetResult copies that into WinColor; a hand type without a row
 * gets NoWinColor instead.
 */
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Cards;

public partial class VideoPokerGame
{
    // The highlight colours of the paytable rows.
    public static readonly Color Maroon = Color.FromBytes(144, 0, 0);
    public static readonly Color Red = Color.FromBytes(254, 28, 38);
    public static readonly Color Orange = Color.FromBytes(249, 129, 33);
    public static readonly Color LightOrange = Color.FromBytes(255, 185, 0);
    public static readonly Color Yellow = Color.FromBytes(255, 242, 0);
    /// <summary>
    /// Differs from LightOrange only in the green channel, 180 against 185, so rows in these two
    /// colours look almost the same.
    /// </summary>
    public static readonly Color YellowGreen = Color.FromBytes(255, 180, 0);
    public static readonly Color Lime = Color.FromBytes(111, 212, 20);
    public static readonly Color Green = Color.FromBytes(0, 169, 0);
    public static readonly Color Aqua = Color.FromBytes(0, 170, 138);
    public static readonly Color Cyan = Color.FromBytes(72, 221, 225);
    public static readonly Color Navy = Color.FromBytes(62, 121, 246);
    public static readonly Color Purple = Color.FromBytes(146, 74, 255);
    public static readonly Color PurpleRed = Color.FromBytes(172, 27, 176);
    public static readonly Color Magenta = Color.FromBytes(239, 23, 185);
    public static readonly Color RedPink = Color.FromBytes(237, 19, 94);
    /// <summary>
    /// Also the default of PaytableItem's two-argument constructor, so a change here recolours each
    /// row made without a colour.
    /// </summary>
    public static readonly Color Black = Color.FromBytes(0, 0, 0);
    public static readonly Color White = Color.FromBytes(255, 255, 255);

    /// <summary>The colour of a hand that wins nothing.</summary>
    public static readonly Color NoWinColor = new(0, 0, 1, 1);
}
