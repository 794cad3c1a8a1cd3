/*
 * Boots the friends server's web application inside the test process and hands out ways to call
 * it. StartAsync makes a fresh folder for the database, builds the app with the test transport and
 * a settable clock swapped in, starts it, and only then wraps app, folder and clock in an
 * instance. Handler, PlayerAsync and Client then all talk to that one app, and so to the same
 * database. DisposeAsync must come last, as it stops the app and deletes the folder.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using RoyalDraw.FriendsServer;

namespace RoyalDraw.Tests.Social;

/// <summary>A friends server on the in-process test host, over a temp database, with a clock the test moves.</summary>
internal sealed class InProcessFriendsServer : IAsyncDisposable
{
    private InProcessFriendsServer(WebApplication app, string folder, ServerClock clock)
    {
        App = app;
        Folder = folder;
        Clock = clock;
    }

    public WebApplication App { get; }

    public string Folder { get; }

    public ServerClock Clock { get; }

    public static async Task<InProcessFriendsServer> StartAsync(DateTimeOffset now)
    {
        // The GUID gives each server its own folder, so tests running side by side share no
        // accounts.
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-social-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new ServerClock { Now = now };
        var options = new FriendsServerOptions { DatabasePath = Path.Combine(folder, "friends.db"), PasswordIterations = 1000, LoginPermitLimit = 1000 };
        var app = FriendsServerApp.Build(options, null, builder =>
        {
            builder.WebHost.UseTestServer();
            // Code that takes its TimeProvider from the services sees time stand still until a
            // test sets Clock.Now.
            builder.Services.AddSingleton<TimeProvider>(clock);
        });
        await app.StartAsync();
        return new InProcessFriendsServer(app, folder, clock);
    }

    /// <summary>A handler that reaches this server without a network.</summary>
    public HttpMessageHandler Handler() => App.GetTestServer().CreateHandler();

    /// <summary>Signs a player up straight at the server (not through a game); their id and token.</summary>
    public async Task<(string Id, string Token)> PlayerAsync(string name, string password = "secret-password")
    {
        using var client = App.GetTestClient();
        (await client.PostAsJsonAsync("/accounts", new { name, password })).EnsureSuccessStatusCode();
        using var login = await client.PostAsJsonAsync("/login", new { name, password });
        // The values arrive as JsonElement, whose ToString gives a string without its quotes and a
        // number as its digits.
        var body = await login.Content.ReadFromJsonAsync<Dictionary<string, object>>();
        return (body!["user_id"].ToString()!, body["access_token"].ToString()!);
    }

    public HttpClient Client(string token)
    {
        var client = App.GetTestClient();
        client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return client;
    }

    public async ValueTask DisposeAsync()
    {
        await App.DisposeAsync();
        // Pooled SQLite connections can hold the database file open after the app has stopped,
        // which on Windows makes the delete fail. This clears the pools of the whole process.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind harms nothing.
        }
    }

    internal sealed class ServerClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        /// <summary>
        /// Timers and GetTimestamp are not overridden and still run on real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
