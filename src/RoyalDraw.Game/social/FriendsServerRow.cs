/*
 * Shows the friends server's address in a panel, with one button that logs out or opens the login
 * panel. AddTo builds the row and gives the component its labels. Update copies the address and
 * login state from FriendsClient again and again, so changes made elsewhere show up without an
 * event.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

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
        var row = Controls.Child(panel, RowName, new Frame(0f, -122f, 420f, 80f));
        var caption = Controls.Text(row, "FriendsServerCaption", new Frame(0f, 22f, 400f, 30f), "FRIENDS SERVER", fontSize: 22f, color: Palette.TextGold);
        caption.ShadowColor = Palette.CaptionShadow;
        var address = Controls.Text(row, AddressName, new Frame(-70f, -20f, 270f, 32f), string.Empty, fontSize: 20f, color: Color.White);
        address.Bold = false;
        // Centred at 140 and 130 wide, the button spans 75 to 205; the address, centred at -70,
        // ends at 65, which leaves 10 units between them.
        var button = Controls.Button(row, ButtonName, new Frame(140f, -20f, 130f, 44f), "CHANGE", style: ButtonStyle.Blue, fontSize: 20f, onClick: static b => b.GameObject.GetComponentInParent<FriendsServerRow>()?.OnButton()).GameObject;
        var component = row.AddComponent<FriendsServerRow>();
        component.Address = address;
        // If no caption is found this stays null: Update then skips it, and the button still
        // works.
        component.ButtonCaption = button.Find(Controls.CaptionName)?.GetComponent<Label>();
    }

    public void OnButton()
    {
        var friends = FriendsClient.Instance;
        if (friends == null)
        {
            return;
        }

        // The state is asked for at the click, not read from the caption, which may lag until the
        // next Update.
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
            // With no client the labels keep their last text, at first an empty address and
            // CHANGE.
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
