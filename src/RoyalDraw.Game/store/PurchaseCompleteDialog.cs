/*
 * Opens the thank-you dialog whenever UIOpenPurchaseCompleteDialog is raised, provided
 * HookEngineEvent has run before.
 */
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>Thanks the player after every completed purchase.</summary>
public class PurchaseCompleteDialog : Dialog
{
    public const string TitleText = "Thank You!";
    public const string SummaryText = "Your coins have been added to your balance. Good luck at the tables!";

    public static void HookEngineEvent()
    {
        // Removing the handler first keeps a single subscription when this runs again, so one
        // purchase cannot open the dialog twice.
        EngineEvents.UIOpenPurchaseCompleteDialog -= PurchaseCompleteDialogShow;
        EngineEvents.UIOpenPurchaseCompleteDialog += PurchaseCompleteDialogShow;
    }

    public static void PurchaseCompleteDialogShow() => DialogManager.Instance?.OpenCustomDialog<PurchaseCompleteDialog>();
}
