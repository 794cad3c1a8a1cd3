using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The social views the command line can start at, for pictures of them. The gift views show a few sample
/// friends and gifts held in memory only; nothing of them is stored or sent.
/// </summary>
public static class SocialViews
{
    private static readonly FriendEntry[] SampleFriends =
    [
        new("101", "Ann Lee", "Ann"), new("102", "Bob Stone", "Bob"), new("103", "Carla Diaz", "Carla"),
    ];

    public static void Show(string view)
    {
        var ui = ZoUIManager.Instance;
        var friends = ZoFriendsManager.Instance;
        if (ui == null || friends == null)
        {
            Log.Warning("The social views need the dialog and friends managers.");
            return;
        }

        switch (view)
        {
            case "friends-login":
                ui.OpenCustomDialog<FriendsLoginDialog>();
                break;
            case "receive-gifts":
                friends.UseSample(SampleFriends, [new("9001", "101", "Ann Lee"), new("9002", "102", "Bob Stone")]);
                ui.OpenCustomDialog<ReceiveGiftsDialog>();
                break;
            case "send-gifts":
                friends.UseSample(SampleFriends, []);
                ui.OpenCustomDialog<SendGiftsDialog>();
                break;
        }
    }
}
