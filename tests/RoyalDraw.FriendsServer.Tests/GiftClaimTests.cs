/*
 * Checks the claim endpoint, where a recipient sends a key of their own with a list of gift ids
 * and learns which gifts that key has collected and which it cannot have. BobWithGiftsAsync
 * prepares the inbox, ClaimAsync posts a claim that must be accepted, and WaitingAsync shows what
 * is left. The key is what makes a repeat harmless: the same key gets the same answer again,
 * another key gets nothing. One test leaves HTTP aside and opens FriendsDatabase on a hand-made
 * file of schema version 1 to check the upgrade.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class GiftClaimTests
{
    /// <summary>
    /// Two different well-formed keys, standing for two separate attempts to collect. The server
    /// refuses a key that is too short or contains a slash, as the malformed rows below show.
    /// </summary>
    private const string FirstClaim = "0123456789abcdef0123456789abcdef";
    private const string SecondClaim = "fedcba9876543210fedcba9876543210";

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_gift_is_collected_by_one_claim_only_and_the_same_claim_repeated_gets_the_same_answer(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (bob, ids) = await BobWithGiftsAsync(server, "Ann Lee", "Carl");

        var (collected, already) = await ClaimAsync(server, bob, FirstClaim, ids);
        // The lists are compared in order, so the reply must name the gifts in the order in which
        // they were asked for.
        Assert.Equal(ids, collected);
        Assert.Empty(already);

        // A second folder, or a late list, claims the same gifts with its own key: nothing is collected twice.
        (collected, already) = await ClaimAsync(server, bob, SecondClaim, ids);
        Assert.Empty(collected);
        Assert.Equal(ids, already);

        // The first claim sent again, after its answer was lost, is told the same.
        (collected, already) = await ClaimAsync(server, bob, FirstClaim, ids);
        Assert.Equal(ids, collected);
        Assert.Empty(already);

        // Collected gifts no longer show in the inbox, even though the server still knows which
        // key took them.
        Assert.Empty(await WaitingAsync(server, bob));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_claimed_gift_cannot_be_deleted_by_an_older_client_and_a_deleted_one_cannot_be_claimed(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (bob, ids) = await BobWithGiftsAsync(server, "Ann Lee", "Carl");
        using var client = server.Client(bob);

        // Only the first gift is claimed; the second stays free for the delete further down.
        await ClaimAsync(server, bob, FirstClaim, [ids[0]]);
        Assert.Equal(HttpStatusCode.NotFound, (await client.DeleteAsync("/requests/" + ids[0])).StatusCode);
        // Repeating the claim shows that the refused delete left the record intact: the gift still
        // counts as collected by this key.
        Assert.Equal(ids[0], Assert.Single((await ClaimAsync(server, bob, FirstClaim, [ids[0]])).Collected));

        // The old way still works for a gift nobody claimed, and leaves nothing to claim.
        Assert.Equal(HttpStatusCode.OK, (await client.DeleteAsync("/requests/" + ids[1])).StatusCode);
        // A deleted gift is reported as already collected, not as an error, so a client with an
        // outdated list still gets a 200.
        Assert.Equal(ids[1], Assert.Single((await ClaimAsync(server, bob, SecondClaim, [ids[1]])).AlreadyCollected));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task Only_the_recipient_collects_and_collected_gifts_leave_room_under_the_cap(StoreKind store)
    {
        // The cap of 1 lets Ann's single gift fill Bob's inbox, which makes the last send a test
        // of whether a collected gift still counts.
        await using var server = await TestServerFixture.StartAsync(store, o => o.PendingRequestCap = 1);
        var (bob, ids) = await BobWithGiftsAsync(server, "Ann Lee");
        var (_, dana) = await server.PlayerAsync("Dana");

        // Dana asks for Bob's gift and gets a 200 that lists it as already collected, just as if
        // it were gone. The claim must not touch the gift, and the check below finds it still
        // waiting for Bob.
        Assert.Equal(ids, (await ClaimAsync(server, dana, FirstClaim, ids)).AlreadyCollected);
        using var nobody = server.Client();
        Assert.Equal(HttpStatusCode.Unauthorized, (await nobody.PostAsJsonAsync("/me/apprequests/claim", new { claim = FirstClaim, ids })).StatusCode);
        Assert.Single(await WaitingAsync(server, bob));

        // Bob uses the same key that Dana tried, so her attempt must not have tied the key to the
        // gift.
        await ClaimAsync(server, bob, FirstClaim, ids);
        var (_, carl) = await server.PlayerAsync("Carl");
        await server.BefriendAsync(bob, carl);
        using var sent = await server.GiftAsync(carl, await IdOfAsync(server, bob));
        // Had the collected gift still counted, Bob's inbox would be full and Carl would get 409.
        Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
    }

    /// <summary>
    /// Each body has one bad field and one good one. The key is missing, too short or holds a path;
    /// then the ids are missing, empty, numbers instead of strings, padded with zeros, or a string
    /// instead of an array.
    /// </summary>
    [Theory]
    [InlineData("{\"ids\":[\"1\"]}")]
    [InlineData("{\"claim\":\"short\",\"ids\":[\"1\"]}")]
    [InlineData("{\"claim\":\"0123456789abcdef/../0123456789\",\"ids\":[\"1\"]}")]
    [InlineData("{\"claim\":\"0123456789abcdef0123456789abcdef\"}")]
    [InlineData("{\"claim\":\"0123456789abcdef0123456789abcdef\",\"ids\":[]}")]
    [InlineData("{\"claim\":\"0123456789abcdef0123456789abcdef\",\"ids\":[1]}")]
    [InlineData("{\"claim\":\"0123456789abcdef0123456789abcdef\",\"ids\":[\"007\"]}")]
    [InlineData("{\"claim\":\"0123456789abcdef0123456789abcdef\",\"ids\":\"1\"}")]
    public async Task A_malformed_claim_is_refused(string body)
    {
        await using var server = await TestServerFixture.StartAsync();
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        using var client = server.Client(ann);
        using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.BadRequest, (await client.PostAsync("/me/apprequests/claim", content)).StatusCode);
    }

    [Fact]
    public async Task A_database_of_the_first_schema_gets_the_claim_columns_and_keeps_its_requests()
    {
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "friends.db");
        // The block closes this connection before FriendsDatabase opens the same file.
        using (var connection = new SqliteConnection("Data Source=" + path))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // Builds a version 1 file: requests has no claim or collected_at column, and one gift
            // is stored that the upgrade must keep. user_version is a number SQLite keeps in the
            // file for the application's own use; here it marks the schema as the first.
            create.CommandText = """
                CREATE TABLE players (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE);
                CREATE TABLE requests (id INTEGER PRIMARY KEY AUTOINCREMENT, sender_id INTEGER NOT NULL, recipient_id INTEGER NOT NULL,
                    message TEXT NOT NULL, data TEXT NOT NULL, created_at INTEGER NOT NULL);
                INSERT INTO requests (sender_id, recipient_id, message, data, created_at) VALUES (1, 2, 'gift', 'Credits', 0);
                PRAGMA user_version = 1;
                """;
            create.ExecuteNonQuery();
        }

        try
        {
            var database = new FriendsDatabase(path);
            using var connection = database.Open();
            using var read = connection.CreateCommand();
            // The query names both new columns, so it throws if the upgrade did not add them. A
            // count of 1 means that the old gift survived and is still unclaimed.
            read.CommandText = "SELECT COUNT(*) FROM requests WHERE claim IS NULL AND collected_at IS NULL";
            Assert.Equal(1L, read.ExecuteScalar());
            read.CommandText = "PRAGMA user_version";
            // SQLite integers arrive as long, and Assert.Equal on boxed values needs matching
            // types, hence the cast here and the 1L above.
            Assert.Equal((long)FriendsDatabase.SchemaVersion, read.ExecuteScalar());
        }
        finally
        {
            // Pooled connections can still hold the file open, so they are closed before the
            // folder is deleted.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Bob, with one gift waiting from each new friend named; his token and the gifts' ids.</summary>
    private static async Task<(string Token, List<string> Ids)> BobWithGiftsAsync(TestServerFixture server, params string[] senders)
    {
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        // Each gift needs a sender of its own, since one player can send Bob only one gift a day;
        // the names must therefore differ.
        foreach (var name in senders)
        {
            var (_, sender) = await server.PlayerAsync(name);
            await server.BefriendAsync(sender, bob);
            using var sent = await server.GiftAsync(sender, bobId);
            Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
        }

        // The ids come in the order the server lists them, so ids[0] need not belong to the first
        // sender named.
        var ids = (await WaitingAsync(server, bob)).Select(r => r.GetProperty("id").GetString()!).ToList();
        Assert.Equal(senders.Length, ids.Count);
        return (bob, ids);
    }

    /// <summary>
    /// Insists on a 200 and on the key being echoed back, so tests that expect a refusal post to
    /// the endpoint themselves.
    /// </summary>
    private static async Task<(List<string> Collected, List<string> AlreadyCollected)> ClaimAsync(TestServerFixture server, string token, string claim, List<string> ids)
    {
        using var client = server.Client(token);
        using var reply = await client.PostAsJsonAsync("/me/apprequests/claim", new { claim, ids });
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var body = await TestServerFixture.JsonAsync(reply);
        Assert.Equal(claim, body.GetProperty("claim").GetString());
        return (Strings(body.GetProperty("collected")), Strings(body.GetProperty("already_collected")));
    }

    private static List<string> Strings(JsonElement list) => list.EnumerateArray().Select(e => e.GetString()!).ToList();

    private static async Task<List<JsonElement>> WaitingAsync(TestServerFixture server, string token)
    {
        using var client = server.Client(token);
        return (await TestServerFixture.JsonAsync(await client.GetAsync("/me/apprequests"))).GetProperty("data").EnumerateArray().ToList();
    }

    /// <summary>
    /// Looks the id up through /me, because BobWithGiftsAsync returns only the token and GiftAsync
    /// wants an id.
    /// </summary>
    private static async Task<string> IdOfAsync(TestServerFixture server, string token)
    {
        using var client = server.Client(token);
        return (await TestServerFixture.JsonAsync(await client.GetAsync("/me"))).GetProperty("id").GetString()!;
    }
}
