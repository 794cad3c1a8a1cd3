/*
 * Checks the two limits on logging in: a hold on an account name after repeated wrong passwords,
 * whatever address they come from, and a cap on tries per address, whatever name they use. Both
 * answer 429, so each test keeps clear of the limit it does not mean to check. LogInFromAsync
 * hands requests straight to the test server in order to choose the sender's address, and time is
 * moved by hand through the server's clock. The last test drives LoginThrottle directly, without a
 * server.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.TestHost;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class LoginLimitTests
{
    /// <summary>
    /// The password that PlayerAsync's accounts accept. The hold tests send it to show that a held
    /// account refuses even the correct one.
    /// </summary>
    private const string Right = "secret-password";

    public static TheoryData<string, bool> Senders => new()
    {
        { "127.0.0.1", true },
        { "10.1.1.1", true },
        { "10.9.9.9", false },
    };

    /// <summary>
    /// A name in other capitals must share the hold of "Ann Lee". "Nobody" has no account and must
    /// be held just the same, so that the replies do not reveal which names exist.
    /// </summary>
    public static TheoryData<string> HeldNames => ["Ann Lee", "ANN LEE", "Nobody"];

    [Theory]
    [OnSqlite(nameof(HeldNames))]
    [OnPostgres(nameof(HeldNames))]
    public async Task Wrong_passwords_from_many_addresses_hold_the_account_for_every_address(StoreKind store, string name)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync("Ann Lee");

        for (var i = 1; i <= 5; i++)
        {
            Assert.Equal((401, (string?)null), await LogInFromAsync(server, "10.0.0." + i, name, "guess-" + i));
        }

        // The sixth try comes from a new address with the right password, yet meets the two-second
        // hold that the five wrong ones started.
        Assert.Equal((429, "2"), await LogInFromAsync(server, "10.0.0.99", name, Right));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task The_hold_doubles_with_each_further_wrong_password_and_the_right_one_clears_it(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync("Ann Lee");
        for (var i = 1; i <= 5; i++)
        {
            await LogInFromAsync(server, "10.0.0.1", "Ann Lee", "guess-" + i);
        }

        // Five wrong passwords start a hold of 2 s. After 1 s the right one is told to wait 1
        // more; after 2 s guess-6 is let through, fails and doubles the hold to 4 s. Once those
        // have passed, the right password gets in.
        var steps = new List<(int, string?)>();
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", Right));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", "guess-6"));
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", Right));
        server.Clock.Advance(TimeSpan.FromSeconds(4));
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", Right));
        // The success cleared the count, so guess-7 is a first failure and brings no hold; the
        // right password works straight after it.
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", "guess-7"));
        steps.Add(await LogInFromAsync(server, "10.0.0.2", "Ann Lee", Right));

        Assert.Equal([(429, "1"), (401, null), (429, "4"), (200, null), (401, null), (200, null)], steps);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task One_held_account_leaves_the_others_behind_the_same_address_free(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync("Ann Lee");
        await server.PlayerAsync("Bob Stone");
        for (var i = 1; i <= 6; i++)
        {
            await LogInFromAsync(server, "10.0.0.1", "Ann Lee", "guess-" + i);
        }

        Assert.Equal(429, (await LogInFromAsync(server, "10.0.0.1", "Ann Lee", Right)).Status);
        // Bob's login is the eighth try from this address, so the default address limit must leave
        // room for it.
        Assert.Equal(200, (await LogInFromAsync(server, "10.0.0.1", "Bob Stone", Right)).Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task The_address_limit_still_holds_across_account_names(StoreKind store)
    {
        // No players are created, so a try that gets past the limit gives 401. Each name is used
        // once, which keeps the account hold out of play: the fourth try gets 429 from the address
        // limit, and a new address starts afresh.
        await using var server = await TestServerFixture.StartAsync(store, o => o.LoginPermitLimit = 3);
        var statuses = new List<int>();
        foreach (var name in new[] { "Ann", "Bob", "Carl", "Dora" })
        {
            statuses.Add((await LogInFromAsync(server, "10.0.0.1", name, Right)).Status);
        }

        statuses.Add((await LogInFromAsync(server, "10.0.0.2", "Eve", Right)).Status);
        Assert.Equal([401, 401, 401, 429, 401], statuses);
    }

    [Theory]
    [OnSqlite(nameof(Senders))]
    [OnPostgres(nameof(Senders))]
    public async Task The_address_limit_counts_the_forwarded_address_only_from_a_trusted_proxy(StoreKind store, string sender, bool trusted)
    {
        await using var server = await TestServerFixture.StartAsync(store, o =>
        {
            o.LoginPermitLimit = 3;
            o.TrustedProxies.Add(IPAddress.Parse("10.1.1.1"));
        });
        var statuses = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            statuses.Add((await LogInFromAsync(server, sender, "Ann", Right, forwardedFor: "203.0.113.7")).Status);
        }

        // Behind a trusted sender the new forwarded address has its own count and gets 401.
        // Otherwise all tries count against the sender, which has used up its three. Five tries
        // are too few for the account hold to answer.
        statuses.Add((await LogInFromAsync(server, sender, "Ann", Right, forwardedFor: "203.0.113.8")).Status);
        Assert.Equal([401, 401, 401, 429, trusted ? 401 : 429], statuses);
    }

    [Fact]
    public void A_flood_of_other_names_does_not_let_a_held_name_go_early()
    {
        var clock = new ManualTimeProvider(new DateTimeOffset(2025, 3, 1, 10, 0, 0, TimeSpan.Zero));
        var throttle = new LoginThrottle(new FriendsServerOptions(), clock, new MemoryLoginHolds());
        // Null means that the try may go ahead. Five tries with no success reported between them
        // are enough to start the hold.
        for (var i = 0; i < 5; i++)
        {
            Assert.Null(throttle.TryBegin("Ann Lee"));
        }

        // Far more names than usual arrive while the clock stands still; however the throttle
        // limits what it remembers, Ann's entry must survive.
        for (var i = 0; i < 20_000; i++)
        {
            throttle.TryBegin("flood " + i);
        }

        Assert.Equal(TimeSpan.FromSeconds(2), throttle.TryBegin("ann lee"));
    }

    /// <summary>A login as if from <paramref name="address"/>, forwarded for another when given; the status and the Retry-After header, if any.</summary>
    private static async Task<(int Status, string? RetryAfter)> LogInFromAsync(TestServerFixture server, string address, string name, string password, string? forwardedFor = null)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(new { name, password });
        // An HttpClient cannot choose the remote address, so the request is built on the server's
        // own HttpContext, including the content length that a client would fill in.
        var context = await server.App.GetTestServer().SendAsync(http =>
        {
            http.Connection.RemoteIpAddress = IPAddress.Parse(address);
            http.Request.Method = HttpMethods.Post;
            http.Request.Path = "/login";
            http.Request.ContentType = "application/json";
            http.Request.ContentLength = body.Length;
            http.Request.Body = new MemoryStream(body);
            if (forwardedFor != null)
            {
                http.Request.Headers["X-Forwarded-For"] = forwardedFor;
            }
        });
        // A missing header reads as text of length zero, which becomes null so that tests can tell
        // "no hold" from a number of seconds.
        var retry = context.Response.Headers.RetryAfter.ToString();
        return (context.Response.StatusCode, retry.Length == 0 ? null : retry);
    }
}
