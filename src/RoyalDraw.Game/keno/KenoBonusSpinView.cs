using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Keno;

/// <summary>The bonus panel: the doubled credits won so far and the free spins left.</summary>
public class KenoBonusSpinView : Component
{
    public Label? TotalWonText { get; set; }

    public Label? SpinsLeftText { get; set; }

    /// <summary>A draw started the free spins: the panel shows, with nothing won yet.</summary>
    public void Open(int spinsLeft)
    {
        SetTotalWon(0);
        SetSpinsLeft(spinsLeft);
        GameObject.SetActive(true);
    }

    /// <summary>A free spin's balls start to fall: the spins left as the player has seen them, without the spins its own catch adds.</summary>
    public void StartSpin(KenoDraw spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        SetSpinsLeft(spin.BonusSpinsLeft - spin.BonusSpinsAdded);
    }

    /// <summary>A free spin's result: the bonus so far and the spins left.</summary>
    public void ShowSpin(KenoDraw spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        SetTotalWon(spin.BonusTotal);
        SetSpinsLeft(spin.BonusSpinsLeft);
    }

    public void Close() => GameObject.SetActive(false);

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
