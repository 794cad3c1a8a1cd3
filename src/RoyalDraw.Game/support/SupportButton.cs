using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>The control that starts the support flow: the player writes to support with a mail prefilled with their details.</summary>
public sealed class SupportButton : ZoButtonAction
{
    public override void PerformAction() => SendSupportEmail();

    /// <summary>Opens the support mail.</summary>
    public static void SendSupportEmail() => SupportManager.Instance?.SendSupportEmail(string.Empty, string.Empty);
}
