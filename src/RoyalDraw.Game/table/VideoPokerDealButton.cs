using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The DEAL/DRAW button. It carries the buttons the table shows beside it (double, share, buy credits) and
/// its own label, which the table sets to "DEAL" or "DRAW".
/// </summary>
public class VideoPokerDealButton : Component
{
    public const string DealText = "DEAL";
    public const string DrawText = "DRAW";

    public Button? DoubleButton { get; set; }

    public Button? ShareButton { get; set; }

    public Button? BuyCreditsButton { get; set; }

    public Label? ButtonLabel { get; set; }

    public void OnDealClick() => GameEvents.RaiseVideoPokerDealEvent();
}
