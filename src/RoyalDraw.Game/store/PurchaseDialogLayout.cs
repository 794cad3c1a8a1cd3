/*
 * Builds the store dialog from the shipped coin packages, one tile each, with a notice below them.
 * Each tile's price button carries two cooperating components: PurchaseButton holds the product
 * identifier and buys on a tap, and LocalizedPriceButton reads that identifier to refresh the
 * price text. The caption therefore starts with the shipped price and changes only if the purchase
 * service has a usable one.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Store;

/// <summary>The store's layout: up to six coin packages in two rows of three, each with its coins and a price button, and the test-store notice.</summary>
public static class PurchaseDialogLayout
{
    public const string Path = "PurchaseDialog";
    public const string PackagePrefix = "Package_";
    public const string PriceButtonName = "PriceButton";
    public const int MaxPackages = 6;

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<PurchaseDialog>(Path, "Buy Coins", new Vector2(1000, 620));
        // Closing must go through ClosePurchaseDialog, because that is where the special offer is
        // considered once the store has closed.
        StoreControls.RouteCloseButton(parts, static b => b.GameObject.GetComponentInParent<PurchaseDialog>()?.ClosePurchaseDialog());
        // Catalogue order decides the tiles: the first six coin packages are kept and later ones
        // are not shown. With none, only the shell and the notice remain.
        var packages = EditionSettings.Shipped.Products.Where(p => p.Role == ProductRole.CoinPackage).Take(MaxPackages).ToArray();
        for (var i = 0; i < packages.Length; i++)
        {
            // The index fills columns at -300, 0 and 300, then moves to the lower row: index 4
            // gives x = (1 - 1) * 300 = 0 and y = -120.
            var x = ((i % 3) - 1) * 300f;
            var y = i < 3 ? 110f : -120f;
            BuildPackage(parts.Body, dialog, packages[i], i, x, y);
        }

        var notice = Text(parts.Root, "Notice", TestStorePanel.NoticeText, 0f, -278f, 800f, 30f, 22f, StoreControls.Cream);
        notice.Bold = false;
        return parts.Root;
    }

    private static void BuildPackage(SceneObject body, PurchaseDialog dialog, Product product, int index, float x, float y)
    {
        var tile = Child(body, PackagePrefix + product.Id, x, y, 270f, 210f);
        var face = tile.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;
        face.Color = new Color(0.75f, 0.85f, 1f, 1f);

        // Bigger packages show a bigger pile of coins.
        var coins = Math.Min(index + 1, 4);
        for (var c = 0; c < coins; c++)
        {
            // Subtracting half of coins - 1 centres the pile: four coins stand at -39, -13, 13 and
            // 39, a single one at 0. Odd-numbered coins sit 6 higher.
            StoreControls.Picture(tile, "Coin" + c, ArtCatalog.Coin, (c - ((coins - 1) / 2f)) * 26f, 52f + ((c % 2) * 6f), 62f, 62f);
        }

        StoreControls.Outlined(Text(tile, "Amount", StoreControls.Coins(product.PayoutQuantity), 0f, 0f, 240f, 44f, 36f, StoreControls.Gold));
        Text(tile, "Caption", "COINS", 0f, -32f, 200f, 24f, 20f, Color.White);

        var price = StoreControls.Button(tile, PriceButtonName, product.LocalizedPriceText, ButtonStyle.Green, 0f, -76f, 200f, 58f, 30f);
        var purchase = price.AddComponent<PurchaseButton>();
        purchase.ProductId = product.Id;
        purchase.Completed = dialog.OnPurchaseComplete;
        // The label found here is the caption that StoreControls.Button has just made.
        // LocalizedPriceButton does nothing without both this label and a PurchaseButton on the
        // same object.
        price.AddComponent<LocalizedPriceButton>().Price = price.GetComponentInChildren<Label>();
    }
}
