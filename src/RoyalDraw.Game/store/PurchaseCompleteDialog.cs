/*
 * Opens the thank-you dialog when the purchase-complete notification fires, once HookEngineEvent
 * has subscribed it. Without a UI manager nothing opens.
 */
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Thanks the player after every completed purchase.</summary>
public class PurchaseCompleteDialog : ZoDialog
{
    public const string TitleText = "Thank You!";
    public const string SummaryText = "Your coins have been added to your balance. Good luck at the tables!";

    public static void HookEngineEvent()
    {
        // Removing the handler first keeps a single subscription however often this runs, so one
        // notification opens one dialog.
        ZoEngineNotifications.UIOpenPurchaseCompleteDialog -= PurchaseCompleteDialogShow;
        ZoEngineNotifications.UIOpenPurchaseCompleteDialog += PurchaseCompleteDialogShow;
    }

    public static void PurchaseCompleteDialogShow() => ZoUIManager.Instance?.OpenCustomDialog<PurchaseCompleteDialog>();
}
