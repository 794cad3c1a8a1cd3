/*
 * Builds the object tree of the send dialog and stores the parts in SendGiftsDialog's properties.
 * From top to bottom come the friend list, the select-all and send row, the player's own code, the
 * field for a friend's code and a status line. Button handlers find the dialog through their
 * parents, while the select-all switch has no handler here because the dialog's Update polls it.
 * List height, empty-list message and code are filled in at run time.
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

/// <summary>The send dialog's layout: the friends to gift, select-all and SEND GIFTS, then the friend codes.</summary>
public static class SendGiftsDialogLayout
{
    public const string Path = "Social/SendGiftsDialog";
    /// <summary>
    /// Names the scrolled content, not the viewport around it, which is "FriendList".
    /// </summary>
    public const string ListName = "PlayingFriends";
    public const string SendToAllName = "SendToAllToggle";
    public const string SendGiftsButtonName = "SendGiftsButton";
    public const string NoFriendsName = "NoFriendsGroup";
    public const string CodeName = "FriendCode";
    public const string FriendCodeFieldName = "FriendCodeField";
    public const string AddFriendButtonName = "AddFriendButton";
    public const string StatusName = "Status";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<SendGiftsDialog>(Path, SendGiftsDialog.TitleText, new Vector2(800, 640));
        var root = parts.Root;
        // Three cells of 92 fit into the height of 276; longer lists scroll.
        var viewport = Child(root, "FriendList", 0f, 97f, SocialCells.Width + 20f, 276f);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Child(viewport, ListName, 0f, 0f, SocialCells.Width, 0f);
        // Keeps the top edge fixed while Relayout changes the height, so cells placed at negative
        // LocalY stay inside the content.
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        dialog.PlayingFriends = content;
        dialog.PlayingFriendsScrollView = scroll;

        // Lies at the same spot as the list, so only one of the two should have something to show;
        // Relayout turns it on when there are no cells.
        var none = Child(root, NoFriendsName, 0f, 97f, 640f, 200f);
        Child(none, "Gift", 0f, 50f, 90f, 90f).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(SocialArt.GiftBox);
        var noneText = Text(none, "Text", "No friend to gift right now. Share your friend code, or enter a friend's code below.", 0f, -45f, 600f, 80f, 24f, SocialControls.Hint);
        noneText.WordWrap = true;
        noneText.Bold = false;
        none.SetActive(false);
        dialog.NoFriendsGroup = none;

        LobbyControls.Caption(root, "SendToAllCaption", "Select all", -240f, -80f, 160f, 40f, 26f, TextAnchor.MiddleRight);
        dialog.SendToAllToggle = LobbyControls.Switch(root, SendToAllName, -90f, -80f, 110f, 50f);
        var send = LobbyControls.Button(root, SendGiftsButtonName, "SEND GIFTS", ButtonStyle.Green, 200f, -80f, 260f, 64f, 30f,
            static b => b.GameObject.GetComponentInParent<SendGiftsDialog>()?.OnSend());
        dialog.SendGiftsButton = send.GetComponent<Button>();

        Child(root, "Divider", 0f, -122f, 680f, 3f).AddComponent<Image>().Color = new Color(1f, 0.84f, 0.25f, 0.6f);
        LobbyControls.Caption(root, "CodeCaption", "Your friend code", -150f, -157f, 300f, 40f, 26f, TextAnchor.MiddleRight);
        // The dashes stay until the friends manager has a code that is not empty.
        var code = Text(root, CodeName, "----", 125f, -157f, 220f, 48f, 36f, LobbyControls.Gold);
        code.OutlineColor = Color.FromBytes(40, 20, 0);
        code.OutlineWidth = 2f;
        code.Alignment = TextAnchor.MiddleLeft;
        dialog.CodeLabel = code;

        // The limit of 9 is exactly the length of a code like the one in the placeholder, dash
        // included.
        var field = SocialControls.Field(root, FriendCodeFieldName, "Friend's code", "like ABCD-2345", -218f, 9);
        // Field makes a box 400 wide at x 90, spanning -110 to 290. At 300 wide and x 40 it spans
        // -110 to 190: the left edge stays by the caption, and the button, which starts at 200,
        // fits beside it.
        field.GameObject.Width = 300f;
        field.GameObject.LocalX = 40f;
        // Narrowed by the same 100 units as the box, from 370. Field sets TextLabel with or
        // without masking, so it is not null here.
        field.TextLabel!.GameObject.Width = 270f;
        LobbyControls.Button(root, AddFriendButtonName, "ADD FRIEND", ButtonStyle.Blue, 290f, -218f, 180f, 58f, 24f,
            static b => b.GameObject.GetComponentInParent<SendGiftsDialog>()?.OnAddFriend());
        dialog.FriendCodeField = field;

        var status = Text(root, StatusName, string.Empty, 0f, -272f, 680f, 50f, 22f, SocialControls.Hint);
        status.WordWrap = true;
        status.Bold = false;
        dialog.StatusLabel = status;
        return root;
    }
}
