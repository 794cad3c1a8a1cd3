/*
 * Puts a test purchase to the player on a shaded full-screen root that ServicePanel.Open adds to
 * the current world. Show builds the box, its labels and two buttons, and keeps the caller's two
 * callbacks in the component on that root. Both buttons end in Choose, which lets only the first
 * choice through, destroys the panel and then runs the matching callback. TestStore supplies the
 * callbacks: one issues a receipt, the other reports a cancelled purchase.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The test store's confirmation panel: what is bought for what, that no money is charged, and Confirm or Cancel.</summary>
public class TestStorePanel : Component
{
    public const string PanelName = "TestStorePanel";
    public const string ConfirmButtonName = "TestStoreConfirmButton";
    public const string CancelButtonName = "TestStoreCancelButton";
    public const string NoticeText = "Test store: no money is charged";

    /// <summary>
    /// Both are set by Show and cleared together by the first choice, so null afterwards means the
    /// player has already chosen.
    /// </summary>
    private Action? _confirm;
    private Action? _cancel;

    public Label? ProductLabel { get; set; }

    /// <summary>Shows the panel for <paramref name="product"/>; one of the two callbacks runs when the player chooses.</summary>
    public static TestStorePanel Show(Product product, Action confirm, Action cancel)
    {
        ArgumentNullException.ThrowIfNull(product);
        var root = ServicePanel.Open(PanelName, new Color(0f, 0f, 0f, 0.55f));
        var box = Controls.Child(root, "Box", new Frame(0f, 0f, 640f, 400f));
        var face = box.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = ProceduralArt.PanelSlice;

        var band = Controls.Child(box, "Band", new Frame(0f, 154f, 600f, 62f));
        var bandFace = band.AddComponent<Image>();
        bandFace.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Button(ButtonStyle.Grey));
        bandFace.SliceBorder = ProceduralArt.ButtonSlice;
        Controls.Text(band, "Title", new Frame(0f, 2f, 500f, 50f), "Test Store", fontSize: 34f, color: Color.FromBytes(40, 40, 40));

        var what = Controls.Outlined(Controls.Text(box, "Product", new Frame(0f, 66f, 560f, 52f), $"{CoinAmount.Text(product.PayoutQuantity)} coins for {product.LocalizedPriceText}", fontSize: 36f, color: Palette.TextGold));
        var notice = Controls.Text(box, "Notice", new Frame(0f, 4f, 560f, 44f), NoticeText, fontSize: 30f, color: Color.White);
        notice.ShadowColor = Palette.TextShadow;
        var more = Controls.Text(box, "Detail", new Frame(0f, -44f, 560f, 34f), "This build sells nothing: Confirm adds the coins for free.", fontSize: 22f, color: Palette.Cream);
        more.Bold = false;

        // The component sits on the root, not on the box, so destroying its GameObject takes the
        // shade and its hit area away with the box.
        var panel = root.AddComponent<TestStorePanel>();
        panel.ProductLabel = what;
        panel._confirm = confirm;
        panel._cancel = cancel;
        Controls.Button(box, ConfirmButtonName, new Frame(-130f, -130f, 230f, 72f), "CONFIRM", style: ButtonStyle.Green, fontSize: 32f, face: ButtonFace.Sliced).GameObject
            .GetComponent<Button>()!.OnClick.AddListener(panel.Confirm);
        Controls.Button(box, CancelButtonName, new Frame(130f, -130f, 230f, 72f), "CANCEL", style: ButtonStyle.Red, fontSize: 32f, face: ButtonFace.Sliced).GameObject
            .GetComponent<Button>()!.OnClick.AddListener(panel.Cancel);
        return panel;
    }

    public void Confirm() => Choose(ref _confirm);

    public void Cancel() => Choose(ref _cancel);

    private void Choose(ref Action? chosen)
    {
        // Copied before the fields are cleared: chosen refers to one of them and would read null
        // afterwards.
        var action = chosen;
        _confirm = null;
        _cancel = null;
        // A second choice ends here: Cancel after Confirm finds its callback already cleared, so a
        // purchase cannot be both completed and cancelled.
        if (action == null)
        {
            return;
        }

        // Destroyed before the callback runs, so a callback that throws does not leave the shade
        // behind.
        GameObject.Destroy();
        action();
    }
}
