/*
 * Builds the login panel's object tree and hands its award line, fields and status label to
 * FriendsLoginDialog, which reads and writes them later. CREATE ACCOUNT, LOG IN and Enter in a
 * field end in that dialog's Submit and differ only in createAccount. Submit checks the fields,
 * reports through the status label and closes the panel when the login succeeds.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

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
        var (dialog, scaffold) = Controls.Dialog<FriendsLoginDialog>(Path, FriendsLoginDialog.TitleText, new Vector2(760, 560));
        var root = scaffold.Root;

        // The panel covers a stopped game clock, so it appears at once instead of animating in.
        dialog.OverrideDefaultOpenTransitionSettings = true;
        dialog.OpenDuration = 0f;

        // Coin and text hang under this one object, so the dialog's Start hides both with a single
        // SetActive once a login count is stored.
        var award = Controls.Child(root, "AwardLine", new Frame(0f, 160f, 660f, 44f));
        Controls.Child(award, "Coin", new Frame(-300f, 0f, 44f, 44f)).AddComponent<Image>().Sprite = World.Current?.Assets.Load<Picture>(ArtCatalog.Coin);
        var awardText = Controls.Text(award, "AwardText", new Frame(20f, 0f, 580f, 40f), FriendsLoginDialog.AwardText, fontSize: 26f, color: Palette.TextGold);
        awardText.ShadowColor = Palette.TextShadow;
        dialog.AwardLine = award;

        Controls.Caption(root, ServerFieldName + "Caption", new Frame(-215f, 95f, 170f, 44f), "Server", fontSize: 26f, align: TextAnchor.MiddleRight);
        // The default address here is only the placeholder; Start writes the address in use into
        // the field when a FriendsClient exists.
        dialog.ServerField = Controls.Field(root, ServerFieldName, new Frame(90f, 95f, 400f, 54f), placeholder: FriendsSettings.DefaultServerAddress, limit: 100);
        Controls.Caption(root, NameFieldName + "Caption", new Frame(-215f, 30f, 170f, 44f), "Player name", fontSize: 26f, align: TextAnchor.MiddleRight);
        // Submit trims the name, so one made of spaces alone counts as empty and is refused.
        dialog.NameField = Controls.Field(root, NameFieldName, new Frame(90f, 30f, 400f, 54f), placeholder: "Your name", limit: 20);
        Controls.Caption(root, PasswordFieldName + "Caption", new Frame(-215f, -35f, 170f, 44f), "Password", fontSize: 26f, align: TextAnchor.MiddleRight);
        // Unlike the name, the password goes to the server client untrimmed, so spaces at its ends
        // count.
        dialog.PasswordField = Controls.Field(root, PasswordFieldName, new Frame(90f, -35f, 400f, 54f), placeholder: "8 characters or more", limit: 128, masked: true);

        // This hint lasts until the first ShowStatus, which replaces it with progress or an error;
        // wrapping lets longer messages use the height of the box.
        var status = Controls.Text(root, StatusName, new Frame(0f, -112f, 680f, 76f), "New here? Pick a name and a password and create an account.", fontSize: 22f, color: Palette.Cream);
        status.WordWrap = true;
        status.Bold = false;
        dialog.StatusLabel = status;

        // The handler captures nothing and finds the dialog by searching up from the button, so
        // the button must stay below the object that holds FriendsLoginDialog, or a click does
        // nothing.
        Controls.Button(root, CreateButtonName, new Frame(-165f, -210f, 300f, 68f), "CREATE ACCOUNT", style: ButtonStyle.Blue, fontSize: 28f, onClick: static b => b.GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: true));
        var login = Controls.Button(root, LoginButtonName, new Frame(165f, -210f, 300f, 68f), "LOG IN", style: ButtonStyle.Green, fontSize: 30f, onClick: static b => b.GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: false)).GameObject;
        login.AddComponent<FriendsLoginButton>();

        // Enter in any field logs in, as LOG IN does.
        foreach (var field in new[] { dialog.ServerField, dialog.NameField, dialog.PasswordField })
        {
            // The loop reads the fields from the dialog, so it has to follow their assignment.
            // Enter pressed again during a login is dropped by Submit's IsBusy check.
            field.OnSubmit.AddListener(static f => f.GameObject.GetComponentInParent<FriendsLoginDialog>()?.Submit(createAccount: false));
        }

        return root;
    }
}
