using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Social;

/// <summary>The login-complete dialog's layout: the gift box, the friend code to share, and GIFTS.</summary>
public static class FriendsLoginCompleteDialogLayout
{
    public const string Path = "Social/FacebookLoginCompleteDialog";
    public const string GiftsButtonName = "GiftsLoginSuccessButton";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<FriendsLoginCompleteDialog>(Path, FriendsLoginCompleteDialog.TitleText, new Vector2(640, 460));
        var root = parts.Root;
        Child(root, "Gift", 0f, 110f, 100f, 100f).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(SocialArt.GiftBox);
        var text = Text(root, "Message", "Friends send each other free coins once a day. Give your friends your code:", 0f, 22f, 560f, 70f, 24f, Color.White);
        text.WordWrap = true;
        text.Bold = false;
        text.ShadowColor = TextShadow;
        var code = Text(root, "FriendCode", "----", 0f, -50f, 300f, 56f, 44f, LobbyControls.Gold);
        code.OutlineColor = Color.FromBytes(40, 20, 0);
        code.OutlineWidth = 2f;
        dialog.CodeLabel = code;
        var gifts = LobbyControls.Button(root, GiftsButtonName, "GIFTS", ButtonStyle.Green, 0f, (-root.Size.Y / 2f) + 58f, 240f, 68f, 32f, null);
        gifts.AddComponent<GiftsLoginSuccessButton>();
        gifts.GetComponent<ButtonCallDelegate>()!.OnActivateMethod = static b => b.GetComponent<GiftsLoginSuccessButton>()?.OnClick();
        return root;
    }
}
