/*
 * Builds the send dialog from top to bottom: the scrolling friend list, the select-all row, the
 * friend codes and the status line. Parts the dialog reads or changes later are stored on the
 * SendGiftsDialog component, while the click and submit handlers look the dialog up from their own
 * object. List rows are not made here; BuildCells adds them to the content at run time.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The send dialog's layout: the friends to gift, select-all and SEND GIFTS, then the friend codes.</summary>
public static class SendGiftsDialogLayout
{
    public const string Path = "Social/SendGiftsDialog";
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
        var (dialog, scaffold) = Controls.Dialog<SendGiftsDialog>(Path, SendGiftsDialog.TitleText, new Vector2(800, 640));
        var root = scaffold.Root;
        var viewport = Controls.Child(root, "FriendList", new Frame(0f, 97f, SocialCells.Width + 20f, 276f));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = Controls.Child(viewport, ListName, new Frame(0f, 0f, SocialCells.Width, 0f));
        // The top edge is the fixed point, so the list grows downwards when Relayout sets its
        // height, with the rows running down from that edge.
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        dialog.PlayingFriends = content;
        dialog.PlayingFriendsScrollView = scroll;

        // Shares the list's centre at y 97, as it takes the list's place; hidden until Relayout
        // finds no cells.
        var none = Controls.Child(root, NoFriendsName, new Frame(0f, 97f, 640f, 200f));
        Controls.Child(none, "Gift", new Frame(0f, 50f, 90f, 90f)).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(SocialArt.GiftBox);
        var noneText = Controls.Text(none, "Text", new Frame(0f, -45f, 600f, 80f), "No friend to gift right now. Share your friend code, or enter a friend's code below.", fontSize: 24f, color: Palette.Cream);
        noneText.WordWrap = true;
        noneText.Bold = false;
        none.SetActive(false);
        dialog.NoFriendsGroup = none;

        Controls.Caption(root, "SendToAllCaption", new Frame(-240f, -80f, 160f, 40f), "Select all", fontSize: 26f, align: TextAnchor.MiddleRight);
        dialog.SendToAllToggle = Controls.Switch(root, SendToAllName, new Frame(-90f, -80f, 110f, 50f));
        var send = Controls.Button(root, SendGiftsButtonName, new Frame(200f, -80f, 260f, 64f), "SEND GIFTS", style: ButtonStyle.Green, fontSize: 30f, onClick: static b => b.GameObject.GetComponentInParent<SendGiftsDialog>()?.OnSend()).GameObject;
        dialog.SendGiftsButton = send.GetComponent<Button>();

        Controls.Child(root, "Divider", new Frame(0f, -122f, 680f, 3f)).AddComponent<Image>().Color = new Color(1f, 0.84f, 0.25f, 0.6f);
        Controls.Caption(root, "CodeCaption", new Frame(-150f, -157f, 300f, 40f), "Your friend code", fontSize: 26f, align: TextAnchor.MiddleRight);
        // The dashes stay until Update finds a non-empty friend code on the client.
        var code = Controls.Text(root, CodeName, new Frame(125f, -157f, 220f, 48f), "----", fontSize: 36f, color: Palette.TextGold);
        code.OutlineColor = Color.FromBytes(40, 20, 0);
        code.OutlineWidth = 2f;
        code.Alignment = TextAnchor.MiddleLeft;
        dialog.CodeLabel = code;

        Controls.Caption(root, FriendCodeFieldName + "Caption", new Frame(-215f, -218f, 170f, 44f), "Friend's code", fontSize: 26f, align: TextAnchor.MiddleRight);
        // Nine characters are exactly the length of the sample, ABCD-2345 with its hyphen.
        var field = Controls.Field(root, FriendCodeFieldName, new Frame(90f, -218f, 400f, 54f), placeholder: "like ABCD-2345", limit: 9);
        // The field is narrowed from 400 to 300 and moved to 40, so it ends at 190 and clears the
        // ADD FRIEND button, which starts at 290 - 90 = 200.
        field.GameObject.Width = 300f;
        field.GameObject.LocalX = 40f;
        field.TextLabel!.GameObject.Width = 270f;
        Controls.Button(root, AddFriendButtonName, new Frame(290f, -218f, 180f, 58f), "ADD FRIEND", style: ButtonStyle.Blue, fontSize: 24f, onClick: static b => b.GameObject.GetComponentInParent<SendGiftsDialog>()?.OnAddFriend());
        // Submitting the field takes the same path as the button, so the blank check and status
        // messages apply to both.
        field.OnSubmit.AddListener(static f => f.GameObject.GetComponentInParent<SendGiftsDialog>()?.OnAddFriend());
        dialog.FriendCodeField = field;

        var status = Controls.Text(root, StatusName, new Frame(0f, -272f, 680f, 50f), string.Empty, fontSize: 22f, color: Palette.Cream);
        // Wrapped, because this line also shows refusal reasons from the server, whose length is
        // not known here.
        status.WordWrap = true;
        status.Bold = false;
        dialog.StatusLabel = status;
        return root;
    }
}
