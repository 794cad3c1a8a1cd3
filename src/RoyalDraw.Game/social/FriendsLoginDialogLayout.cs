/*
 * Builds the login panel and hands its parts to the FriendsLoginDialog, which does the work. The
 * dialog's Start hides the award line for a player who has logged in before and fills in the
 * server address. Both buttons end in the dialog's Submit, which reads the three fields and
 * reports through the status line; they differ only in whether an account is created first.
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

/// <summary>The login panel's layout: award line, three fields, a status line and the two buttons.</summary>
public static class FriendsLoginDialogLayout
{
    public const string Path = "Social/FacebookLoginDialog";
    public const string ServerFieldName = "ServerField";
    public const string NameFieldName = "NameField";
    public const string PasswordFieldName = "PasswordField";
    public const string LoginButtonName = "LoginButton";
    public const string CreateButtonName = "CreateAccountButton";
    public const string StatusName = "Status";

    public static SceneObject Build()
    {
        var (dialog, parts) = DialogLayoutBuilder.Build<FriendsLoginDialog>(Path, FriendsLoginDialog.TitleText, new Vector2(760, 560));
        var root = parts.Root;

        // The panel covers a stopped game clock, so it appears at once instead of animating in.
        dialog.OverrideDefaultOpenTransitionSettings = true;
        dialog.OpenDuration = 0f;

        // Coin and text hang under one object, so the dialog hides both by switching off this line
        // alone.
        var award = Child(root, "AwardLine", 0f, 160f, 660f, 44f);
        Child(award, "Coin", -300f, 0f, 44f, 44f).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var awardText = Text(award, "AwardText", FriendsLoginDialog.AwardText, 20f, 0f, 580f, 40f, 26f, LobbyControls.Gold);
        awardText.ShadowColor = TextShadow;
        dialog.AwardLine = award;

        // The three fields stand 65 apart, at 95, 30 and -35. Submit treats a field that was not
        // assigned as empty text, so a lost assignment shows up as a refused login, not as an
        // exception.
        dialog.ServerField = SocialControls.Field(root, ServerFieldName, "Server", FriendsSettings.DefaultServerAddress, 95f, 100);
        dialog.NameField = SocialControls.Field(root, NameFieldName, "Player name", "Your name", 30f, 20);
        dialog.PasswordField = SocialControls.Field(root, PasswordFieldName, "Password", "8 characters or more", -35f, 128, masked: true);

        var status = Text(root, StatusName, "New here? Pick a name and a password and create an account.", 0f, -112f, 680f, 76f, 22f, SocialControls.Hint);
        // The dialog writes its progress and error messages into this same label, and some are
        // longer than the opening hint, so it has to wrap.
        status.WordWrap = true;
        status.Bold = false;
        dialog.StatusLabel = status;

        // The handlers capture nothing and look for the dialog among the button's parents when
        // pressed, so the buttons must stay inside the panel; outside it a press does nothing.
        // Repeated presses are harmless, since Submit returns at once while a request is running.
        LobbyControls.Button(root, CreateButtonName, "CREATE ACCOUNT", ButtonStyle.Blue, -165f, -210f, 300f, 68f, 28f,
            static b => b.GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: true));
        var login = LobbyControls.Button(root, LoginButtonName, "LOG IN", ButtonStyle.Green, 165f, -210f, 300f, 68f, 30f,
            static b => b.GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: false));
        login.AddComponent<FriendsLoginButton>();
        return root;
    }
}
