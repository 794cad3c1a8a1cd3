/*
 * Builds the rows of the gift dialogs, named by the paths used to instantiate them. Both kinds of
 * received gift come from BuildReceive and differ only in path, picture and name, while the row
 * for sending has a tick box and a button. They share Frame for the panel and Name for the label.
 * Inside this class a plain Frame(...) call is that method, and new Frame(...) is the rectangle
 * type.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The cell layouts of the gift dialogs: a default gift, a friend's gift and a friend to gift.</summary>
public static class SocialCells
{
    public const string DefaultGiftCellPath = "Social/DefaultGiftCell";
    public const string ReceiveGiftCellPath = "Social/ReceiveGiftCell";
    public const string SendGiftCellPath = "Social/SendGiftCell";
    public const string CheckboxName = "Checkbox";
    public const string SendOneName = "SendOne";
    public const float Width = 600f;
    /// <summary>
    /// The row step both dialogs use for placement and content height; it includes the gap between
    /// rows.
    /// </summary>
    public const float Height = 92f;

    public static SceneObject BuildDefaultGiftCell() => BuildReceive(DefaultGiftCellPath, SocialArt.GiftBox, "A welcome gift");

    public static SceneObject BuildReceiveGiftCell() => BuildReceive(ReceiveGiftCellPath, SocialArt.DefaultAvatar, string.Empty);

    public static SceneObject BuildSendGiftCell()
    {
        var root = Frame(SendGiftCellPath);
        var cell = root.AddComponent<SendGiftCell>();
        cell.FriendImage = Controls.Picture(root, "FriendImage", new Frame(-250f, 0f, 72f, 72f), SocialArt.DefaultAvatar);
        cell.FriendName = Name(root, 165f);
        var box = Controls.Switch(root, CheckboxName, new Frame(150f, 0f, 110f, 52f));
        cell.Checkbox = box;
        // Makes two searches up from the clicked button: for the dialog that sends, and for the
        // cell whose friend id is sent.
        Controls.Button(root, SendOneName, new Frame(255f, 0f, 80f, 52f), "SEND", style: ButtonStyle.Green, fontSize: 24f, onClick: static b => b.GameObject.GetComponentInParent<SendGiftsDialog>()?.SendOne(b.GameObject.GetComponentInParent<SendGiftCell>()));
        return root;
    }

    private static SceneObject BuildReceive(string path, string picture, string name)
    {
        var root = Frame(path);
        var cell = root.AddComponent<ReceiveGiftCell>();
        cell.FriendImage = Controls.Picture(root, "FriendImage", new Frame(-250f, 0f, 72f, 72f), SocialArt.DefaultAvatar);
        // Replaces the avatar given just above, so the welcome gift shows the gift box instead.
        cell.FriendImage.Sprite = World.Current?.Assets.Load<Picture>(picture);
        cell.FriendName = Name(root, 0f);
        cell.FriendName.Text = name;
        Controls.Child(root, "Coin", new Frame(175f, 0f, 46f, 46f)).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var amount = Controls.Text(root, "Amount", new Frame(245f, 0f, 90f, 50f), string.Empty, fontSize: 36f, color: Palette.TextGold);
        amount.OutlineColor = Color.FromBytes(40, 20, 0);
        amount.OutlineWidth = 2f;
        cell.AmountText = amount;
        return root;
    }

    private static SceneObject Frame(string name)
    {
        // The panel is 84 high against a row step of 92, which leaves a gap of 8 between
        // neighbours.
        var root = new SceneObject(name) { Size = new Vector2(Width, Height - 8f) };
        var face = root.AddComponent<Image>();
        face.Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Panel);
        face.SliceBorder = 20f;
        face.Color = new Color(0.62f, 0.68f, 0.95f, 1f);
        return root;
    }

    private static Label Name(SceneObject root, float room)
    {
        // The centre moves left by half of what the width loses, so the left edge stays at -200:
        // room 0 gives centre -20 and width 360, room 165 gives -102.5 and 195.
        var label = Controls.Text(root, "FriendName", new Frame(-20f - (room / 2f), 0f, 360f - room, 44f), string.Empty, fontSize: 28f, color: Color.White);
        label.Alignment = TextAnchor.MiddleLeft;
        label.ShadowColor = Palette.TextShadow;
        return label;
    }
}
