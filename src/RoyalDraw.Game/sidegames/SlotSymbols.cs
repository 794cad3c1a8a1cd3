using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.SideGames;

/// <summary>How the reels show their symbols and the winning lines.</summary>
public static class SlotSymbols
{
    public static readonly Color CellColour = Color.FromBytes(250, 246, 232);

    /// <summary>The colour of each pay line's stroke, in the order of <see cref="ClassicSevensMachine.Lines"/>.</summary>
    public static readonly IReadOnlyList<Color> LineColours =
    [
        Color.FromBytes(255, 214, 60), Color.FromBytes(60, 190, 255), Color.FromBytes(90, 220, 70), Color.FromBytes(255, 90, 170), Color.FromBytes(255, 140, 40),
    ];

    /// <summary>The asset path of the symbol's icon.</summary>
    public static string Icon(SlotSymbol symbol) => SlotArt.PathOf(symbol.ToString());
}
