using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The lobby's gifts button: a badge with the number of waiting gifts, and the dialog that fits the player's state.</summary>
public sealed class GiftsButton : Component
{
    public SceneObject? Badge { get; set; }

    public Label? Count { get; set; }

    /// <summary>Refreshes the badge of every gifts button in the world.</summary>
    public static void RefreshAll()
    {
        foreach (var button in World.Current?.FindComponents<GiftsButton>(includeInactive: true) ?? [])
        {
            button.InitBadge();
        }
    }

    public void InitBadge()
    {
        var count = GiftManager.GetGiftCount();
        Badge?.SetActive(count > 0);
        if (Count != null)
        {
            Count.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnClick()
    {
        var ui = DialogManager.Instance;
        var friends = FriendsClient.Instance;
        if (ui == null)
        {
            return;
        }

        if (friends == null || !friends.IsLoggedIn())
        {
            ui.OpenCustomDialog<FriendsLoginDialog>();
            return;
        }

        if (GiftManager.HasGifts())
        {
            if (ui.OpenCustomDialog<ReceiveGiftsDialog>() is { } dialog)
            {
                dialog.CloseDelegate = RefreshAll;
            }
        }
        else
        {
            ui.OpenCustomDialog<SendGiftsDialog>();
        }
    }

    protected override void Start() => InitBadge();
}
