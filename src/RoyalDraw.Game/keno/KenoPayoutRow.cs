using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>A card's line on the control card: its bet, hits, marks and pay.</summary>
public class KenoPayoutRow : Component
{
    public Label? Bet { get; set; }

    public Label? Hit { get; set; }

    public Label? Pick { get; set; }

    public Label? Pays { get; set; }
}
