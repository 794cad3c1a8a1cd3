namespace RoyalDraw.Tests.SideGames;

/// <summary>A card of the rules alone: a rank (Two 1 … Ace 13), a suit and which side shows.</summary>
internal sealed class PlainCard(int rank, int suit = 0)
{
    public int Rank { get; } = rank;

    public int Suit { get; } = suit;

    public bool FaceUp { get; set; }

    public override string ToString() => $"{Rank}/{Suit}";
}
