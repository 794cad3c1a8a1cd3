/*
 * Builds the object tree of the receive dialog and wires its parts to the ReceiveGiftsDialog
 * component. It only places things: the list content starts with no height, the total at $0 and
 * the loading text visible, and the component's Start puts the real state in. The COLLECT button
 * reaches the component through its parents when clicked.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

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
        var (dialog, parts) = DialogLayoutBuilder.Build<ReceiveGiftsDialog>(Path, ReceiveGiftsDialog.TitleText, new Vector2(720, 600));
        var root = parts.Root;
        // The height of 276 is three cells of 92, so a fourth gift has to be scrolled to.
        var viewport = Child(root, ListName, 0f, 77f, SocialCells.Width + 20f, 276f);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Child(viewport, "Content", 0f, 0f, SocialCells.Width, 0f);
        // The pivot on the top edge makes the content grow downwards as its height is set, which
        // matches the negative LocalY values InitGifts gives the cells.
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        dialog.ScrollView = scroll;
        dialog.ScrollViewContent = content;

        var loading = LobbyControls.Caption(root, "Loading", "Loading...", 0f, 70f, 400f, 40f, 26f);
        dialog.LoadingLabel = loading.GameObject;

        LobbyControls.Caption(root, "TotalCaption", "TOTAL", -150f, -100f, 160f, 44f, 30f, TextAnchor.MiddleRight);
        Child(root, "TotalCoin", -40f, -100f, 50f, 50f).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var total = Text(root, TotalName, "$0", 70f, -100f, 160f, 54f, 42f, LobbyControls.Gold);
        total.Alignment = TextAnchor.MiddleLeft;
        total.OutlineColor = Color.FromBytes(40, 20, 0);
        total.OutlineWidth = 2f;
        dialog.TotalValue = total;

        LobbyControls.Caption(root, "SendBackCaption", "Send a gift back", -60f, -162f, 300f, 40f, 26f, TextAnchor.MiddleRight);
        var sendBack = LobbyControls.Switch(root, SendBackName, 170f, -162f, 120f, 50f);
        // On from the start, so collecting also sends gifts back unless the player switches it
        // off.
        sendBack.IsOn = true;
        dialog.SendBackToggle = sendBack;

        // Placed from the bottom edge: a root 600 units high gives -300 + 58 = -242.
        LobbyControls.Button(root, CollectButtonName, "COLLECT", ButtonStyle.Green, 0f, (-root.Size.Y / 2f) + 58f, 260f, 68f, 32f,
            static b => b.GameObject.GetComponentInParent<ReceiveGiftsDialog>()?.CollectAllGifts());
        return root;
    }
}
