/*
 * Tests get a running server from StartAsync, which makes the folder and, if asked, the PostgreSQL
 * schema, fills the options and starts the app through StartAppAsync. They then send requests
 * through Client or through the helpers for accounts, friend codes, friendships and gifts. Servers
 * from AnotherServerAsync share the folder, the database and the clock of the fixture they come
 * from but own none of them. Disposing the first fixture therefore takes the database away from
 * the others, so they go first.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;

namespace RoyalDraw.FriendsServer.Tests;

/// <summary>
/// A friends server on the in-process test host, with a manual clock, over a SQLite file in a fresh temp folder
/// or a fresh schema of the test PostgreSQL database; <see cref="AnotherServerAsync"/> starts a second server on
/// the same database, as a group's servers behind one proxy.
/// </summary>
internal sealed class TestServerFixture : IAsyncDisposable
{
    /// <summary>
    /// True only when StartAsync made up the folder itself. A caller's folder, or one shared with
    /// another server, is left on disk by DisposeAsync.
    /// </summary>
    private readonly bool _ownsFolder;
    /// <summary>
    /// The same object as Postgres on the fixture that created the schema; null on SQLite and on a
    /// second server, so the schema is disposed once.
    /// </summary>
    private readonly PostgresTestDatabase? _ownedPostgres;

    private TestServerFixture(WebApplication app, string folder, bool ownsFolder, ManualTimeProvider clock, FriendsServerOptions options, PostgresTestDatabase? postgres, PostgresTestDatabase? ownedPostgres)
    {
        _ownsFolder = ownsFolder;
        _ownedPostgres = ownedPostgres;
        App = app;
        Folder = folder;
        Clock = clock;
        Options = options;
        Postgres = postgres;
    }

    public WebApplication App { get; }

    public string Folder { get; }

    /// <summary>
    /// Both servers of a pair hold this one instance, so moving it moves the time for both.
    /// </summary>
    public ManualTimeProvider Clock { get; }

    public FriendsServerOptions Options { get; }

    public string DatabasePath => Options.DatabasePath;

    /// <summary>The test PostgreSQL schema the server is on, or null on SQLite.</summary>
    public PostgresTestDatabase? Postgres { get; }

    /// <summary>A server on a SQLite file, in <paramref name="folder"/> when given (the folder is then the caller's to remove).</summary>
    public static Task<TestServerFixture> StartAsync(Action<FriendsServerOptions>? adjust = null, string? folder = null) =>
        StartAsync(StoreKind.Sqlite, adjust, folder);

    public static async Task<TestServerFixture> StartAsync(StoreKind store, Action<FriendsServerOptions>? adjust = null, string? folder = null)
    {
        var ownsFolder = folder == null;
        // The GUID keeps tests that run side by side out of each other's files.
        folder ??= Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Made before the options, because its connection string goes into them; on SQLite that
        // string stays null.
        var postgres = store == StoreKind.Postgres ? await PostgresTestDatabase.CreateAsync() : null;
        var options = new FriendsServerOptions
        {
            DatabasePath = Path.Combine(folder, "friends.db"),
            PostgresConnection = postgres?.ConnectionString,
            PasswordIterations = 1000,
            LoginPermitLimit = 1000,
        };
        // Runs after the defaults above, so a test can replace any of them, and before the app is
        // built, which is when they are used.
        adjust?.Invoke(options);
        var clock = new ManualTimeProvider(new DateTimeOffset(2025, 3, 1, 10, 0, 0, TimeSpan.Zero));
        try
        {
            // The schema is passed twice: as the one the server is on and as the one this fixture
            // has to dispose.
            return new TestServerFixture(await StartAppAsync(options, clock), folder, ownsFolder, clock, options, postgres, postgres);
        }
        catch
        {
            // When the start fails, no fixture is returned that could dispose the schema, so it is
            // dropped here before the error goes on.
            if (postgres != null)
            {
                await postgres.DisposeAsync();
            }

            throw;
        }
    }

    /// <summary>A second server on this one's database, set up alike and reading the same clock; this fixture keeps the database.</summary>
    public async Task<TestServerFixture> AnotherServerAsync()
    {
        var options = new FriendsServerOptions();
        // Copying by reflection carries over what the test's adjust changed and takes in a newly
        // added option by itself. Properties without a setter are passed over, and values of
        // reference types are shared, not cloned.
        foreach (var property in typeof(FriendsServerOptions).GetProperties().Where(p => p.CanWrite))
        {
            property.SetValue(options, property.GetValue(Options));
        }

        // The proxies are added one by one, so the second server has its own collection with the
        // same entries.
        foreach (var proxy in Options.TrustedProxies)
        {
            options.TrustedProxies.Add(proxy);
        }

        return new TestServerFixture(await StartAppAsync(options, Clock), Folder, ownsFolder: false, Clock, options, Postgres, ownedPostgres: null);
    }

    /// <summary>
    /// UseTestServer replaces the network listener by an in-memory one, so no port is taken. The
    /// clock is registered as the TimeProvider that services resolve. The host has to be started
    /// before a client from it can send requests.
    /// </summary>
    private static async Task<WebApplication> StartAppAsync(FriendsServerOptions options, ManualTimeProvider clock)
    {
        var app = FriendsServerApp.Build(options, null, builder =>
        {
            builder.WebHost.UseTestServer();
            builder.Services.AddSingleton<TimeProvider>(clock);
        });
        await app.StartAsync();
        return app;
    }

    /// <summary>
    /// Without a token the client is anonymous. Each call makes a new client, which the caller
    /// disposes.
    /// </summary>
    public HttpClient Client(string? token = null)
    {
        var client = App.GetTestClient();
        if (token != null)
        {
            client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        return client;
    }

    /// <summary>Signs a player up and logs them in; their id and token.</summary>
    public async Task<(string Id, string Token)> PlayerAsync(string name, string password = "secret-password")
    {
        using var client = Client();
        using var created = await client.PostAsJsonAsync("/accounts", new { name, password });
        // Checked here so that a refused sign-up shows as its status code, not later as a missing
        // property in the login's reply.
        Assert.Equal(HttpStatusCode.Created, created.StatusCode);
        using var login = await client.PostAsJsonAsync("/login", new { name, password });
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        var body = await JsonAsync(login);
        return (body.GetProperty("user_id").GetString()!, body.GetProperty("access_token").GetString()!);
    }

    public async Task<string> FriendCodeAsync(string token)
    {
        using var client = Client(token);
        using var me = await client.GetAsync("/me");
        return (await JsonAsync(me)).GetProperty("friend_code").GetString()!;
    }

    /// <summary>
    /// The code is read as the other player and posted as the first one, so both tokens must be of
    /// logged-in players.
    /// </summary>
    public async Task BefriendAsync(string token, string otherToken)
    {
        var code = await FriendCodeAsync(otherToken);
        using var client = Client(token);
        using var reply = await client.PostAsJsonAsync("/me/friends", new { code });
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    /// <summary>
    /// The status is not checked, so a test can also look at a refusal; the reply is the caller's
    /// to dispose. Its body is already buffered when the post returns, so it can be read after the
    /// client is gone.
    /// </summary>
    public async Task<HttpResponseMessage> GiftAsync(string token, params string[] to)
    {
        using var client = Client(token);
        return await client.PostAsJsonAsync("/me/apprequests", new { to, message = "Gift free coins to your friends!", data = "Credits", title = "Send Credits to your friends" });
    }

    public static async Task<JsonElement> JsonAsync(HttpResponseMessage reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        using var doc = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // The clone outlives the document; an element of a disposed document throws when it is
        // read.
        return doc.RootElement.Clone();
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the app stops using the database first, then the pooled SQLite
        // connections, which would keep the file open, are closed, and only then are the schema
        // and the folder removed. ClearAllPools acts on the whole process, not only on this
        // fixture's file.
        await App.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (_ownedPostgres != null)
        {
            await _ownedPostgres.DisposeAsync();
        }

        if (!_ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind harms nothing.
        }
    }
}
