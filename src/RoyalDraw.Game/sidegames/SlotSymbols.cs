using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.SideGames;

/// <summary>How the reels show their symbols and the winning lines.</summary>
public static class SlotSymbols
{
    public static readonly Color CellColour = Color.FromBytes(250, 246, 232);

    public static readonly IReadOnlyList<Color> LineColours =
    [
        Color.FromBytes(255, 214, 60), Color.FromBytes(120, 220, 255), Color.FromBytes(150, 240, 120), Color.FromBytes(255, 150, 200), Color.FromBytes(255, 170, 90),
    ];

    public static string Text(SlotSymbol symbol) => symbol switch
    {
        SlotSymbol.Seven => "7",
        SlotSymbol.Bar => "BAR",
        SlotSymbol.Bell => "BELL",
        SlotSymbol.Plum => "PLUM",
        SlotSymbol.Orange => "ORANGE",
        SlotSymbol.Lemon => "LEMON",
        _ => "CHERRY",
    };

    public static Color Colour(SlotSymbol symbol) => symbol switch
    {
        SlotSymbol.Seven => Color.FromBytes(210, 20, 30),
        SlotSymbol.Bar => Color.FromBytes(20, 20, 30),
        SlotSymbol.Bell => Color.FromBytes(200, 140, 0),
        SlotSymbol.Plum => Color.FromBytes(110, 30, 140),
        SlotSymbol.Orange => Color.FromBytes(230, 110, 0),
        SlotSymbol.Lemon => Color.FromBytes(170, 160, 0),
        _ => Color.FromBytes(190, 0, 60),
    };
}
