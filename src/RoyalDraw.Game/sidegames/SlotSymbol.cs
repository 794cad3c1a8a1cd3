namespace RoyalDraw.Game.SideGames;

/// <summary>The symbols on the reels of a classic machine.</summary>
public enum SlotSymbol
{
    Cherry,
    Lemon,
    Orange,
    Plum,
    Bell,
    Bar,
    Seven,
}
