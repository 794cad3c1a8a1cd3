using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>Tells the player that a bet could not be paid and where more coins come from.</summary>
public class OutOfCoinsDialog : ZoDialog
{
    public const string TitleText = "Out of Coins";
    public const string MessageText = "You are out of coins";
    public const string HintText = "Collect your hourly bonus in the lobby, or lower the bet.";

    public Label? TitleLabel { get; set; }

    public Label? MessageLabel { get; set; }

    public Label? HintLabel { get; set; }
}
