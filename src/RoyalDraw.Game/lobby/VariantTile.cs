using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Lobby;

/// <summary>A variant's tile in the lobby list: its display name and, once known, its return to the player.</summary>
public class VariantTile : Component
{
    /// <summary>Where the name sits with the return line below it, and alone.</summary>
    public const float NameYWithReturn = 11f;

    public string ClassName { get; set; } = string.Empty;

    public Label? NameLabel { get; set; }

    public Label? ReturnLabel { get; set; }

    /// <summary>The return as a fraction of the stake (0.9954), or null until it is known.</summary>
    public double? Return { get; private set; }

    /// <summary>The return as the tile shows it: 0.99544 gives "99.54%".</summary>
    public static string FormatReturn(double ret) => (ret * 100d).ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>Shows the return under the name; a value that is not a number clears it.</summary>
    public void SetReturn(double ret)
    {
        var known = double.IsFinite(ret) && ret >= 0d;
        Return = known ? ret : null;
        if (ReturnLabel != null)
        {
            ReturnLabel.Text = known ? "RETURN " + FormatReturn(ret) : string.Empty;
            ReturnLabel.GameObject.SetActive(known);
        }

        if (NameLabel != null)
        {
            NameLabel.GameObject.LocalY = known ? NameYWithReturn : 0f;
        }
    }
}
