namespace RoyalDraw.Game.SideGames;

/// <summary>A pay line that won: its index in the machine's lines, the pay-table row and what it pays per credit.</summary>
public sealed record SlotLineWin(int Line, SlotPay Pay)
{
    public int Pays => Pay.Pays;
}
