/*
 * Builds the store dialog from the shipped edition's coin packages, laying them out as a grid of
 * tiles. BuildPackage gives each tile its coins, amount and price button, and ties the button to
 * its product through PurchaseButton. LocalizedPriceButton can later replace the printed price
 * with the purchase service's own text.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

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
        var (dialog, scaffold) = Controls.Dialog<PurchaseDialog>(Path, "Buy Coins", new Vector2(1000, 620));
        // Closing goes through ClosePurchaseDialog, since that is where the special offer may
        // follow.
        Controls.RouteCloseButton(scaffold, static b => b.GameObject.GetComponentInParent<PurchaseDialog>()?.ClosePurchaseDialog());
        // The role filter keeps the offer packages out of the store. Catalogue order decides the
        // tile order, and packages past the sixth are left out.
        var packages = EditionSettings.Shipped.Products.Where(p => p.Role == ProductRole.CoinPackage).Take(MaxPackages).ToArray();
        for (var i = 0; i < packages.Length; i++)
        {
            // The column gives x -300, 0 or 300 and the first three go in the upper row; index 4,
            // for example, lands at x 0, y -120.
            var x = ((i % 3) - 1) * 300f;
            var y = i < 3 ? 110f : -120f;
            BuildPackage(scaffold.Body, dialog, packages[i], i, x, y);
        }

        var notice = Controls.Text(scaffold.Root, "Notice", new Frame(0f, -278f, 800f, 30f), TestStorePanel.NoticeText, fontSize: 22f, color: Palette.Cream);
        notice.Bold = false;
        return scaffold.Root;
    }

    private static void BuildPackage(SceneObject body, PurchaseDialog dialog, Product product, int index, float x, float y)
    {
        var tile = Controls.Child(body, PackagePrefix + product.Id, new Frame(x, y, 270f, 210f));
        var face = tile.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;
        face.Color = new Color(0.75f, 0.85f, 1f, 1f);

        // Bigger packages show a bigger pile of coins.
        var coins = Math.Min(index + 1, 4);
        for (var c = 0; c < coins; c++)
        {
            // Dividing by 2f keeps the pile centred for even counts: four coins stand at x -39,
            // -13, 13 and 39. Odd-numbered coins are raised by 6.
            Controls.Picture(tile, "Coin" + c, new Frame((c - ((coins - 1) / 2f)) * 26f, 56f + ((c % 2) * 6f), 62f, 62f), ArtCatalog.Coin);
        }

        Controls.Outlined(Controls.Text(tile, "Amount", new Frame(0f, 4f, 240f, 42f), CoinAmount.Text(product.PayoutQuantity), fontSize: 36f, color: Palette.TextGold));
        Controls.Text(tile, "Caption", new Frame(0f, -27f, 200f, 22f), "COINS", fontSize: 20f, color: Color.White);

        // The price button stands inside the package's frame, clear of its rim at the bottom.
        var price = Controls.Button(tile, PriceButtonName, new Frame(0f, -66f, 200f, 52f), product.LocalizedPriceText, style: ButtonStyle.Green, fontSize: 28f, face: ButtonFace.Sliced).GameObject;
        // The product is bound by its identifier, which PurchaseButton passes to the purchase
        // manager on a tap.
        var purchase = price.AddComponent<PurchaseButton>();
        purchase.ProductId = product.Id;
        purchase.Completed = dialog.OnPurchaseComplete;
        // LocalizedPriceButton looks for the PurchaseButton on its own object to learn the
        // product, so both must sit on the price button. The label keeps the shipped price when
        // the service has no usable text.
        price.AddComponent<LocalizedPriceButton>().Price = price.GetComponentInChildren<Label>();
    }
}
