/*
 * Exercises the friend, gift request and picture endpoints over HTTP, with one direct test of how
 * initials are made for a name. Each HTTP test starts its own server through TestServerFixture and
 * creates players, whose tokens then select who is calling. A friendship has to be made before a
 * gift can be sent, since the server answers 403 for a stranger. The effects are read back through
 * FriendIdsAsync and RequestsAsync, so the tests judge what a player would see, not what a store
 * holds.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class FriendAndGiftTests
{
    /// <summary>
    /// Pairs a request body with the status it must get: 404 for a well-formed code that belongs to
    /// nobody, 400 for a malformed, numeric or absent one. "OWN" is not JSON but a marker, because
    /// a player's own code is known only once the server has created that player.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> WrongCodes => new()
    {
        { "{\"code\":\"ZZZZ-ZZZZ\"}", HttpStatusCode.NotFound },
        { "{\"code\":\"abc\"}", HttpStatusCode.BadRequest },
        { "{\"code\":12345678}", HttpStatusCode.BadRequest },
        { "{}", HttpStatusCode.BadRequest },
        { "OWN", HttpStatusCode.Conflict },
    };

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_friend_code_makes_both_players_friends_of_each_other(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (annId, ann) = await server.PlayerAsync("Ann Lee");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        await server.BefriendAsync(bob, ann);

        // One use of a code must create the friendship in both directions, so both players' lists
        // are read.
        Assert.Equal([bobId], await FriendIdsAsync(server, ann));
        Assert.Equal([annId], await FriendIdsAsync(server, bob));

        // A second use of the code changes nothing.
        await server.BefriendAsync(ann, bob);
        Assert.Equal([bobId], await FriendIdsAsync(server, ann));
    }

    [Theory]
    [OnSqlite(nameof(WrongCodes))]
    [OnPostgres(nameof(WrongCodes))]
    public async Task A_wrong_missing_or_own_friend_code_is_refused(StoreKind store, string body, HttpStatusCode expected)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        if (body == "OWN")
        {
            // Replaces the marker with a real body for Ann's own code, which exists and is well
            // formed; the 409 can therefore come only from its being hers.
            body = JsonSerializer.Serialize(new { code = await server.FriendCodeAsync(ann) });
        }

        using var client = server.Client(ann);
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        using var reply = await client.PostAsync("/me/friends", content);
        Assert.Equal(expected, reply.StatusCode);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_gift_arrives_once_per_day_and_only_between_friends(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (annId, ann) = await server.PlayerAsync("Ann Lee");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        var (carlId, _) = await server.PlayerAsync("Carl");
        await server.BefriendAsync(bob, ann);

        using (var sent = await server.GiftAsync(ann, bobId))
        {
            Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
            Assert.Equal([bobId], (await TestServerFixture.JsonAsync(sent)).GetProperty("to").EnumerateArray().Select(e => e.GetString()));
        }

        // Reading the list does not use a request up: this one is still there for the count of two
        // at the end.
        var waiting = await RequestsAsync(server, bob);
        var request = Assert.Single(waiting);
        Assert.Equal(annId, request.GetProperty("from").GetProperty("id").GetString());
        Assert.Equal("Ann Lee", request.GetProperty("from").GetProperty("name").GetString());
        Assert.Equal("Credits", request.GetProperty("data").GetString());

        // The first gift was sent at 0:00 on the test clock. At 23 h 59 min a second one is
        // refused with 409, and two minutes later, at 24 h 1 min, it is accepted. The refused try
        // in between must not restart the wait, or the last send would fail too.
        server.Clock.Advance(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(59));
        using (var again = await server.GiftAsync(ann, bobId))
        {
            Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        }

        // Carl was never befriended, so the answer is 403 and not the 409 of the daily limit.
        using (var stranger = await server.GiftAsync(ann, carlId))
        {
            Assert.Equal(HttpStatusCode.Forbidden, stranger.StatusCode);
        }

        server.Clock.Advance(TimeSpan.FromMinutes(2));
        using (var nextDay = await server.GiftAsync(ann, bobId))
        {
            Assert.Equal(HttpStatusCode.OK, nextDay.StatusCode);
        }

        // The two are the first gift and the next day's; the refused repeat must have stored
        // nothing.
        Assert.Equal(2, (await RequestsAsync(server, bob)).Count);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_request_to_a_friend_and_a_stranger_sends_nothing_and_two_friends_get_one_each(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        var (carlId, carl) = await server.PlayerAsync("Carl");
        var (_, dana) = await server.PlayerAsync("Dana");
        await server.BefriendAsync(bob, ann);
        await server.BefriendAsync(carl, ann);

        var danaId = (await TestServerFixture.JsonAsync(await server.Client(dana).GetAsync("/me"))).GetProperty("id").GetString()!;
        // Dana is no friend of Ann, and one such recipient refuses the whole send. Bob, though a
        // friend, must get nothing either, which the empty list below checks.
        using (var mixed = await server.GiftAsync(ann, bobId, danaId))
        {
            Assert.Equal(HttpStatusCode.Forbidden, mixed.StatusCode);
        }

        Assert.Empty(await RequestsAsync(server, bob));
        // This send succeeds only if the refused one did not use up Ann's daily gift to Bob.
        using (var both = await server.GiftAsync(ann, bobId, carlId))
        {
            Assert.Equal(HttpStatusCode.OK, both.StatusCode);
        }

        Assert.Single(await RequestsAsync(server, bob));
        Assert.Single(await RequestsAsync(server, carl));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_full_inbox_refuses_more_gifts(StoreKind store)
    {
        // With a cap of 1, Ann's gift fills Bob's inbox. The second gift comes from Carl because a
        // repeat from Ann would get 409 from the daily limit as well, and the test could not tell
        // the two refusals apart.
        await using var server = await TestServerFixture.StartAsync(store, o => o.PendingRequestCap = 1);
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        var (_, carl) = await server.PlayerAsync("Carl");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        await server.BefriendAsync(bob, ann);
        await server.BefriendAsync(bob, carl);
        using var first = await server.GiftAsync(ann, bobId);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        using var second = await server.GiftAsync(carl, bobId);
        Assert.Equal(HttpStatusCode.Conflict, second.StatusCode);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task Only_the_recipient_deletes_a_request_and_others_cannot_read_it(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        var (_, carl) = await server.PlayerAsync("Carl");
        await server.BefriendAsync(bob, ann);
        (await server.GiftAsync(ann, bobId)).Dispose();
        var id = Assert.Single(await RequestsAsync(server, bob)).GetProperty("id").GetString();

        // Carl is neither sender nor recipient and gets 404 for reading and deleting alike, the
        // same answer as for a request that does not exist.
        using var stranger = server.Client(carl);
        Assert.Equal(HttpStatusCode.NotFound, (await stranger.GetAsync("/requests/" + id)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await stranger.DeleteAsync("/requests/" + id)).StatusCode);
        // The sender may read the request but not delete it. These tries come before Bob's own
        // delete, while the request still exists, so the 404 is about who asks.
        using var sender = server.Client(ann);
        Assert.Equal(HttpStatusCode.OK, (await sender.GetAsync("/requests/" + id)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await sender.DeleteAsync("/requests/" + id)).StatusCode);

        using var owner = server.Client(bob);
        using var deleted = await owner.DeleteAsync("/requests/" + id);
        Assert.Equal(HttpStatusCode.OK, deleted.StatusCode);
        Assert.Equal(id, (await TestServerFixture.JsonAsync(deleted)).GetProperty("request").GetString());
        // The first delete removed the request, so repeating it finds nothing and gives 404
        // instead of a second success.
        Assert.Equal(HttpStatusCode.NotFound, (await owner.DeleteAsync("/requests/" + id)).StatusCode);
        Assert.Empty(await RequestsAsync(server, bob));
    }

    /// <summary>
    /// The ids are, in turn, not a number, zero, negative, padded with zeros, too large for a
    /// 64-bit integer, and a number followed by other text. In the last, %3B and %20 are an escaped
    /// semicolon and spaces, which keep it one path segment.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("007")]
    [InlineData("99999999999999999999")]
    [InlineData("1%3BDROP%20TABLE%20requests")]
    public async Task Malformed_request_ids_are_refused_before_any_lookup(string id)
    {
        await using var server = await TestServerFixture.StartAsync();
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        using var client = server.Client(ann);
        // No gift exists here, and a well-formed id without a request gives 404, so 400 shows that
        // the id itself was rejected.
        Assert.Equal(HttpStatusCode.BadRequest, (await client.DeleteAsync("/requests/" + id)).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await client.GetAsync("/requests/" + id)).StatusCode);
    }

    /// <summary>
    /// The recipients must be a non-empty array of strings holding numeric ids. The rows break this
    /// with an empty array, a bare string, a number in the array, an id with a letter, and no "to"
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("{\"to\":[]}")]
    [InlineData("{\"to\":\"5\"}")]
    [InlineData("{\"to\":[5]}")]
    [InlineData("{\"to\":[\"x5\"]}")]
    [InlineData("{\"message\":\"no recipients\"}")]
    public async Task A_send_with_malformed_recipients_is_refused(string body)
    {
        await using var server = await TestServerFixture.StartAsync();
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        using var client = server.Client(ann);
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync("/me/apprequests", content)).StatusCode);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_player_picture_is_a_png_served_to_logged_in_players(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (id, ann) = await server.PlayerAsync("Ann Lee");
        using var client = server.Client(ann);
        using var picture = await client.GetAsync("/pictures/" + id + ".png");
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        var bytes = await picture.Content.ReadAsByteArrayAsync();
        // A PNG file starts with the byte 0x89 and the letters PNG; checking them shows that the
        // body matches its content type.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // The slash is escaped as %2F because the client would fold a plain "../" away before
        // sending. This way the dots reach the server as part of the name, which is refused as
        // malformed, while 424242 is a valid id without a player and gives 404.
        Assert.Equal(HttpStatusCode.BadRequest, (await client.GetAsync("/pictures/..%2Fsecret.png")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync("/pictures/424242.png")).StatusCode);
        // The same picture that Ann could fetch is refused with 401 when the client carries no
        // token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Client().GetAsync("/pictures/" + id + ".png")).StatusCode);
    }

    /// <summary>
    /// Two words give two letters, a single word gives one, raised to upper case, and a name of
    /// blanks only falls back to a question mark.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", "AL")]
    [InlineData("bob", "B")]
    [InlineData("  ", "?")]
    public void Initials_are_the_first_letters_of_two_words(string name, string initials) =>
        Assert.Equal(initials, AvatarPainter.InitialsOf(name));

    /// <summary>
    /// Takes the ids from friends.data in the /me reply of the token's owner. The status is not
    /// checked; a reply without those properties makes GetProperty throw, which fails the test
    /// anyway.
    /// </summary>
    private static async Task<List<string?>> FriendIdsAsync(TestServerFixture server, string token)
    {
        using var client = server.Client(token);
        var me = await TestServerFixture.JsonAsync(await client.GetAsync("/me"));
        return me.GetProperty("friends").GetProperty("data").EnumerateArray().Select(f => f.GetProperty("id").GetString()).ToList();
    }

    /// <summary>
    /// Lists the requests waiting for the token's owner, so pass the recipient's token, not the
    /// sender's. The status is asserted first, so a refused call cannot pass for an empty inbox.
    /// </summary>
    private static async Task<List<JsonElement>> RequestsAsync(TestServerFixture server, string token)
    {
        using var client = server.Client(token);
        using var reply = await client.GetAsync("/me/apprequests");
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return (await TestServerFixture.JsonAsync(reply)).GetProperty("data").EnumerateArray().ToList();
    }
}
