using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class PostgresStoreTests
{
    public static TheoryData<string, string?> Locations => new()
    {
        { "postgres://ann:s%40cret@db.example:6543/friends?sslmode=require", "Host=db.example;Port=6543;Database=friends;Username=ann;Password=s@cret;SSL Mode=Require" },
        { "postgresql://db.example/friends", "Host=db.example;Port=5432;Database=friends" },
        { "Host=db.example;Database=friends;Username=ann", "Host=db.example;Database=friends;Username=ann" },
        { "friends.db", null },
        { "/var/lib/royaldraw/friends.db", null },
        { "data=old/friends.db", null },
        { "Database=friends", null },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void The_db_option_names_postgresql_by_an_address_or_keywords_and_sqlite_by_anything_else(string given, string? expected)
    {
        var parsed = PostgresConnection.Parse(given);
        Assert.Equal(expected == null ? null : new NpgsqlConnectionStringBuilder(expected).ConnectionString, parsed);
    }

    [PostgresFact]
    public async Task The_server_names_the_host_and_database_but_never_the_credentials()
    {
        await using var database = await PostgresTestDatabase.CreateAsync();
        var builder = new NpgsqlConnectionStringBuilder(database.ConnectionString) { Username = "postgres", Password = "hunter2-secret" };
        using var capture = new CapturingLoggerProvider();
        var options = new FriendsServerOptions { PostgresConnection = builder.ConnectionString, PasswordIterations = 1000 };
        await using var app = FriendsServerApp.Build(options, ["--Logging:LogLevel:Default=Trace"], host =>
        {
            host.WebHost.UseTestServer();
            host.Logging.AddProvider(capture);
        });
        await app.StartAsync();
        using var client = app.GetTestClient();
        using var created = await client.PostAsJsonAsync("/accounts", new { name = "Ann Lee", password = "secret-password" });
        Assert.Equal(HttpStatusCode.Created, created.StatusCode);

        var described = FriendsServerApp.DescribeDatabase(app);
        Assert.Equal($"PostgreSQL on {builder.Host}:{builder.Port}, database {builder.Database}", described);
        Assert.NotEmpty(capture.Lines);
        Assert.DoesNotContain(capture.Lines.Append(described), line => line.Contains("hunter2", StringComparison.Ordinal) || line.Contains("Username=", StringComparison.OrdinalIgnoreCase));
    }

    [PostgresFact]
    public async Task The_database_can_be_named_in_the_settings_by_its_address()
    {
        await using var database = await PostgresTestDatabase.CreateAsync();
        var keywords = new NpgsqlConnectionStringBuilder(database.ConnectionString);
        var address = $"postgres://{keywords.Username}@{keywords.Host}:{keywords.Port}/{keywords.Database}?Search%20Path={keywords.SearchPath}";
        var options = new FriendsServerOptions { PasswordIterations = 1000 };
        await using var app = FriendsServerApp.Build(options, ["--FriendsServer:PostgresConnection=" + address], host => host.WebHost.UseTestServer());
        await app.StartAsync();
        using var client = app.GetTestClient();
        using var created = await client.PostAsJsonAsync("/accounts", new { name = "Ann Lee", password = "secret-password" });
        Assert.Equal(HttpStatusCode.Created, created.StatusCode);

        await using var connection = await database.OpenAsync();
        await using var read = new NpgsqlCommand("SELECT name FROM players", connection);
        Assert.Equal("Ann Lee", await read.ExecuteScalarAsync());
    }

    [PostgresFact]
    public async Task Servers_starting_together_on_an_empty_database_make_the_schema_once()
    {
        await using var database = await PostgresTestDatabase.CreateAsync();
        var apps = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
            FriendsServerApp.Build(new FriendsServerOptions { PostgresConnection = database.ConnectionString }, null, host => host.WebHost.UseTestServer()))));
        foreach (var app in apps)
        {
            await app.DisposeAsync();
        }

        await using var connection = await database.OpenAsync();
        await using var read = new NpgsqlCommand("SELECT array_agg(version) FROM schema_version", connection);
        Assert.Equal(new[] { FriendsDatabase.SchemaVersion }, (int[])(await read.ExecuteScalarAsync())!);
    }

    [PostgresFact]
    public async Task A_database_of_a_newer_schema_is_refused_and_left_alone()
    {
        await using var database = await PostgresTestDatabase.CreateAsync();
        await using (var connection = await database.OpenAsync())
        {
            await using var create = new NpgsqlCommand("CREATE TABLE schema_version (version INTEGER NOT NULL); INSERT INTO schema_version VALUES (99)", connection);
            await create.ExecuteNonQueryAsync();
        }

        var refused = Assert.Throws<InvalidOperationException>(() => FriendsServerApp.Build(new FriendsServerOptions { PostgresConnection = database.ConnectionString }));
        Assert.Contains("schema 99", refused.Message, StringComparison.Ordinal);
        await using var after = await database.OpenAsync();
        await using var tables = new NpgsqlCommand("SELECT COUNT(*) FROM information_schema.tables WHERE table_schema = current_schema()", after);
        Assert.Equal(1L, await tables.ExecuteScalarAsync());
    }

    [PostgresFact]
    public async Task A_database_of_the_first_schema_gets_name_keys_and_claims_and_keeps_its_logins()
    {
        await using var database = await PostgresTestDatabase.CreateAsync();
        await using (var connection = await database.OpenAsync())
        {
            await using var create = new NpgsqlCommand(
                $"""
                CREATE TABLE schema_version (version INTEGER NOT NULL);
                INSERT INTO schema_version VALUES (1);
                CREATE TABLE players (id BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY, name TEXT NOT NULL UNIQUE,
                    password_hash TEXT NOT NULL, friend_code TEXT NOT NULL UNIQUE, created_at BIGINT NOT NULL);
                CREATE TABLE tokens (token_hash BYTEA PRIMARY KEY, player_id BIGINT NOT NULL REFERENCES players(id), expires_at BIGINT NOT NULL);
                CREATE TABLE friends (player_id BIGINT NOT NULL, friend_id BIGINT NOT NULL, PRIMARY KEY (player_id, friend_id));
                CREATE TABLE requests (id BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY, sender_id BIGINT NOT NULL, recipient_id BIGINT NOT NULL,
                    message TEXT NOT NULL, data TEXT NOT NULL, created_at BIGINT NOT NULL);
                CREATE TABLE gifts_sent (sender_id BIGINT NOT NULL, recipient_id BIGINT NOT NULL, sent_at BIGINT NOT NULL);
                INSERT INTO players (name, password_hash, friend_code, created_at) VALUES
                    ('Straße', '{PasswordHashing.Hash("first-password", 1000)}', 'AAAA-AAAA', 0),
                    ('Bob Stone', '{PasswordHashing.Hash("second-password", 1000)}', 'BBBB-BBBB', 0);
                INSERT INTO requests (sender_id, recipient_id, message, data, created_at) VALUES (2, 1, 'gift', 'Credits', 0);
                """,
                connection);
            await create.ExecuteNonQueryAsync();
        }

        await using var app = FriendsServerApp.Build(new FriendsServerOptions { PostgresConnection = database.ConnectionString }, null, host => host.WebHost.UseTestServer());
        await app.StartAsync();
        using var client = app.GetTestClient();
        using var login = await client.PostAsJsonAsync("/login", new { name = "STRASSE", password = "first-password" });
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
        using var taken = await client.PostAsJsonAsync("/accounts", new { name = "strasse", password = "other-password" });
        Assert.Equal(HttpStatusCode.Conflict, taken.StatusCode);

        await using var after = await database.OpenAsync();
        await using var read = new NpgsqlCommand("SELECT (SELECT COUNT(*) FROM requests WHERE claim IS NULL AND collected_at IS NULL), (SELECT MAX(version) FROM schema_version)", after);
        await using var reader = await read.ExecuteReaderAsync();
        Assert.True(await reader.ReadAsync());
        Assert.Equal((1L, FriendsDatabase.SchemaVersion), (reader.GetInt64(0), reader.GetInt32(1)));
    }

    [PostgresFact]
    public async Task Quiet_names_are_dropped_from_the_database_and_a_held_one_is_kept()
    {
        // A hold longer than the quiet period, so that a name can be quiet and still held.
        await using var server = await TestServerFixture.StartAsync(StoreKind.Postgres, o =>
        {
            o.AccountQuietReset = TimeSpan.FromHours(1);
            o.AccountFirstDelay = o.AccountMaxDelay = TimeSpan.FromHours(3);
        });
        using var database = new PostgresDatabase(server.Options.PostgresConnection!);
        var throttle = new LoginThrottle(server.Options, server.Clock, new PostgresLoginHolds(database));
        for (var i = 0; i < 5; i++)
        {
            throttle.TryBegin("Ann Lee");
        }

        throttle.TryBegin("Bob Stone");
        server.Clock.Advance(TimeSpan.FromHours(2));
        throttle.TryBegin("Carl");

        await using var connection = await server.Postgres!.OpenAsync();
        await using var names = new NpgsqlCommand("SELECT array_agg(name_key ORDER BY name_key) FROM login_holds", connection);
        Assert.Equal(new[] { "ann lee", "carl" }, (string[])(await names.ExecuteScalarAsync())!);
        Assert.Equal(TimeSpan.FromHours(1), throttle.TryBegin("ann lee"));
    }

    private sealed class CapturingLoggerProvider : ILoggerProvider
    {
        private readonly ConcurrentQueue<string> _lines = new();

        public IReadOnlyList<string> Lines => [.. _lines];

        public ILogger CreateLogger(string categoryName) => new Logger(_lines);

        public void Dispose()
        {
        }

        private sealed class Logger(ConcurrentQueue<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue(formatter(state, exception) + exception);
        }
    }
}
