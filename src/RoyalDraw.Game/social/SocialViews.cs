using System.Collections;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Routines;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The social views the command line can start at, for pictures of them. For a logged-in player the gift
/// views wait for the server's answers and show the real friends and gifts; otherwise they show a few
/// sample friends and gifts held in memory only, of which nothing is stored or sent.
/// </summary>
public static class SocialViews
{
    private static readonly FriendEntry[] SampleFriends =
    [
        new("101", "Ann Lee", "Ann"), new("102", "Bob Stone", "Bob"), new("103", "Carla Diaz", "Carla"),
    ];

    public static void Show(string view)
    {
        var ui = DialogManager.Instance;
        var friends = FriendsClient.Instance;
        if (ui == null || friends == null)
        {
            Log.Warning("The social views need the dialog and friends managers.");
            return;
        }

        if (view != "friends-login" && friends.IsLoggedIn())
        {
            friends.StartRoutine(OpenWhenAnswered(friends, view));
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

    private static IEnumerator OpenWhenAnswered(FriendsClient friends, string view)
    {
        yield return new WaitUntil(() => friends.PendingCalls == 0);
        if (view == "receive-gifts")
        {
            DialogManager.Instance?.OpenCustomDialog<ReceiveGiftsDialog>();
        }
        else
        {
            DialogManager.Instance?.OpenCustomDialog<SendGiftsDialog>();
        }
    }
}
