using SkiaSharp;

namespace RoyalDraw.Game.Art;

/// <summary>
/// The ink of each suit on a card face. The usual deck prints diamonds and hearts red, spades and clubs
/// black; the four-colour deck gives every suit its own ink (diamonds blue, clubs green), so the suits
/// stay apart on the small cards of the many-hand tables.
/// </summary>
public sealed class SuitInks
{
    public static readonly SKColor DiamondBlue = new(20, 70, 200);

    public static readonly SKColor ClubGreen = new(0, 128, 40);

    private readonly SKColor[] _bySuit;

    private SuitInks(SKColor diamond, SKColor heart, SKColor spade, SKColor club) => _bySuit = [diamond, heart, spade, club];

    /// <summary>Red diamonds and hearts, black spades and clubs.</summary>
    public static SuitInks TwoColour { get; } = new(ProceduralArt.SuitRed, ProceduralArt.SuitRed, ProceduralArt.SuitBlack, ProceduralArt.SuitBlack);

    /// <summary>Blue diamonds, red hearts, black spades, green clubs.</summary>
    public static SuitInks FourColour { get; } = new(DiamondBlue, ProceduralArt.SuitRed, ProceduralArt.SuitBlack, ClubGreen);

    /// <summary>The ink of suit 0-3 (diamond, heart, spade, club).</summary>
    public SKColor Of(int suit) =>
        suit is >= 0 and <= 3
            ? _bySuit[suit]
            : throw new ArgumentOutOfRangeException(nameof(suit), suit, "Suits are 0 to 3.");
}
