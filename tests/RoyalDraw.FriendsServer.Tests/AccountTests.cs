/*
 * Drives the friends server over HTTP through its account life: sign-up, login, reading /me, token
 * expiry, logout and the limits on requests. Each test starts its own server through
 * TestServerFixture, usually signs up a player with PlayerAsync, and then calls endpoints with a
 * client that carries that player's token or none. Tests marked OnSqlite and OnPostgres run once
 * per store, so both must behave alike. Time moves only where a test advances the server's clock.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// The cases are no header at all, a scheme without a token, a token the server never issued,
    /// and a scheme other than Bearer.
    /// </summary>
    public static TheoryData<string?> BadHeaders => new()
    {
        null,
        "Bearer",
        "Bearer not-a-real-token",
        "Basic QW5uOnNlY3JldA==",
    };

    /// <summary>
    /// The first pair has a real name with a wrong password. The second has the password that
    /// PlayerAsync gives by default, but a name nobody signed up with.
    /// </summary>
    public static TheoryData<string, string> WrongLogins => new()
    {
        { "Ann Lee", "wrong-password" },
        { "Nobody", "secret-password" },
    };

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_new_player_logs_in_and_reads_their_profile_with_a_friend_code(StoreKind store)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        var (id, token) = await server.PlayerAsync("Ann Lee");

        using var client = server.Client(token);
        using var me = await client.GetAsync("/me");
        Assert.Equal(HttpStatusCode.OK, me.StatusCode);
        var profile = await TestServerFixture.JsonAsync(me);
        // The profile must belong to the token's owner: the id returned at sign-up is compared
        // with the one /me finds from the token alone.
        Assert.Equal(id, profile.GetProperty("id").GetString());
        Assert.Equal("Ann Lee", profile.GetProperty("name").GetString());
        // first_name is not sent separately by this test; "Ann" is the part of "Ann Lee" before
        // the space.
        Assert.Equal("Ann", profile.GetProperty("first_name").GetString());
        Assert.Matches("^[A-Z0-9]{4}-[A-Z0-9]{4}$", profile.GetProperty("friend_code").GetString());
        Assert.Equal("/pictures/" + id + ".png", profile.GetProperty("picture").GetProperty("data").GetProperty("url").GetString());
        // A new player has an empty friends list, not a missing one, so clients can read the array
        // without a check.
        Assert.Equal(0, profile.GetProperty("friends").GetProperty("data").GetArrayLength());
    }

    /// <summary>
    /// The bad requests cover a two-letter name, a five-letter password, forbidden characters, a
    /// missing password, JSON that is not an object, and text that is not JSON. The last case is
    /// well formed but clashes with "Ann Lee", which shows that names are compared without regard
    /// to case.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"ab\",\"password\":\"long-enough\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"name\":\"Bob\",\"password\":\"short\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"name\":\"<script>\",\"password\":\"long-enough\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"name\":\"Bob\"}", HttpStatusCode.BadRequest)]
    [InlineData("[\"Bob\"]", HttpStatusCode.BadRequest)]
    [InlineData("{not json", HttpStatusCode.BadRequest)]
    [InlineData("{\"name\":\"ann lee\",\"password\":\"long-enough\"}", HttpStatusCode.Conflict)]
    public async Task Sign_up_refuses_bad_names_passwords_bodies_and_taken_names(string body, HttpStatusCode expected)
    {
        await using var server = await TestServerFixture.StartAsync();
        // Only the Conflict case needs this player; the others must fail before a taken name
        // matters.
        await server.PlayerAsync("Ann Lee");
        using var client = server.Client();
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var reply = await client.PostAsync("/accounts", content);
        Assert.Equal(expected, reply.StatusCode);
        var error = await TestServerFixture.JsonAsync(reply);
        // Even a body that cannot be parsed must be answered with a JSON error holding a readable
        // message, since clients show or log it from one place.
        Assert.False(string.IsNullOrWhiteSpace(error.GetProperty("error").GetProperty("message").GetString()));
    }

    /// <summary>
    /// Both failures give the same status, so the status code does not tell a caller whether the
    /// name exists.
    /// </summary>
    [Theory]
    [OnSqlite(nameof(WrongLogins))]
    [OnPostgres(nameof(WrongLogins))]
    public async Task A_wrong_password_or_unknown_name_is_refused_with_401(StoreKind store, string name, string password)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync("Ann Lee");
        using var client = server.Client();
        using var reply = await client.PostAsJsonAsync("/login", new { name, password });
        Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task A_token_expires_after_its_lifetime_and_logout_revokes_it(StoreKind store)
    {
        // With a lifetime of one hour, the token still works at 59 minutes and is refused at 59 +
        // 2 = 61.
        await using var server = await TestServerFixture.StartAsync(store, o => o.TokenLifetime = TimeSpan.FromHours(1));
        var (_, first) = await server.PlayerAsync("Ann Lee");
        using (var client = server.Client(first))
        {
            server.Clock.Advance(TimeSpan.FromMinutes(59));
            using var fresh = await client.GetAsync("/me");
            Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);
            server.Clock.Advance(TimeSpan.FromMinutes(2));
            using var stale = await client.GetAsync("/me");
            Assert.Equal(HttpStatusCode.Unauthorized, stale.StatusCode);
        }

        // The first token has expired, so a fresh one is needed. The clock is not advanced after
        // this login, so the final 401 comes from the logout and not from age.
        using var login = await server.Client().PostAsJsonAsync("/login", new { name = "Ann Lee", password = "secret-password" });
        var second = (await TestServerFixture.JsonAsync(login)).GetProperty("access_token").GetString()!;
        using var loggedIn = server.Client(second);
        using var logout = await loggedIn.PostAsync("/logout", null);
        Assert.Equal(HttpStatusCode.NoContent, logout.StatusCode);
        using var after = await loggedIn.GetAsync("/me");
        Assert.Equal(HttpStatusCode.Unauthorized, after.StatusCode);
    }

    [Theory]
    [OnSqlite(nameof(BadHeaders))]
    [OnPostgres(nameof(BadHeaders))]
    public async Task Requests_without_a_good_bearer_token_are_refused(StoreKind store, string? header)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        using var client = server.Client();
        // A null case leaves the header out altogether, which is different from sending an empty
        // one.
        if (header != null)
        {
            // Adding without validation sends the text as it stands, so the server judges the odd
            // header and not HttpClient.
            client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", header);
        }

        using var reply = await client.GetAsync("/me");
        Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
    }

    /// <summary>
    /// Looks past the API into the SQLite file itself, first at the stored columns and then at the
    /// raw bytes.
    /// </summary>
    [Fact]
    public async Task The_database_keeps_only_hashes_of_passwords_and_tokens()
    {
        await using var server = await TestServerFixture.StartAsync();
        var (_, token) = await server.PlayerAsync("Ann Lee", "plain-password-1");

        await using var connection = new SqliteConnection("Data Source=" + server.DatabasePath);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // One sign-up leaves one player and one token to find, so each subquery needs no filter.
        // hex() turns the binary token hash into text that GetString can read.
        command.CommandText = "SELECT (SELECT password_hash FROM players), (SELECT hex(token_hash) FROM tokens)";
        await using var reader = await command.ExecuteReaderAsync();
        Assert.True(await reader.ReadAsync());
        var passwordHash = reader.GetString(0);
        Assert.StartsWith("pbkdf2-sha256$1000$", passwordHash, StringComparison.Ordinal);
        Assert.DoesNotContain("plain-password-1", passwordHash, StringComparison.Ordinal);
        // 64 hex digits stand for a 32-byte hash.
        Assert.Equal(64, reader.GetString(1).Length);
        // Searching the file's bytes also catches a token written in some other table or column,
        // which the query above would miss.
        var raw = await File.ReadAllBytesAsync(server.DatabasePath);
        Assert.DoesNotContain(token, Encoding.UTF8.GetString(raw), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Login_attempts_over_the_limit_are_refused_with_429()
    {
        // No player is created, so the three permitted guesses get 401 for an unknown name. The
        // fourth goes over the limit and must get 429 before the login is judged.
        await using var server = await TestServerFixture.StartAsync(o => o.LoginPermitLimit = 3);
        using var client = server.Client();
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 4; i++)
        {
            using var reply = await client.PostAsJsonAsync("/login", new { name = "Ann Lee", password = "guess-" + i });
            statuses.Add(reply.StatusCode);
        }

        Assert.Equal([HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized, HttpStatusCode.TooManyRequests], statuses);
    }

    [Fact]
    public async Task An_oversized_body_is_refused_with_413()
    {
        await using var server = await TestServerFixture.StartAsync(o => o.MaxBodyBytes = 1024);
        using var client = server.Client();
        // The password alone is 2000 characters, so the body exceeds the 1024-byte limit whatever
        // the JSON around it adds.
        using var reply = await client.PostAsJsonAsync("/accounts", new { name = "Ann Lee", password = new string('x', 2000) });
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
    }

    [Fact]
    public async Task A_restarted_server_on_the_same_file_keeps_its_players()
    {
        // The test picks the folder itself so that both servers can share it. This relies on the
        // fixture leaving a given folder in place when the first server is disposed.
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        await using (var first = await TestServerFixture.StartAsync(folder: folder))
        {
            await first.PlayerAsync("Ann Lee");
            await first.App.StopAsync();
        }

        try
        {
            await using var second = await TestServerFixture.StartAsync(folder: folder);
            // Logging in needs both the name and the password hash from the first run, so a 200
            // shows that the player's row survived.
            using var reply = await second.Client().PostAsJsonAsync("/login", new { name = "Ann Lee", password = "secret-password" });
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open after they are closed, and
            // on Windows an open file would make the delete below fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
