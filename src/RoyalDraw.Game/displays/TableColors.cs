using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Displays;

/// <summary>The table colours the player can choose, each with the felt picture drawn in it.</summary>
public static class TableColors
{
    /// <summary>The choices in the order the dialog shows them; green, the colour of a new profile, first.</summary>
    public static readonly IReadOnlyList<(string Name, Color Color)> All =
    [
        ("Green", DefaultAppSpecificConstants.VideoPokerDefaultBackgroundColor),
        .. ArtCatalog.Felts.Where(f => f.Name != "Green").Select(f => (f.Name, Color.FromBytes(f.Color.Red, f.Color.Green, f.Color.Blue))),
    ];

    /// <summary>The name of a colour of the list, or null for any other colour.</summary>
    public static string? NameOf(Color color)
    {
        foreach (var (name, c) in All)
        {
            if (c == color)
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>The felt picture of a colour of the list; the green felt for any other colour.</summary>
    public static string FeltPathOf(Color color) => ArtCatalog.FeltOf(NameOf(color) ?? "Green");
}
