using System.Net;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class RequestPrivacyTests
{
    public static TheoryData<string, string> Askers => new()
    {
        { "stranger", "GET" },
        { "stranger", "DELETE" },
        { "sender", "DELETE" },
    };

    [Theory]
    [OnSqlite(nameof(Askers))]
    [OnPostgres(nameof(Askers))]
    public async Task Another_players_request_answers_exactly_as_an_unknown_one(StoreKind store, string who, string method)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (_, ann) = await server.PlayerAsync("Ann Lee");
        var (bobId, bob) = await server.PlayerAsync("Bob Stone");
        var (_, carl) = await server.PlayerAsync("Carl");
        await server.BefriendAsync(bob, ann);
        using var sent = await server.GiftAsync(ann, bobId);
        var id = long.Parse((await TestServerFixture.JsonAsync(sent)).GetProperty("request").GetString()!, System.Globalization.CultureInfo.InvariantCulture);

        using var client = server.Client(who == "sender" ? ann : carl);
        var (status, body) = await AskAsync(client, method, id);
        var (unknownStatus, unknownBody) = await AskAsync(client, method, id + 1000);
        Assert.Equal(HttpStatusCode.NotFound, unknownStatus);
        Assert.Equal((unknownStatus, unknownBody), (status, body));

        using var owner = server.Client(bob);
        Assert.Equal(HttpStatusCode.OK, (await AskAsync(owner, "GET", id)).Status);
    }

    private static async Task<(HttpStatusCode Status, string Body)> AskAsync(HttpClient client, string method, long id)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), "/requests/" + id);
        using var reply = await client.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }
}
