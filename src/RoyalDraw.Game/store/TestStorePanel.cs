/*
 * Builds the test store's confirmation panel in code and turns its two buttons into at most one
 * callback. Show lays out the scene objects, attaches the component to the root and hands it both
 * callbacks before wiring the buttons to Confirm and Cancel. Both of those go through Choose,
 * which clears the pair of callbacks before it runs the selected one, so the first choice settles
 * the panel.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Services;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Store;

/// <summary>The test store's confirmation panel: what is bought for what, that no money is charged, and Confirm or Cancel.</summary>
public class TestStorePanel : Component
{
    public const string PanelName = "TestStorePanel";
    public const string ConfirmButtonName = "TestStoreConfirmButton";
    public const string CancelButtonName = "TestStoreCancelButton";
    public const string NoticeText = "Test store: no money is charged";

    private Action? _confirm;
    private Action? _cancel;

    public Label? ProductLabel { get; set; }

    /// <summary>Shows the panel for <paramref name="product"/>; one of the two callbacks runs when the player chooses.</summary>
    public static TestStorePanel Show(Product product, Action confirm, Action cancel)
    {
        ArgumentNullException.ThrowIfNull(product);
        var root = ServicePanel.Open(PanelName, new Color(0f, 0f, 0f, 0.55f));
        var box = Child(root, "Box", 0f, 0f, 640f, 400f);
        var face = box.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;

        // Offsets run from the parent's centre with y upwards: the band's top edge is at 154 + 31
        // = 185, which is 15 below the box's top at 200.
        var band = Child(box, "Band", 0f, 154f, 600f, 62f);
        var bandFace = band.AddComponent<Image>();
        bandFace.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Grey));
        bandFace.SliceBorder = ProceduralArt.ButtonSlice;
        Text(band, "Title", "Test Store", 0f, 2f, 500f, 50f, 34f, Color.FromBytes(40, 40, 40));

        var what = StoreControls.Outlined(Text(box, "Product", $"{StoreControls.Coins(product.PayoutQuantity)} coins for {product.LocalizedPriceText}", 0f, 66f, 560f, 52f, 36f, StoreControls.Gold));
        var notice = Text(box, "Notice", NoticeText, 0f, 4f, 560f, 44f, 30f, Color.White);
        notice.ShadowColor = TextShadow;
        var more = Text(box, "Detail", "This build sells nothing: Confirm adds the coins for free.", 0f, -44f, 560f, 34f, 22f, StoreControls.Cream);
        more.Bold = false;

        // The component sits on the root, not on the box, so the GameObject that Choose destroys
        // is the whole panel.
        var panel = root.AddComponent<TestStorePanel>();
        panel.ProductLabel = what;
        panel._confirm = confirm;
        panel._cancel = cancel;
        StoreControls.Button(box, ConfirmButtonName, "CONFIRM", ButtonStyle.Green, -130f, -130f, 230f, 72f, 32f)
            .GetComponent<Button>()!.OnClick.AddListener(panel.Confirm);
        StoreControls.Button(box, CancelButtonName, "CANCEL", ButtonStyle.Red, 130f, -130f, 230f, 72f, 32f)
            .GetComponent<Button>()!.OnClick.AddListener(panel.Cancel);
        return panel;
    }

    public void Confirm() => Choose(ref _confirm);

    public void Cancel() => Choose(ref _cancel);

    private void Choose(ref Action? chosen)
    {
        // Copied before the fields are cleared, because chosen is a reference to one of them and
        // reads null after the next two assignments.
        var action = chosen;
        _confirm = null;
        _cancel = null;
        // A second click, or Cancel after Confirm, finds null here and does nothing.
        if (action == null)
        {
            return;
        }

        // Destroying comes before the callback, so an exception in the callback cannot leave a
        // panel on screen whose buttons no longer respond.
        GameObject.Destroy();
        action();
    }
}
