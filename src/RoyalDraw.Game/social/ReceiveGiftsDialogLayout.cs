/*
 * Builds the object tree of the receive dialog and hands its live parts to the ReceiveGiftsDialog
 * component, whose InitGifts and CollectAllGifts work through those references. The list is left
 * empty and the total at $0, since rows and amounts are filled in only once the dialog starts.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The receive dialog's layout: the list of gifts, the total, the send-back switch and COLLECT.</summary>
public static class ReceiveGiftsDialogLayout
{
    public const string Path = "Social/ReceiveGiftsDialog";
    public const string ListName = "GiftList";
    public const string TotalName = "TotalValue";
    public const string SendBackName = "SendBackToggle";
    public const string CollectButtonName = "CollectButton";

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<ReceiveGiftsDialog>(Path, ReceiveGiftsDialog.TitleText, new Vector2(720, 600));
        var root = scaffold.Root;
        // The viewport is 276 high, which is three rows of 92; a fourth row has to be scrolled to.
        var viewport = Controls.Child(root, ListName, new Frame(0f, 77f, SocialCells.Width + 20f, 276f));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Controls.Child(viewport, "Content", new Frame(0f, 0f, SocialCells.Width, 0f));
        // With the pivot on the top edge, the content grows downwards as InitGifts raises its
        // height from 0, and rows placed at negative Y fall inside it.
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        dialog.ScrollView = scroll;
        dialog.ScrollViewContent = content;

        // More gifts than the list shows: the bar beside it says there is more below.
        ScrollIndicator.Build(viewport, scroll);

        // Visible as built; the dialog's Start hides it just before filling the list.
        var loading = Controls.Caption(root, "Loading", new Frame(0f, 70f, 400f, 40f), "Loading...", fontSize: 26f);
        dialog.LoadingLabel = loading.GameObject;

        Controls.Caption(root, "TotalCaption", new Frame(-150f, -100f, 160f, 44f), "TOTAL", fontSize: 30f, align: TextAnchor.MiddleRight);
        Controls.Child(root, "TotalCoin", new Frame(-40f, -100f, 50f, 50f)).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var total = Controls.Text(root, TotalName, new Frame(70f, -100f, 160f, 54f), "$0", fontSize: 42f, color: Palette.TextGold);
        total.Alignment = TextAnchor.MiddleLeft;
        total.OutlineColor = Color.FromBytes(40, 20, 0);
        total.OutlineWidth = 2f;
        dialog.TotalValue = total;

        Controls.Caption(root, "SendBackCaption", new Frame(-60f, -162f, 300f, 40f), "Send a gift back", fontSize: 26f, align: TextAnchor.MiddleRight);
        var sendBack = Controls.Switch(root, SendBackName, new Frame(170f, -162f, 120f, 50f));
        // On from the start, so collecting sends gifts back unless the player turns the switch
        // off.
        sendBack.IsOn = true;
        dialog.SendBackToggle = sendBack;

        // The static handler captures nothing and finds its dialog by searching up from the
        // clicked button.
        Controls.Button(root, CollectButtonName, new Frame(0f, scaffold.ButtonRowY, 260f, 68f), "COLLECT", style: ButtonStyle.Green, fontSize: 32f, onClick: static b => b.GameObject.GetComponentInParent<ReceiveGiftsDialog>()?.CollectAllGifts());
        return root;
    }
}
