using System.Net;
using System.Net.Http.Json;

namespace RoyalDraw.FriendsServer.Tests;

/// <summary>
/// Two servers on one PostgreSQL database, as a group's servers behind one proxy: requests sent to both at once
/// race for the same gift, the same day's send and the same account's logins, and the database decides.
/// </summary>
public sealed class SharedDatabaseTests
{
    private const int Racers = 24;

    [PostgresFact]
    public async Task Claims_racing_through_two_servers_collect_each_gift_once()
    {
        await using var first = await TestServerFixture.StartAsync(StoreKind.Postgres);
        await using var second = await first.AnotherServerAsync();
        var (bobId, bob) = await first.PlayerAsync("Bob Stone");
        var gifts = new List<string>();
        foreach (var name in new[] { "Ann Lee", "Carl", "Dana" })
        {
            var (_, sender) = await second.PlayerAsync(name);
            await first.BefriendAsync(sender, bob);
            using var sent = await second.GiftAsync(sender, bobId);
            gifts.Add((await TestServerFixture.JsonAsync(sent)).GetProperty("request").GetString()!);
        }

        // Each claim names the gifts in its own order, so the servers lock them in different orders too.
        var claims = Enumerable.Range(0, Racers).Select(i => (Server: i % 2 == 0 ? first : second, Key: $"racing-claim-{i:D4}-0123456789", Ids: Rotate(gifts, i))).ToList();
        var replies = await Task.WhenAll(claims.Select(c => ClaimAsync(c.Server, bob, c.Key, c.Ids)));

        var collectedBy = replies.SelectMany((reply, i) => reply.Collected.Select(id => (Id: id, Claim: i))).ToList();
        Assert.Equal(gifts.Order(), collectedBy.Select(c => c.Id).Order());
        Assert.All(replies, reply => Assert.Equal(gifts.Order(), reply.Collected.Concat(reply.Already).Order()));

        // Each winner, repeating its claim through the other server, is told it collected the same gifts.
        foreach (var claim in collectedBy.Select(c => c.Claim).Distinct())
        {
            var (server, key, ids) = claims[claim];
            var repeated = await ClaimAsync(server == first ? second : first, bob, key, ids);
            Assert.Equal(replies[claim].Collected.Order(), repeated.Collected.Order());
        }
    }

    [PostgresFact]
    public async Task Sends_racing_through_two_servers_give_one_gift_a_day_and_stop_at_the_cap()
    {
        await using var first = await TestServerFixture.StartAsync(StoreKind.Postgres, o => o.PendingRequestCap = 3);
        await using var second = await first.AnotherServerAsync();
        var (bobId, bob) = await first.PlayerAsync("Bob Stone");
        var senders = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            var (_, sender) = await second.PlayerAsync("Sender " + i);
            await first.BefriendAsync(sender, bob);
            senders.Add(sender);
        }

        // One sender, the same gift many times at once: one goes, the others are too soon.
        var same = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => StatusAsync((i % 2 == 0 ? first : second).GiftAsync(senders[0], bobId))));
        Assert.Equal((1, Racers - 1), (same.Count(s => s == HttpStatusCode.OK), same.Count(s => s == HttpStatusCode.Conflict)));

        // Five more senders at once, with room for two: two go, three find the inbox full.
        var many = await Task.WhenAll(senders.Skip(1).Select((sender, i) => StatusAsync((i % 2 == 0 ? first : second).GiftAsync(sender, bobId))));
        Assert.Equal((2, 3), (many.Count(s => s == HttpStatusCode.OK), many.Count(s => s == HttpStatusCode.Conflict)));

        using var client = second.Client(bob);
        var waiting = (await TestServerFixture.JsonAsync(await client.GetAsync("/me/apprequests"))).GetProperty("data").GetArrayLength();
        Assert.Equal(3, waiting);
    }

    [PostgresFact]
    public async Task Wrong_passwords_racing_through_two_servers_hold_the_account_on_both()
    {
        await using var first = await TestServerFixture.StartAsync(StoreKind.Postgres);
        await using var second = await first.AnotherServerAsync();
        await first.PlayerAsync("Ann Lee");

        // Five wrong passwords are free whichever server counts them; the rest wait for the hold.
        var statuses = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => LogInAsync(i % 2 == 0 ? first : second, "guess-" + i)));
        Assert.Equal((5, Racers - 5), (statuses.Count(s => s == HttpStatusCode.Unauthorized), statuses.Count(s => s == HttpStatusCode.TooManyRequests)));
        Assert.Equal(HttpStatusCode.TooManyRequests, await LogInAsync(first, "secret-password"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await LogInAsync(second, "secret-password"));

        // The hold ends for both at once, and the right password through one clears the count for the other.
        first.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(HttpStatusCode.OK, await LogInAsync(second, "secret-password"));
        Assert.Equal(HttpStatusCode.Unauthorized, await LogInAsync(first, "guess-again"));
        Assert.Equal(HttpStatusCode.OK, await LogInAsync(first, "secret-password"));
    }

    [PostgresFact]
    public async Task One_address_has_one_login_window_across_the_servers()
    {
        await using var first = await TestServerFixture.StartAsync(StoreKind.Postgres, o => o.LoginPermitLimit = 4);
        await using var second = await first.AnotherServerAsync();
        var statuses = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i => LogInAsync(i % 2 == 0 ? first : second, "secret-password", "Nobody " + i)));
        Assert.Equal((4, Racers - 4), (statuses.Count(s => s == HttpStatusCode.Unauthorized), statuses.Count(s => s == HttpStatusCode.TooManyRequests)));

        // The next window starts for both servers at once.
        first.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.Unauthorized, await LogInAsync(second, "secret-password", "Nobody"));
    }

    [PostgresFact]
    public async Task A_name_signed_up_through_two_servers_at_once_is_one_account()
    {
        await using var first = await TestServerFixture.StartAsync(StoreKind.Postgres);
        await using var second = await first.AnotherServerAsync();
        var statuses = await Task.WhenAll(Enumerable.Range(0, Racers).Select(i =>
            PostAsync(i % 2 == 0 ? first : second, "/accounts", new { name = i % 3 == 0 ? "Ann Lee" : "ANN LEE", password = "password-" + i })));
        Assert.Equal((1, Racers - 1), (statuses.Count(s => s == HttpStatusCode.Created), statuses.Count(s => s == HttpStatusCode.Conflict)));
    }

    private static List<string> Rotate(List<string> list, int by) => [.. list.Skip(by % list.Count), .. list.Take(by % list.Count)];

    private static async Task<HttpStatusCode> StatusAsync(Task<HttpResponseMessage> sending)
    {
        using var reply = await sending;
        return reply.StatusCode;
    }

    private static Task<HttpStatusCode> LogInAsync(TestServerFixture server, string password, string name = "Ann Lee") =>
        PostAsync(server, "/login", new { name, password });

    private static async Task<HttpStatusCode> PostAsync(TestServerFixture server, string path, object body)
    {
        using var client = server.Client();
        return await StatusAsync(client.PostAsJsonAsync(path, body));
    }

    private static async Task<(List<string> Collected, List<string> Already)> ClaimAsync(TestServerFixture server, string token, string claim, List<string> ids)
    {
        using var client = server.Client(token);
        using var reply = await client.PostAsJsonAsync("/me/apprequests/claim", new { claim, ids });
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var body = await TestServerFixture.JsonAsync(reply);
        return ([.. body.GetProperty("collected").EnumerateArray().Select(e => e.GetString()!)], [.. body.GetProperty("already_collected").EnumerateArray().Select(e => e.GetString()!)]);
    }
}
