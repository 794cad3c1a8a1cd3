namespace RoyalDraw.Game.SideGames;

/// <summary>A row of the pay table: the symbols a line must show from the left (null: any symbol) and what it pays per credit.</summary>
public sealed record SlotPay(string Name, SlotSymbol? First, SlotSymbol? Second, SlotSymbol? Third, int Pays)
{
    public bool Matches(SlotSymbol a, SlotSymbol b, SlotSymbol c) =>
        (First == null || First == a) && (Second == null || Second == b) && (Third == null || Third == c);
}
