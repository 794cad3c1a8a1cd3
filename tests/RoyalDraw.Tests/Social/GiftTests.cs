using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Social;

namespace RoyalDraw.Tests.Social;

public sealed class GiftTests
{
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task Three_requests_and_the_default_gift_show_badge_4_and_80_dollars_and_collect_8000_once()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        await GiftFromNewFriendsAsync(server, game, "Ann Lee", "Carl", "Dana");
        game.Friends.Gifts.FetchGifts();
        game.Settle();

        Assert.Equal(4, GiftManager.GetGiftCount());
        Assert.Equal("4", CountText(game));
        game.Tap(GiftsButtonLayout.ButtonName);
        var dialog = game.Open<ReceiveGiftsDialog>();
        Assert.NotNull(dialog);
        Assert.Equal("$80", dialog.TotalValue!.Text);
        Assert.Equal(["$20", "$20", "$20", "$20"], dialog.GiftList.Select(c => c.AmountText!.Text));
        Assert.Contains(dialog.GiftList, c => c.FriendName!.Text == "Carl");

        var before = game.Coins;
        game.Tap(ReceiveGiftsDialogLayout.CollectButtonName);
        Assert.Equal(before + 8000, game.Coins);
        Assert.Equal(before + 8000, game.Game.Store.ReadInt64(ProfileKeys.Currency));
        game.Settle();

        Assert.Equal(0, GiftManager.GetGiftCount());
        Assert.False(game.Game.World.FindIncludingInactive(GiftsButtonLayout.BadgeName)!.ActiveSelf);
        Assert.False(game.Game.Store.HasKey(ProfileKeys.RequestsToDelete));
        Assert.NotNull(game.Open<SendGiftsDialog>());

