using System.Net;
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class PlayerNameTests
{
    public static TheoryData<string, string> FoldedNames => new()
    {
        { "Ärger", "ärger" },
        { "ÄRGER", "ärger" },
        { "İstanbul", "istanbul" },
        { "istanbul", "İSTANBUL" },
        { "Straße", "STRASSE" },
        { "Ａｎｎ", "ann" },
        { "ΣΟΦΟΣ", "σοφος" },
        { "Ann Lee", "ANN LEE" },
        { "A\u0308rger", "ärger" },
    };

    public static TheoryData<string, string> DistinctNames => new()
    {
        { "Ärger", "Arger" },
        { "Ann Lee", "Ann Leo" },
    };

    [Theory]
    [OnSqlite(nameof(FoldedNames))]
    [OnPostgres(nameof(FoldedNames))]
    public async Task Names_that_fold_to_the_same_key_are_one_account(StoreKind store, string first, string second)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync(first);

        using var client = server.Client();
        using var taken = await client.PostAsJsonAsync("/accounts", new { name = second, password = "other-password" });
        Assert.Equal(HttpStatusCode.Conflict, taken.StatusCode);
        using var login = await client.PostAsJsonAsync("/login", new { name = second, password = "secret-password" });
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
    }

    [Theory]
    [OnSqlite(nameof(DistinctNames))]
    [OnPostgres(nameof(DistinctNames))]
    public async Task Names_that_differ_by_more_than_case_are_two_accounts(StoreKind store, string first, string second)
    {
        await using var server = await TestServerFixture.StartAsync(store);
        await server.PlayerAsync(first);
        await server.PlayerAsync(second);
    }

    [Fact]
    public async Task A_database_of_the_first_schema_gets_name_keys_and_keeps_its_logins()
    {
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            await using (var old = new SqliteConnection("Data Source=" + Path.Combine(folder, "friends.db")))
            {
                await old.OpenAsync();
                await using var command = old.CreateCommand();
                command.CommandText =
                    $"""
                    CREATE TABLE players (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                        password_hash TEXT NOT NULL, friend_code TEXT NOT NULL UNIQUE, created_at INTEGER NOT NULL);
                    CREATE TABLE tokens (token_hash BLOB PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id), expires_at INTEGER NOT NULL);
                    CREATE TABLE friends (player_id INTEGER NOT NULL, friend_id INTEGER NOT NULL, PRIMARY KEY (player_id, friend_id));
                    CREATE TABLE requests (id INTEGER PRIMARY KEY AUTOINCREMENT, sender_id INTEGER NOT NULL, recipient_id INTEGER NOT NULL,
                        message TEXT NOT NULL, data TEXT NOT NULL, created_at INTEGER NOT NULL);
                    CREATE TABLE gifts_sent (sender_id INTEGER NOT NULL, recipient_id INTEGER NOT NULL, sent_at INTEGER NOT NULL);
                    INSERT INTO players (name, password_hash, friend_code, created_at) VALUES
                        ('Ärger', '{PasswordHashing.Hash("first-password", 1000)}', 'AAAA-AAAA', 0),
                        ('ärger', '{PasswordHashing.Hash("second-password", 1000)}', 'BBBB-BBBB', 0),
                        ('Straße', '{PasswordHashing.Hash("third-password", 1000)}', 'CCCC-CCCC', 0);
                    PRAGMA user_version = 1;
                    """;
                await command.ExecuteNonQueryAsync();
            }

            SqliteConnection.ClearAllPools();
            await using var server = await TestServerFixture.StartAsync(folder: folder);
            using var client = server.Client();
            foreach (var (name, password, account) in new[] { ("Ärger", "first-password", "Ärger"), ("ärger", "second-password", "ärger"), ("STRASSE", "third-password", "Straße") })
            {
                using var login = await client.PostAsJsonAsync("/login", new { name, password });
                Assert.Equal(HttpStatusCode.OK, login.StatusCode);
                Assert.Equal(account, (await TestServerFixture.JsonAsync(login)).GetProperty("name").GetString());
            }

            using var taken = await client.PostAsJsonAsync("/accounts", new { name = "strasse", password = "fourth-password" });
            Assert.Equal(HttpStatusCode.Conflict, taken.StatusCode);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
