/*
 * Builds the scene objects of the welcome, last-chance and special offers. The two timed deals go
 * through BuildTimed, which adds a countdown band and its own close handling, while the special
 * offer is built without either. All of them get their tagline, coins, amount and buy button from
 * BuildBody, which returns null when the shipped edition has no product for the role. The returned
 * button is then connected to the dialog, which is told once PurchaseManager has credited the
 * purchase.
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

/// <summary>The layouts of the three offers: the package's coins and price, a buy button, and for the timed deals their countdown.</summary>
public static class OfferDialogLayout
{
    public const string NewPlayerPath = "NewPlayerOfferDialog";
    public const string LastChancePath = "LastChanceOfferDialog";
    public const string SpecialPath = "SpecialOfferDialog";
    public const string BuyButtonName = "OfferBuyButton";
    public const string CountdownName = "Countdown";

    /// <summary>The welcome deal opens at every start of the first sessions, so its line says so rather than promise it once.</summary>
    public static string NewPlayerTagline =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"A deal for your first {DefaultAppSpecificConstants.FirstTimeOfferMaxSession} sessions!");

    public static SceneObject BuildNewPlayer() => BuildTimed<NewPlayerOfferDialog>(NewPlayerPath, "Welcome Deal", NewPlayerTagline, ProductRole.NewPlayerOffer);

    public static SceneObject BuildLastChance() => BuildTimed<LastChanceOfferDialog>(LastChancePath, "Last Chance Deal", "Your welcome deal is back, for a short time!", ProductRole.LastChanceOffer);

    public static SceneObject BuildSpecial()
    {
        var (dialog, scaffold) = Controls.Dialog<SpecialOfferDialog>(SpecialPath, "Special Offer", new Vector2(720, 520));
        var buy = BuildBody(scaffold, "More coins for your money!", ProductRole.SpecialOffer);
        if (buy != null)
        {
            // PurchaseButton reads Completed at the tap, so setting it after the button was built
            // is early enough.
            buy.Completed = dialog.OnPurchaseComplete;
        }

        return scaffold.Root;
    }

    /// <summary>
    /// The role picks the package that is sold, while T carries the countdown key of the deal, so a
    /// caller must pass a role and a type that belong to the same deal.
    /// </summary>
    private static SceneObject BuildTimed<T>(string path, string title, string tagline, ProductRole role)
        where T : TimedOfferDialog, new()
    {
        var (dialog, scaffold) = Controls.Dialog<T>(path, title, new Vector2(720, 560));
        // Looking up the base type lets one handler serve both timed dialogs, and closing runs the
        // deal's OnClose.
        Controls.RouteCloseButton(scaffold, static b => b.GameObject.GetComponentInParent<TimedOfferDialog>()?.OnClose());
        var buy = BuildBody(scaffold, tagline, role);
        if (buy != null)
        {
            buy.Completed = dialog.OnPurchaseComplete;
        }

        // The band is added even when the product is missing. On the 560-high dialog it lies
        // between the amount at y -10 and the buy button at y -214.
        var band = Controls.Child(scaffold.Root, "CountdownBand", new Frame(0f, -120f, 300f, 54f));
        var face = band.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Red));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        dialog.CountdownLabel = Controls.Outlined(Controls.Text(band, CountdownName, new Frame(0f, 2f, 270f, 44f), OfferCountdown.Text(OfferCountdown.DealLength), fontSize: 34f, color: Color.White));
        return scaffold.Root;
    }

    private static PurchaseButton? BuildBody(DialogScaffold scaffold, string tagline, ProductRole role)
    {
        var root = scaffold.Root;
        // The package comes from the shipped edition's settings, so the dialog can be built
        // without asking the purchase service.
        var product = EditionSettings.Shipped.ProductFor(role);
        // Positions count from the dialog's centre, so this line sits 120 below the top edge: 160
        // for a height of 560, 140 for 520.
        var top = (root.Size.Y / 2f) - 120f;
        var line = Controls.Text(root, "Tagline", new Frame(0f, top, 640f, 40f), tagline, fontSize: 28f, color: Color.White);
        line.ShadowColor = Palette.TextShadow;
        for (var c = 0; c < 5; c++)
        {
            // Five coins stand at x -104, -52, 0, 52 and 104; each step from the middle lowers a
            // coin by 8, which makes a shallow arch.
            Controls.Picture(root, "Coin" + c, new Frame((c - 2) * 52f, top - 80f + (Math.Abs(c - 2) * -8f), 86f, 86f), ArtCatalog.Coin);
        }

        if (product == null)
        {
            // Without a product the dialog still opens with this notice, and the null result tells
            // the caller that there is no button to connect.
            Controls.Text(root, "Unavailable", new Frame(0f, top - 180f, 600f, 44f), "This offer is not available.", fontSize: 30f, color: Palette.Cream);
            return null;
        }

        Controls.Outlined(Controls.Text(root, "Amount", new Frame(0f, top - 170f, 620f, 64f), CoinAmount.Text(product.PayoutQuantity) + " COINS", fontSize: 56f, color: Palette.TextGold), width: 3f);
        var button = Controls.Button(root, BuyButtonName, new Frame(0f, (-root.Size.Y / 2f) + 66f, 340f, 76f), "BUY FOR " + product.LocalizedPriceText, style: ButtonStyle.Green, fontSize: 34f, face: ButtonFace.Sliced).GameObject;
        // PurchaseButton hooks the tap in its Awake through the Button on the same object, so it
        // has to be added to the button itself.
        var purchase = button.AddComponent<PurchaseButton>();
        purchase.ProductId = product.Id;
        return purchase;
    }
}