        // A fresh fetch finds nothing left to collect.
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        Assert.Empty(game.Friends.Requests);
    }

    [Fact]
    public async Task At_a_balance_near_the_top_collecting_pays_what_fits_warns_and_the_gift_is_gone()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        game.Current(game.Game).SetCoins(long.MaxValue - 500);

        var (paid, _) = game.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), game.Game.Wallet));

        Assert.Equal(500, paid);
        Assert.Equal(long.MaxValue, game.Coins);
        Assert.Equal(long.MaxValue, game.Game.Store.ReadInt64(ProfileKeys.Currency));
        Assert.False(game.Game.Store.HasKey(ProfileKeys.DefaultGift));
        Assert.False(game.Game.Store.HasUnsavedChanges);
        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
        Assert.True(game.Game.Host.LogCapture.Contains("the gift collection pays 500 of 2000 coins"));
    }

    [Fact]
    public async Task A_collected_request_whose_deletion_fails_is_neither_shown_nor_counted_and_is_deleted_at_the_next_start()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        GiftManager.ClearDefaultGift();
        await GiftFromNewFriendsAsync(server, game, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        var before = game.Coins;

        game.Handler.Unreachable = HttpMethod.Delete;
        GiftManager.CollectGifts(GiftManager.GetGifts(), game.Game.Wallet);
        game.Settle();
        Assert.Equal(before + 2000, game.Coins);
        var pending = game.Game.Store.ReadStringList(ProfileKeys.RequestsToDelete);
        Assert.Single(pending);

        game.Friends.Gifts.FetchGifts();
        game.Settle();
        Assert.Single(game.Friends.Requests);
        Assert.Equal(0, GiftManager.GetGiftCount());
        Assert.Empty(GiftManager.GetGifts());
        GiftManager.CollectGifts(GiftManager.GetGifts(), game.Game.Wallet);
        Assert.Equal(before + 2000, game.Coins);

        game.Handler.Unreachable = null;
        game.Friends.Initialize();
        game.Settle();
        Assert.False(game.Game.Store.HasKey(ProfileKeys.RequestsToDelete));
        Assert.Empty(game.Friends.Requests);
        Assert.Equal(before + 2000, game.Coins);
    }

    [Fact]
    public async Task A_friend_gifted_at_noon_is_offered_again_24_hours_later_and_two_friends_share_one_expiry()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        var annId = await BefriendNewPlayerAsync(server, game, "Ann Lee");
        var carlId = await BefriendNewPlayerAsync(server, game, "Carl");
        game.Friends.FetchProfile();
        game.Settle();
        Assert.Equal(2, game.Friends.GetFriendCount());

        var sentAt = game.Game.World.Clock.UtcTicks;
        game.Friends.Gifts.SendGiftRequest(annId + "," + carlId);
        game.Settle();
        var settledAt = game.Game.World.Clock.UtcTicks;

        var sent = game.Game.Store.ReadStringList(ProfileKeys.SentGifts);
        Assert.Equal(2, sent.Count);
        var expiries = sent.Select(e => long.Parse(e.Split('_')[1], CultureInfo.InvariantCulture)).Distinct().ToList();
        var expiry = Assert.Single(expiries);
        // The game clock runs on while the answer is awaited: the expiry is 24 hours after a moment in between.
        Assert.InRange(expiry, sentAt + TimeSpan.FromHours(24).Ticks, settledAt + TimeSpan.FromHours(24).Ticks);
        Assert.Equal(new[] { annId, carlId }.Order(), sent.Select(e => e.Split('_')[0]).Order());

        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);
        Assert.Empty(game.Open<SendGiftsDialog>()!.Cells);
        Assert.True(game.Open<SendGiftsDialog>()!.NoFriendsGroup!.ActiveSelf);
        game.CloseAll();

        game.Game.Host.Clock.Advance(TimeSpan.FromTicks(expiry - game.Game.World.Clock.UtcTicks - TimeSpan.TicksPerSecond));
        Assert.False(game.Friends.EligibleToSendGift(annId));
        game.Game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(game.Friends.EligibleToSendGift(annId));
        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);
        Assert.Equal(2, game.Open<SendGiftsDialog>()!.Cells.Count);
    }

    [Fact]
    public async Task A_gift_the_server_refuses_records_nothing_and_keeps_the_cell()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        var annId = await BefriendNewPlayerAsync(server, game, "Ann Lee");
        game.Friends.FetchProfile();
        game.Settle();
        game.Handler.Answers["/me/apprequests"] = (HttpStatusCode.Conflict, "{\"error\":{\"message\":\"too soon\"}}");
        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);

        game.Tap(SocialCells.SendOneName);
        game.Settle();

        Assert.False(game.Game.Store.HasKey(ProfileKeys.SentGifts));
        Assert.Single(game.Open<SendGiftsDialog>()!.Cells);
        Assert.True(game.Friends.EligibleToSendGift(annId));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"data\":\"nope\"}")]
    [InlineData("[1,2,3]")]
    public async Task A_damaged_request_list_leaves_the_last_one(string body)
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        await GiftFromNewFriendsAsync(server, game, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();

        game.Handler.Answers["/me/apprequests"] = (HttpStatusCode.OK, body);
        game.Friends.Gifts.FetchGifts();
        game.Settle();

        Assert.Single(game.Friends.Requests);
        Assert.True(game.Friends.IsLoggedIn());
    }

    [Fact]
    public async Task Requests_and_friends_with_odd_ids_are_left_out_and_friends_are_listed_once()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        game.Handler.Answers["/me/apprequests"] = (HttpStatusCode.OK,
            "{\"data\":[{\"id\":\"12\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}},{\"id\":\"../x\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}},"
            + "{\"id\":\"13\",\"from\":{\"id\":\"5\"}},{\"id\":\"" + new string('9', 300) + "\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}}]}");
        game.Handler.Answers["/me"] = (HttpStatusCode.OK,
            "{\"id\":\"1\",\"name\":\"Bob\",\"friends\":{\"data\":[{\"id\":\"5\",\"name\":\"Ann\"},{\"id\":\"5\",\"name\":\"Ann\"},{\"id\":\"x\",\"name\":\"Eve\"},{\"id\":\"6\"}]}}");

        game.Friends.FetchProfile();
        game.Settle();

        Assert.Equal(["12"], game.Friends.Requests.Keys);
        Assert.Equal(["5"], game.Friends.FriendList.Friends.Select(f => f.Id));

        // The list is replaced by every fetch, not added to.
        game.Friends.FetchProfile();
        game.Settle();
        Assert.Equal(1, game.Friends.GetFriendCount());
    }

    private static string CountText(SocialGame game) =>
        game.Game.World.Find(GiftsButtonLayout.BadgeName)!.Find(GiftsButtonLayout.CountName)!.GetComponent<Label>()!.Text;

    /// <summary>New players who befriend the game's player and each send them a gift.</summary>
    private static async Task GiftFromNewFriendsAsync(InProcessFriendsServer server, SocialGame game, params string[] names)
    {
        foreach (var name in names)
        {
            var (_, token) = await server.PlayerAsync(name);
            using var client = server.Client(token);
            (await client.PostAsJsonAsync("/me/friends", new { code = game.Friends.FriendCode })).EnsureSuccessStatusCode();
            var me = game.Game.Store.GetString(ProfileKeys.FacebookId);
            (await client.PostAsJsonAsync("/me/apprequests", new { to = new[] { me }, message = "gift", data = "Credits" })).EnsureSuccessStatusCode();
        }
    }

    private static async Task<string> BefriendNewPlayerAsync(InProcessFriendsServer server, SocialGame game, string name)
    {
        var (id, token) = await server.PlayerAsync(name);
        using var client = server.Client(token);
        (await client.PostAsJsonAsync("/me/friends", new { code = game.Friends.FriendCode })).EnsureSuccessStatusCode();
        return id;
    }
}
