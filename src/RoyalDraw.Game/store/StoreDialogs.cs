/*
 * Connects the store's dialogs to the game in two parts. Register pairs each catalogue path with
 * the layout method that builds its tree, and HookEngineEvents subscribes the dialogs that open on
 * a notification. A new store dialog needs its path and builder added to Register.
 */
using RoyalDraw.Engine.Assets;

namespace RoyalDraw.Game.Store;

/// <summary>Registers the store's dialogs under their catalogue paths.</summary>
public static class StoreDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterTemplateOnce(PurchaseDialogLayout.Path, PurchaseDialogLayout.Build);
        assets.RegisterTemplateOnce(PurchaseCompleteDialogLayout.Path, PurchaseCompleteDialogLayout.Build);
        assets.RegisterTemplateOnce(OfferDialogLayout.NewPlayerPath, OfferDialogLayout.BuildNewPlayer);
        assets.RegisterTemplateOnce(OfferDialogLayout.LastChancePath, OfferDialogLayout.BuildLastChance);
        assets.RegisterTemplateOnce(OfferDialogLayout.SpecialPath, OfferDialogLayout.BuildSpecial);
        assets.RegisterTemplateOnce(VideoDialogLayout.PromptPath, VideoDialogLayout.BuildPrompt);
        assets.RegisterTemplateOnce(VideoDialogLayout.AwardPath, VideoDialogLayout.BuildAward);
    }

    /// <summary>Subscribes the store's dialogs to the events that open them.</summary>
    public static void HookEngineEvents()
    {
        // Only the store and the thank-you dialog listen for notifications here; both hooks
        // unsubscribe first, so a repeated call adds no second handler.
        PurchaseDialog.HookEngineEvent();
        PurchaseCompleteDialog.HookEngineEvent();
    }
}
