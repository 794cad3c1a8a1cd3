using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>The bonus panel: the doubled credits won so far and the free spins left.</summary>
public class KenoBonusSpinView : Component
{
    public Label? TotalWonText { get; set; }

    public Label? SpinsLeftText { get; set; }

    public void SetTotalWon(int total)
    {
        if (TotalWonText != null)
        {
            TotalWonText.Text = total.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetSpinsLeft(int spins)
    {
        if (SpinsLeftText != null)
        {
            SpinsLeftText.Text = spins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
