/*
 * Builds the scene trees of the special offer and the two timed deals. Each builder creates a
 * dialog shell, then BuildBody fills it from the shipped product of the given role and hands back
 * the purchase component. The builder connects that component to the dialog's completion handler,
 * which runs after the credit. BuildTimed also routes the close button through the dialog and adds
 * a countdown band, which the special offer does not have.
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

/// <summary>The layouts of the three offers: the package's coins and price, a buy button, and for the timed deals their countdown.</summary>
public static class OfferDialogLayout
{
    public const string NewPlayerPath = "NewPlayerOfferDialog";
    public const string LastChancePath = "LastChanceOfferDialog";
    public const string SpecialPath = "SpecialOfferDialog";
    public const string BuyButtonName = "OfferBuyButton";
    public const string CountdownName = "Countdown";

    public static SceneObject BuildNewPlayer() => BuildTimed<NewPlayerOfferDialog>(NewPlayerPath, "Welcome Deal", "A one-time deal for new players!", ProductRole.NewPlayerOffer);

    public static SceneObject BuildLastChance() => BuildTimed<LastChanceOfferDialog>(LastChancePath, "Last Chance Deal", "Your welcome deal is back, for a short time!", ProductRole.LastChanceOffer);

    public static SceneObject BuildSpecial()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<SpecialOfferDialog>(SpecialPath, "Special Offer", new Vector2(720, 520));
        var buy = BuildBody(parts, "More coins for your money, today only!", ProductRole.SpecialOffer);
        if (buy != null)
        {
            buy.Completed = dialog.OnPurchaseComplete;
        }

        return parts.Root;
    }

    private static SceneObject BuildTimed<T>(string path, string title, string tagline, ProductRole role)
        where T : TimedOfferDialog, new()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<T>(path, title, new Vector2(720, 560));
        // Looking up the base type lets one handler serve either timed dialog. The plain close
        // component is removed, so a tap reaches the dialog's own OnClose.
        StoreControls.RouteCloseButton(parts, static b => b.GameObject.GetComponentInParent<TimedOfferDialog>()?.OnClose());
        var buy = BuildBody(parts, tagline, role);
        if (buy != null)
        {
            buy.Completed = dialog.OnPurchaseComplete;
        }

        var band = Child(parts.Root, "CountdownBand", 0f, -120f, 300f, 54f);
        var face = band.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Red));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        // The label starts at the full deal length and is handed to the dialog, whose
        // CountdownLabel would otherwise have nothing to point at.
        dialog.CountdownLabel = StoreControls.Outlined(Text(band, CountdownName, OfferCountdown.Text(OfferCountdown.DealLength), 0f, 2f, 270f, 44f, 34f, Color.White));
        return parts.Root;
    }

    /// <summary>
    /// Returns null when the edition has no product for the role: the dialog then shows a notice in
    /// place of the amount and buy button, and callers must skip the wiring.
    /// </summary>
    private static PurchaseButton? BuildBody(DialogParts parts, string tagline, ProductRole role)
    {
        var root = parts.Root;
        var product = EditionSettings.Shipped.ProductFor(role);
        // Rows hang from the top edge, so they follow the dialog's height: a root 560 high gives
        // 160, one 520 high gives 140.
        var top = (root.Size.Y / 2f) - 120f;
        var line = Text(root, "Tagline", tagline, 0f, top, 640f, 40f, 28f, Color.White);
        line.ShadowColor = TextShadow;
        for (var c = 0; c < 5; c++)
        {
            // The five coins form an arch: x runs from -104 to 104 in steps of 52, and the
            // outermost coins sit 16 lower than the middle one.
            StoreControls.Picture(root, "Coin" + c, ArtCatalog.Coin, (c - 2) * 52f, top - 80f + (Math.Abs(c - 2) * -8f), 86f, 86f);
        }

        if (product == null)
        {
            Text(root, "Unavailable", "This offer is not available.", 0f, top - 180f, 600f, 44f, 30f, StoreControls.Cream);
            return null;
        }

        StoreControls.Outlined(Text(root, "Amount", StoreControls.Coins(product.PayoutQuantity) + " COINS", 0f, top - 170f, 620f, 64f, 56f, StoreControls.Gold), 3f);
        var button = StoreControls.Button(root, BuyButtonName, "BUY FOR " + product.LocalizedPriceText, ButtonStyle.Green, 0f, (-root.Size.Y / 2f) + 66f, 340f, 76f, 34f);
        var purchase = button.AddComponent<PurchaseButton>();
        purchase.ProductId = product.Id;
        return purchase;
    }
}
