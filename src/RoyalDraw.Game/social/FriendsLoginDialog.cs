using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The friends server's login panel: the server address, the player name and the password, with create and
/// log-in buttons. The first-login award line shows only before the first login. While the panel covers the
/// game the game clock stands still.
/// </summary>
public sealed class FriendsLoginDialog : Dialog
{
    public const string TitleText = "Play with Friends";
    public const string AwardText = "Log in for the first time and get 10,000 free coins!";

    public SceneObject? AwardLine { get; set; }

    public TextField? ServerField { get; set; }

    public TextField? NameField { get; set; }

    public TextField? PasswordField { get; set; }

    public Label? StatusLabel { get; set; }

    /// <summary>True while a login or sign-up is on its way.</summary>
    public bool IsBusy { get; private set; }

    public void ShowStatus(string text)
    {
        if (StatusLabel != null)
        {
            StatusLabel.Text = text;
        }
    }

    /// <summary>Logs in, or creates the account first; on success the panel closes.</summary>
    public void Submit(bool createAccount)
    {
        var friends = FriendsClient.Instance;
        if (friends == null || IsBusy || IsBeingClosed)
        {
            return;
        }

        var name = NameField?.Text.Trim() ?? string.Empty;
        var password = PasswordField?.Text ?? string.Empty;
        if (!friends.SetServerAddress(ServerField?.Text ?? string.Empty))
        {
            ShowStatus("The server address is an http:// address, like " + FriendsSettings.DefaultServerAddress + ".");
            return;
        }

        if (name.Length == 0 || password.Length == 0)
        {
            ShowStatus("Enter a player name and a password.");
            return;
        }

        IsBusy = true;
        ShowStatus(createAccount ? "Creating the account..." : "Logging in...");
        friends.LogIn(name, password, createAccount, ok =>
        {
            IsBusy = false;
            if (IsDestroyed || IsBeingClosed)
            {
                return;
            }

            if (ok)
            {
                DialogManager.Instance?.CloseDialog(this);
            }
            else
            {
                ShowStatus(friends.LastError);
            }
        });
    }

    protected override void Start()
    {
        AwardLine?.SetActive(!Preferences.Store.HasKey(ProfileKeys.FacebookLoginCount));
        if (ServerField != null && FriendsClient.Instance is { } friends)
        {
            ServerField.Text = friends.ServerAddress;
        }

        // The server is filled in already; the player starts on the name.
        NameField?.Focus();
        World.Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        if (IsBeingClosed)
        {
            World.Time.TimeScale = 1f;
        }
    }

    protected override void OnDestroy() => World.Time.TimeScale = 1f;
}
