using Microsoft.Data.Sqlite;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Engine.Tests.Support;

/// <summary>
/// One of the two preference stores behind the same steps. <see cref="Reopen"/> starts a new file store on the
/// same folder, as a new launch would; the memory store has no file and stays the same instance.
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    private readonly TempDir _dir = new();

    public StoreUnderTest(string kind)
    {
        Kind = kind;
        Store = Open();
    }

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    public string Kind { get; }

    public IPreferenceStore Store { get; private set; }

    public string DataDir => _dir.Path;

    public IPreferenceStore Reopen()
    {
        if (Store is SqlitePreferenceStore sqlite)
        {
            sqlite.Dispose();
            Store = Open();
        }

        return Store;
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        _dir.Dispose();
    }

    /// <summary>A plain connection to a profile file, as another tool would open it.</summary>
    public static SqliteConnection OpenRaw(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
    }

    public static List<(string Key, string Type, string StorageClass, object Value)> Rows(string path)
    {
        using var connection = OpenRaw(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, typeof(value), value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string, string, object)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetValue(3)));
        }

        return rows;
    }

    private IPreferenceStore Open() => Kind == "sqlite" ? new SqlitePreferenceStore(_dir.Path) : new MemoryPreferenceStore();
}
