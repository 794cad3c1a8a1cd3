/*
 * Builds the object tree of the dialog that follows a login and returns its root. The dialog
 * component keeps the code label handed to it here, and its Update copies the player's friend code
 * into that label. GIFTS acts through a delegate component that calls the GiftsLoginSuccessButton
 * on the same object.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The login-complete dialog's layout: the gift box, the friend code to share, and GIFTS.</summary>
public static class FriendsLoginCompleteDialogLayout
{
    public const string Path = "Social/FacebookLoginCompleteDialog";
    public const string GiftsButtonName = "GiftsLoginSuccessButton";

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<FriendsLoginCompleteDialog>(Path, FriendsLoginCompleteDialog.TitleText, new Vector2(640, 460));
        var root = scaffold.Root;
        Controls.Child(root, "Gift", new Frame(0f, 110f, 100f, 100f)).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(SocialArt.GiftBox);
        var text = Controls.Text(root, "Message", new Frame(0f, 22f, 560f, 70f), "Friends send each other free coins once a day. Give your friends your code:", fontSize: 24f, color: Color.White);
        text.WordWrap = true;
        text.Bold = false;
        text.ShadowColor = Palette.TextShadow;
        // The dashes stay until FriendsClient has a friend code that is not empty, since Update
        // leaves the label alone before that.
        var code = Controls.Text(root, "FriendCode", new Frame(0f, -50f, 300f, 56f), "----", fontSize: 44f, color: Palette.TextGold);
        code.OutlineColor = Color.FromBytes(40, 20, 0);
        code.OutlineWidth = 2f;
        dialog.CodeLabel = code;
        var gifts = Controls.Button(root, GiftsButtonName, new Frame(0f, scaffold.ButtonRowY, 240f, 68f), "GIFTS", style: ButtonStyle.Green, fontSize: 32f).GameObject;
        gifts.AddComponent<GiftsLoginSuccessButton>();
        // The handler looks its target up when it runs, so without the component added above the
        // button would do nothing.
        gifts.AddComponent<ButtonCallDelegate>().OnActivateMethod = static b => b.GetComponent<GiftsLoginSuccessButton>()?.OnClick();
        return root;
    }
}
