using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>A pay row of a card: the hit count and what it pays at the card's bet.</summary>
public class KenoPaytableRow : Component
{
    public Label? HitLabel { get; set; }

    public Label? ValueLabel { get; set; }
}
