/*
 * Plays a game against an in-process friends server to check how gifts are counted, collected,
 * sent and polled for. A test logs in a new player, lets other players send requests, and steers
 * the next calls through the handler, which can make them unreachable, hold or lose an answer, or
 * return a fixed one. Collecting a server gift stores a claim, asks the server, and pays when the
 * answer names the gift; an unanswered claim stays stored and Initialize sends it again. Balances
 * are compared with one noted after the login, which pays an award of its own.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using RoyalDraw.Engine.Storage;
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
        // Three requests and the default gift from the first login make 4 gifts: 4 times $20 is
        // the $80 shown, and 4 times 2000 is the 8000 coins paid.
        await game.GiftFromNewFriendsAsync(server, "Ann Lee", "Carl", "Dana");
        game.Friends.Gifts.FetchGifts();
        game.Settle();

        Assert.Equal(4, GiftManager.GetGiftCount());
        Assert.Equal("4", CountText(game));
        game.Tap(GiftsButtonLayout.ButtonName);
        var dialog = game.Open<ReceiveGiftsDialog>();
        Assert.NotNull(dialog);
        Assert.Equal("$80", dialog.TotalValue!.Text);
        Assert.Equal(["$20", "$20", "$20", "$20"], dialog.GiftList.Select(c => c.AmountText!.Text));
        // Looks for the name anywhere in the list, so the order of the gifts is left open.
        Assert.Contains(dialog.GiftList, c => c.FriendName!.Text == "Carl");

        var before = game.Coins;
        game.Tap(ReceiveGiftsDialogLayout.CollectButtonName);
        game.Settle();
        Assert.Equal(before + 8000, game.Coins);
        Assert.Equal(before + 8000, game.Game.Store.ReadInt64(ProfileKeys.Currency));

        Assert.Equal(0, GiftManager.GetGiftCount());
        Assert.False(game.Game.World.FindIncludingInactive(GiftsButtonLayout.BadgeName)!.ActiveSelf);
        // A claim is stored only until it has been answered. If it stayed after the payment, the
        // next start would send it again.
        Assert.False(game.Game.Store.HasKey(ProfileKeys.GiftClaims));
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
        // Leaves room for 500 coins below the largest long. The default gift is worth 2000, so
        // adding it unchecked would overflow into a negative balance.
        game.Current(game.Game).SetCoins(long.MaxValue - 500);

        // The default gift needs no answer from the server, so the amount paid is known as soon as
        // the call returns and no Settle is needed.
        var (paid, _) = game.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), game.Game.Wallet));

        Assert.Equal(500, paid);
        Assert.Equal(long.MaxValue, game.Coins);
        Assert.Equal(long.MaxValue, game.Game.Store.ReadInt64(ProfileKeys.Currency));
        // The gift is used up although 1500 of its 2000 coins did not fit; if it were kept, it
        // could be collected again after spending.
        Assert.False(game.Game.Store.HasKey(ProfileKeys.DefaultGift));
        // The payment and the removal of the gift have both been saved by now, so a crash cannot
        // keep one without the other.
        Assert.False(game.Game.Store.HasUnsavedChanges);
        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
        Assert.True(game.Game.Host.LogCapture.Contains("the gift collection pays 500 of 2000 coins"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_unanswered_claim_pays_nothing_hides_the_gift_and_pays_it_once_at_the_next_start(bool serverCollected)
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        // With the default gift out of the way, a change in the balance can come only from the
        // server gift.
        GiftManager.ClearDefaultGift();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        // Keeps the list as the player saw it, to try collecting from it again once the gift has
        // been claimed.
        var shown = game.Current(GiftManager.GetGifts);
        var before = game.Coins;

        // The claim never reaches the server, or the server collects the gift and its answer is lost.
        if (serverCollected)
        {
            // Lets the server handle the claim but drops its answer. To the game this looks the
            // same as a server that was never reached, so it may not guess which of the two
            // happened.
            game.Handler.Hold(HttpMethod.Post, "/me/apprequests/claim").Lose();
        }
        else
        {
            game.Handler.Unreachable = HttpMethod.Post;
        }

        game.Current(() => GiftManager.CollectGifts(shown, game.Game.Wallet));
        game.Settle();
        Assert.Contains("POST /me/apprequests/claim", game.Handler.FailedCalls);
        Assert.Equal(before, game.Coins);
        // The stored claim is what carries the gift over to the next start; nothing has been paid
        // for it yet.
        Assert.Single(game.Game.Store.ReadStringList(ProfileKeys.GiftClaims));

        // The connection is back. When the claim never arrived, the server still lists the gift,
        // so it is the open claim that has to keep it out of the count and the list.
        game.Handler.Unreachable = null;
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
        Assert.Empty(game.Current(GiftManager.GetGifts));
        // Collecting from the old list while the claim is open must not pay, or the gift would be
        // paid now and once more when the claim is answered.
        game.Current(() => GiftManager.CollectGifts(shown, game.Game.Wallet));
        game.Settle();
        Assert.Equal(before, game.Coins);

        // Initialize does the work of a game start. The first round sends the stored claim and
        // pays 2000; the second finds no claim and must leave the balance at that same total.
        for (var start = 0; start < 2; start++)
        {
            game.Friends.Initialize();
            game.Settle();
            Assert.Equal(before + 2000, game.Coins);
            Assert.Equal(before + 2000, game.Game.Store.ReadInt64(ProfileKeys.Currency));
            Assert.False(game.Game.Store.HasKey(ProfileKeys.GiftClaims));
        }
    }

    /// <summary>
    /// The first answer names the gift three times and the second adds an unknown id, a number and
    /// a null, yet both pay 2000 once. The third says it was collected earlier, which pays nothing
    /// but settles the claim. The last three lack a list of collected ids, so the outcome is
    /// unknown and the claim is kept for another try.
    /// </summary>
    [Theory]
    [InlineData("{\"collected\":[\"ID\",\"ID\"],\"already_collected\":[\"ID\"]}", 2000, false)]
    [InlineData("{\"collected\":[\"ID\",\"424242\",7,null]}", 2000, false)]
    [InlineData("{\"collected\":[],\"already_collected\":[\"ID\"]}", 0, false)]
    [InlineData("{\"collected\":\"ID\"}", 0, true)]
    [InlineData("[\"ID\"]", 0, true)]
    [InlineData("not json", 0, true)]
    public async Task A_claim_answer_pays_only_the_asked_gifts_it_names_collected_once_and_a_damaged_one_keeps_the_claim(string answer, long paid, bool kept)
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        GiftManager.ClearDefaultGift();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        var gift = Assert.Single(game.Current(GiftManager.GetGifts));
        var before = game.Coins;

        // The server picks the gift's id at run time, so ID in the test data is swapped for it
        // before the answer is set.
        game.Handler.Answers["/me/apprequests/claim"] = (HttpStatusCode.OK, answer.Replace("ID", gift.Id, StringComparison.Ordinal));
        game.Current(() => GiftManager.CollectGifts([gift], game.Game.Wallet));
        game.Settle();

        Assert.Equal(before + paid, game.Coins);
        Assert.Equal(before + paid, game.Game.Store.ReadInt64(ProfileKeys.Currency));
        Assert.Equal(kept, game.Game.Store.HasKey(ProfileKeys.GiftClaims));
        // The gift stays hidden in every case, even where the claim is still open.
        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
    }

    [Fact]
    public async Task A_game_killed_after_the_server_collected_is_paid_once_at_the_next_start()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        // The store and the folder are shared by both games, so the second starts from what the
        // first left behind.
        var store = new MemoryPreferenceStore();
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-player-" + Guid.NewGuid().ToString("N"));
        try
        {
            long before;
            // Declared outside the first game's block because the answer is dropped after that
            // game has been disposed.
            SwitchableHandler.HeldAnswer claim;
            using (var first = new SocialGame(server, store, folder))
            {
                first.LogInThroughPanel("Bob Stone", "secret-password", create: true);
                first.CloseAll();
                // Collects the default gift first, so that the claim below covers just the two
                // server gifts and the expected payment is 2 times 2000.
                first.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), first.Game.Wallet));
                first.Settle();
                await first.GiftFromNewFriendsAsync(server, "Ann Lee", "Carl");
                first.Friends.Gifts.FetchGifts();
                first.Settle();
                before = first.Coins;

                claim = first.Handler.Hold(HttpMethod.Post, "/me/apprequests/claim");
                first.Current(() => GiftManager.CollectGifts(GiftManager.GetGifts(), first.Game.Wallet));
                // Waits until the server has handled the claim. Settle would not do here, as the
                // answer is being held back.
                await claim.WhenReachedAsync();

                // The server has collected both gifts for this claim; the game dies before it hears so, with
                // nothing unsaved: what the next start finds is what was on disk.
                Assert.False(store.HasUnsavedChanges);
                Assert.Equal(before, store.ReadInt64(ProfileKeys.Currency));
                // One entry is stored per gift, so two gifts leave two claims.
                Assert.Equal(2, store.ReadStringList(ProfileKeys.GiftClaims).Count);
            }

            claim.Lose();
            using var second = new SocialGame(server, store, folder);
            second.Settle();
            // Starting the second game is enough to send the stored claims again. The server
            // collected the gifts under those same claims, so it still reports them as collected
            // and 4000 is paid.
            Assert.Equal(before + 4000, second.Coins);
            Assert.Equal(before + 4000, store.ReadInt64(ProfileKeys.Currency));
            Assert.False(store.HasKey(ProfileKeys.GiftClaims));

            // One more start finds no claims left and must not pay a second time.
            second.Friends.Initialize();
            second.Settle();
            Assert.Equal(before + 4000, second.Coins);
            Assert.Equal(0, second.Current(GiftManager.GetGiftCount));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Damaged_stored_claims_are_reported_and_dropped_and_a_good_one_beside_them_is_sent()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        GiftManager.ClearDefaultGift();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        var id = Assert.Single(game.Current(GiftManager.GetGifts)).Id;
        var before = game.Coins;
        // The first entry has no underscore, the second has too short a part after it, and the
        // third does not begin with a number. The last joins a real gift id to 32 hex digits and
        // is the one that must be sent, which gives 3 reported and one payment of 2000.
        game.Game.Store.WriteStringList(ProfileKeys.GiftClaims, ["junk", "12_short", "x_0123456789abcdef0123456789abcdef", id + "_0123456789abcdef0123456789abcdef"]);

        game.Friends.Initialize();
        game.Settle();

        Assert.True(game.Game.Host.LogCapture.Contains("3 stored gift claims are not of the form"));
        Assert.False(game.Game.Store.HasKey(ProfileKeys.GiftClaims));
        Assert.Equal(before + 2000, game.Coins);
    }

    [Fact]
    public async Task A_request_an_older_version_paid_is_deleted_at_the_start_and_never_paid_again()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        GiftManager.ClearDefaultGift();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        var shown = game.Current(GiftManager.GetGifts);
        var before = game.Coins;
        // Ids under this key count as paid already, so the gift must vanish from the count at
        // once, before the server has been asked.
        game.Game.Store.WriteStringList(ProfileKeys.RequestsToDelete, [Assert.Single(shown).Id]);

        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
        game.Current(() => GiftManager.CollectGifts(shown, game.Game.Wallet));
        // The start deletes the request on the server and then clears the key. Until that is done
        // the key is what prevents a second payment.
        game.Friends.Initialize();
        game.Settle();

        Assert.False(game.Game.Store.HasKey(ProfileKeys.RequestsToDelete));
        Assert.Empty(game.Friends.Requests);
        Assert.Equal(before, game.Coins);
    }

    [Fact]
    public async Task A_fetch_answered_after_the_collection_brings_no_gift_back_and_pays_nothing_more()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        game.Game.World.MakeCurrent();
        GiftManager.ClearDefaultGift();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee", "Carl");
        game.Friends.Gifts.FetchGifts();
        game.Settle();
        var shown = game.Current(GiftManager.GetGifts);
        Assert.Equal(2, shown.Count);
        var before = game.Coins;

        // The server reads the list for a fetch before the gifts are collected; its answer arrives after.
        var late = game.Handler.Hold(HttpMethod.Get, "/me/apprequests");
        game.Friends.Gifts.FetchGifts();
        await late.WhenReachedAsync();
        game.Current(() => GiftManager.CollectGifts(shown, game.Game.Wallet));
        // Two calls are out, the held fetch and the claim. One pending call means the claim has
        // been answered while the fetch still waits, which is the order this test needs; Settle
        // would wait for the fetch as well.
        game.RunUntil(() => game.Friends.PendingCalls == 1);
        Assert.Equal(before + 4000, game.Coins);
        late.Release();
        game.Settle();

        // The late answer still names both gifts, as it was read before the collection, so the
        // game has to remember what it has collected and leave them out.
        Assert.Equal(0, game.Current(GiftManager.GetGiftCount));
        var listed = game.Current(GiftManager.GetGifts);
        Assert.Empty(listed);
        game.Current(() => GiftManager.CollectGifts(listed, game.Game.Wallet));
        // Neither the new list nor the old one may pay again, so the total stays at 4000 above the
        // start.
        game.Current(() => GiftManager.CollectGifts(shown, game.Game.Wallet));
        game.Settle();
        Assert.Equal(before + 4000, game.Coins);
        Assert.Equal(before + 4000, game.Game.Store.ReadInt64(ProfileKeys.Currency));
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
        // Both ids go out in one call, joined by a comma, which is why the two stored entries
        // carry the same expiry.
        game.Friends.Gifts.SendGiftRequest(annId + "," + carlId);
        game.Settle();
        var settledAt = game.Game.World.Clock.UtcTicks;

        var sent = game.Game.Store.ReadStringList(ProfileKeys.SentGifts);
        Assert.Equal(2, sent.Count);
        // An entry reads as the friend's id, an underscore and the expiry in UTC ticks, so part 0
        // is the id and part 1 the time.
        var expiries = sent.Select(e => long.Parse(e.Split('_')[1], CultureInfo.InvariantCulture)).Distinct().ToList();
        var expiry = Assert.Single(expiries);
        // The game clock runs on while the answer is awaited: the expiry is 24 hours after a moment in between.
        Assert.InRange(expiry, sentAt + TimeSpan.FromHours(24).Ticks, settledAt + TimeSpan.FromHours(24).Ticks);
        Assert.Equal(new[] { annId, carlId }.Order(), sent.Select(e => e.Split('_')[0]).Order());

        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);
        // Both friends are still waiting out their 24 hours, so the dialog shows its "no friends"
        // group although the friend list holds two.
        Assert.Empty(game.Open<SendGiftsDialog>()!.Cells);
        Assert.True(game.Open<SendGiftsDialog>()!.NoFriendsGroup!.ActiveSelf);
        game.CloseAll();

        // Measures from the clock as it stands now, since running the dialog has moved it. This
        // stops one second short of the expiry, and the two seconds added next land one second
        // past it.
        game.Game.Host.Clock.Advance(TimeSpan.FromTicks(expiry - game.Game.World.Clock.UtcTicks - TimeSpan.TicksPerSecond));
        Assert.False(game.Friends.EligibleToSendGift(annId));
        game.Game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(game.Friends.EligibleToSendGift(annId));
        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);
        Assert.Equal(2, game.Open<SendGiftsDialog>()!.Cells.Count);
    }

    [Theory]
    [InlineData(true, "The gift was not sent. You already sent player 42 a gift in the last 24 hours.")]
    [InlineData(false, "The gift was not sent. Try again later.")]
    public async Task A_gift_the_server_refuses_or_never_hears_records_nothing_keeps_the_cell_and_says_why(bool refused, string status)
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        var annId = await BefriendNewPlayerAsync(server, game, "Ann Lee");
        game.Friends.FetchProfile();
        game.Settle();
        if (refused)
        {
            // Answers are looked up by path alone: this path serves the sending of gifts here and
            // the fetching of them in other tests. The message inside the error is what the dialog
            // repeats after its own first sentence.
            game.Handler.Answers["/me/apprequests"] = (HttpStatusCode.Conflict, "{\"error\":{\"message\":\"You already sent player 42 a gift in the last 24 hours.\"}}");
        }
        else
        {
            game.Handler.Unreachable = HttpMethod.Post;
        }

        game.Ui.OpenCustomDialog<SendGiftsDialog>();
        game.Game.Host.RunFor(1f);

        game.Tap(SocialCells.SendOneName);
        game.Settle();

        Assert.Equal(status, game.Open<SendGiftsDialog>()!.StatusLabel!.Text);
        // A record written before the server agreed would block the friend for 24 hours with no
        // gift sent, so a failure leaves no entry and the friend stays eligible.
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
        await game.GiftFromNewFriendsAsync(server, "Ann Lee");
        game.Friends.Gifts.FetchGifts();
        game.Settle();

        // The status is still OK, so only the body tells that something is wrong: it is no JSON,
        // has data that is not a list, or is a list at the top. The good fetch before this
        // supplies the request that has to survive.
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
        // Of the four requests only 12 is kept: one id is not a number, the sender of 13 has no
        // name, and the last id is 300 digits long.
        game.Handler.Answers["/me/apprequests"] = (HttpStatusCode.OK,
            "{\"data\":[{\"id\":\"12\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}},{\"id\":\"../x\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}},"
            + "{\"id\":\"13\",\"from\":{\"id\":\"5\"}},{\"id\":\"" + new string('9', 300) + "\",\"from\":{\"id\":\"5\",\"name\":\"Ann\"}}]}");
        // Friend 5 comes twice and must be listed once; x is not a numeric id and 6 has no name,
        // so both are dropped.
        game.Handler.Answers["/me"] = (HttpStatusCode.OK,
            "{\"id\":\"1\",\"name\":\"Bob\",\"friends\":{\"data\":[{\"id\":\"5\",\"name\":\"Ann\"},{\"id\":\"5\",\"name\":\"Ann\"},{\"id\":\"x\",\"name\":\"Eve\"},{\"id\":\"6\"}]}}");

        // Fetching the profile also fetches the gift requests, so no separate FetchGifts is needed
        // before both lists are checked.
        game.Friends.FetchProfile();
        game.Settle();

        Assert.Equal(["12"], game.Friends.Requests.Keys);
        Assert.Equal(["5"], game.Friends.FriendList.Friends.Select(f => f.Id));

        // The list is replaced by every fetch, not added to.
        game.Friends.FetchProfile();
        game.Settle();
        Assert.Equal(1, game.Friends.GetFriendCount());
    }

    [Fact]
    public async Task While_logged_in_new_gifts_show_on_the_badge_after_the_poll_interval_one_look_at_a_time()
    {
        await using var server = await InProcessFriendsServer.StartAsync(Start);
        using var game = new SocialGame(server);
        game.LogInThroughPanel("Bob Stone", "secret-password", create: true);
        game.CloseAll();
        game.Settle();
        var before = GiftManager.GetGiftCount();
        // Counts the fetches of the request list made so far. The login has already caused some,
        // so the test compares differences and not totals.
        int Looks() => game.Handler.Calls.Count(c => c == "GET /me/apprequests");
        var looks = Looks();
        await game.GiftFromNewFriendsAsync(server, "Ann Lee", "Carl");

        // Short of the interval nothing is asked. (The margin is wide: every frame a settle steps moves the clock on.)
        game.Game.Host.Clock.Advance(FriendsClient.GiftPollInterval - TimeSpan.FromSeconds(60));
        game.Game.Host.RunFrames(2);
        game.Settle();
        Assert.Equal(looks, Looks());
        Assert.Equal(before, GiftManager.GetGiftCount());

        // The clock stopped 60 seconds short of the interval, so 70 more put it 10 seconds past,
        // which is enough for one look and no more.
        game.Game.Host.Clock.Advance(TimeSpan.FromSeconds(70));
        game.Game.Host.RunFrames(2);
        game.Settle();
        Assert.Equal(looks + 1, Looks());
        Assert.Equal(before + 2, GiftManager.GetGiftCount());
        Assert.Equal((before + 2).ToString(CultureInfo.InvariantCulture), CountText(game));

        // A look the server has not answered yet is the only one out, however long it takes.
        var held = game.Handler.Hold(HttpMethod.Get, "/me/apprequests");
        // Three whole intervals go by while one answer is outstanding. The total may rise by just
        // one, to looks + 2, or a slow server would be sent more and more calls.
        for (var i = 0; i < 3; i++)
        {
            game.Game.Host.Clock.Advance(FriendsClient.GiftPollInterval);
            game.Game.Host.RunFrames(2);
        }

        await held.WhenReachedAsync();
        Assert.Equal(looks + 2, Looks());
        held.Release();
        game.Settle();

        // A player who logs out is not looked up for.
        game.Current(() => { game.Friends.Logout(); return 0; });
        game.Settle();
        var afterLogout = Looks();
        // Six intervals pass in two steps after the logout, and the count must not move from the
        // value read once the logout had settled.
        game.Game.Host.Clock.Advance(FriendsClient.GiftPollInterval * 3);
        game.Game.Host.RunFrames(2);
        game.Game.Host.Clock.Advance(FriendsClient.GiftPollInterval * 3);
        game.Game.Host.RunFrames(2);
        Assert.Equal(afterLogout, Looks());
    }

    /// <summary>
    /// Reads the number on the gifts badge. The badge has to be on show, since the lookup does not
    /// ask for inactive objects and its result is used without a null check.
    /// </summary>
    private static string CountText(SocialGame game) =>
        game.Game.World.Find(GiftsButtonLayout.BadgeName)!.Find(GiftsButtonLayout.CountName)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Creates a player on the server who adds the game's player by friend code, and returns the
    /// new player's id. The game is not told, so callers run FetchProfile and Settle before they
    /// rely on the friendship. A refusal by the server throws here, so the test does not go on
    /// without the friend.
    /// </summary>
    private static async Task<string> BefriendNewPlayerAsync(InProcessFriendsServer server, SocialGame game, string name)
    {
        var (id, token) = await server.PlayerAsync(name);
        using var client = server.Client(token);
        (await client.PostAsJsonAsync("/me/friends", new { code = game.Friends.FriendCode })).EnsureSuccessStatusCode();
        return id;
    }
}
