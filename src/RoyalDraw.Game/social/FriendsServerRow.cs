using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The friends server in the settings dialog: its address, and CHANGE (the login panel, where the address is
/// typed) while logged out, or LOG OUT while logged in.
/// </summary>
public sealed class FriendsServerRow : Component
{
    public const string RowName = "FriendsServerRow";
    public const string AddressName = "FriendsServerAddress";
    public const string ButtonName = "FriendsServerButton";

    public Label? Address { get; set; }

    public Label? ButtonCaption { get; set; }

    /// <summary>Adds the row to the lower part of a panel 440 units wide.</summary>
    public static void AddTo(SceneObject panel)
    {
        var row = Child(panel, RowName, 0f, -122f, 420f, 80f);
        var caption = Text(row, "FriendsServerCaption", "FRIENDS SERVER", 0f, 22f, 400f, 30f, 22f, LobbyControls.Gold);
        caption.ShadowColor = LobbyControls.Shadow;
        var address = Text(row, AddressName, string.Empty, -70f, -20f, 270f, 32f, 20f, Color.White);
        address.Bold = false;
        var button = LobbyControls.Button(row, ButtonName, "CHANGE", ButtonStyle.Blue, 140f, -20f, 130f, 44f, 20f,
            static b => b.GameObject.GetComponentInParent<FriendsServerRow>()?.OnButton());
        var component = row.AddComponent<FriendsServerRow>();
        component.Address = address;
        component.ButtonCaption = button.Find(LobbyControls.CaptionName)?.GetComponent<Label>();
    }

    public void OnButton()
    {
        var friends = FriendsClient.Instance;
        if (friends == null)
        {
            return;
        }

        if (friends.IsLoggedIn())
        {
            friends.Logout();
        }
        else
        {
            DialogManager.Instance?.OpenCustomDialog<FriendsLoginDialog>();
        }
    }

    protected override void Update()
    {
        if (FriendsClient.Instance is not { } friends)
        {
            return;
        }

        if (Address != null)
        {
            Address.Text = friends.ServerAddress;
        }

        if (ButtonCaption != null)
        {
            ButtonCaption.Text = friends.IsLoggedIn() ? "LOG OUT" : "CHANGE";
        }
    }
}
