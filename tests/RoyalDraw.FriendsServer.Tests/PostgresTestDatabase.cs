using Npgsql;

namespace RoyalDraw.FriendsServer.Tests;

/// <summary>
/// A schema of its own, in the PostgreSQL database named by <c>ROYALDRAW_TEST_POSTGRES</c>, for one test's
/// servers; dropped with everything in it at the end. Without the variable the PostgreSQL rows are skipped.
/// </summary>
internal sealed class PostgresTestDatabase : IAsyncDisposable
{
    public const string Variable = "ROYALDRAW_TEST_POSTGRES";

    private readonly string _admin;
    private readonly string _schema;

    private PostgresTestDatabase(string admin, string schema, string connectionString)
    {
        _admin = admin;
        _schema = schema;
        ConnectionString = connectionString;
    }

    /// <summary>Why the PostgreSQL rows do not run here, or null when they do.</summary>
    public static string? SkipReason =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable))
            ? $"No PostgreSQL to test against: set {Variable} to a connection string (postgres://user@127.0.0.1:55432/postgres); .ci/run starts a throwaway cluster and sets it."
            : null;

    /// <summary>A connection string whose search path is this test's schema.</summary>
    public string ConnectionString { get; }

    public static async Task<PostgresTestDatabase> CreateAsync()
    {
        var given = Environment.GetEnvironmentVariable(Variable) ?? throw new InvalidOperationException(SkipReason);
        var admin = FriendsServer.PostgresConnection.Parse(given) ?? throw new InvalidOperationException($"{Variable} is not a PostgreSQL connection string.");
        var schema = "friends_test_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await create.ExecuteNonQueryAsync();
        }

        var builder = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema };
        return new PostgresTestDatabase(admin, schema, builder.ConnectionString);
    }

    /// <summary>A connection on this test's schema, to look at what the servers stored.</summary>
    public async Task<NpgsqlConnection> OpenAsync()
    {
        var connection = new NpgsqlConnection(ConnectionString);
        await connection.OpenAsync();
        return connection;
    }

    public async ValueTask DisposeAsync()
    {
        await using var connection = new NpgsqlConnection(_admin);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA {_schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
