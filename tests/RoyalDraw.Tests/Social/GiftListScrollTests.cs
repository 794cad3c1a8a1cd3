using RoyalDraw.Game.Social;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;

namespace RoyalDraw.Tests.Social;

/// <summary>The receive list says when it holds more gifts than it shows, also when they come in after it opened.</summary>
public sealed class GiftListScrollTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void The_bar_beside_the_gifts_shows_only_when_some_lie_below_the_edge(int gifts, bool shown)
    {
        using var lobby = new LobbyGame();
        var dialog = lobby.Open<ReceiveGiftsDialog>();
        var track = dialog.GameObject.Find(ScrollIndicator.TrackName)!;
        Assert.Equal(0f, track.Opacity);

        // The gifts arrive with the dialog already open, as a server's answer would.
        var names = new[] { "Ann Lee", "Bob Stone", "Carla Diaz", "Dan Wu", "Eve Marsh" };
        FriendsClient.Instance!.UseSample(
            names.Select((n, i) => new FriendEntry((101 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), n, n.Split(' ')[0])),
            names.Take(gifts).Select((n, i) => new GiftRequest((9001 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), (101 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), n)));
        dialog.InitGifts();
        lobby.Game.Host.RunFrames(2);

        Assert.Equal(gifts, dialog.GiftList.Count);
        Assert.Equal(shown ? 1f : 0f, track.Opacity);
        var thumb = track.Find(ScrollIndicator.ThumbName)!;
        Assert.Equal(shown, thumb.Height < track.Height);
    }
}
