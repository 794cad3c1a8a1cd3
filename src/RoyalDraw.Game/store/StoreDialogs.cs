using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Store;

/// <summary>Registers the store's dialogs under their catalogue paths.</summary>
public static class StoreDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, PurchaseDialogLayout.Path, PurchaseDialogLayout.Build);
        Add(assets, PurchaseCompleteDialogLayout.Path, PurchaseCompleteDialogLayout.Build);
        Add(assets, OfferDialogLayout.NewPlayerPath, OfferDialogLayout.BuildNewPlayer);
        Add(assets, OfferDialogLayout.LastChancePath, OfferDialogLayout.BuildLastChance);
        Add(assets, OfferDialogLayout.SpecialPath, OfferDialogLayout.BuildSpecial);
    }

    /// <summary>Subscribes the store's dialogs to the events that open them.</summary>
    public static void HookEngineEvents()
    {
        PurchaseDialog.HookEngineEvent();
        PurchaseCompleteDialog.HookEngineEvent();
    }

    private static void Add(AssetRegistry assets, string path, Func<SceneObject> build)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterTemplate(path, build);
        }
    }
}
