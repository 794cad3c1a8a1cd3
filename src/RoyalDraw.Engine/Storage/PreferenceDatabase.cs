using Microsoft.Data.Sqlite;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.Storage;

/// <summary>
/// The profile file: one SQLite table <c>prefs(key, type, value)</c> that other tools read and write too.
/// Opening checks that the file is a sound database with a usable table and reads every row; writing
/// applies a table's changes as one transaction, synced to disk before the commit returns.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    public const string CreateTableSql =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, " +
        "type TEXT NOT NULL CHECK (type IN ('int','float','string')), value NOT NULL)";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;

    private PreferenceDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>
    /// Opens the file at <paramref name="path"/>, creating it when missing. <see cref="OpenStatus.Unusable"/>
    /// means the file is damaged or not a profile; <see cref="OpenStatus.Unavailable"/> means it could not be
    /// reached at all (permissions, locks, I/O) and says nothing about its contents.
    /// </summary>
    public static OpenStatus TryOpen(
        string path,
        out PreferenceDatabase? database,
        out List<KeyValuePair<string, PreferenceValue>> rows,
        out string problem)
        => TryOpen(path, out database, out rows, out _, out problem);

    /// <summary>As <see cref="TryOpen(string, out PreferenceDatabase?, out List{KeyValuePair{string, PreferenceValue}}, out string)"/>, with the keys of the rows that could not be read.</summary>
    public static OpenStatus TryOpen(
        string path,
        out PreferenceDatabase? database,
        out List<KeyValuePair<string, PreferenceValue>> rows,
        out List<string> unreadable,
        out string problem)
    {
        database = null;
        rows = [];
        unreadable = [];
        problem = string.Empty;
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Unpooled, so closing really releases the file and a damaged one can be moved aside.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                problem = "integrity check: " + check;
                connection.Dispose();
                return OpenStatus.Unusable;
            }

            var schemaProblem = EnsureTable(connection);
            if (schemaProblem is not null)
            {
                problem = schemaProblem;
                connection.Dispose();
                return OpenStatus.Unusable;
            }

            rows = ReadRows(connection, unreadable);

            // WAL keeps the file whole when the process dies mid-write; FULL syncs each commit before it returns.
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=FULL");
            database = new PreferenceDatabase(connection);
            return OpenStatus.Opened;
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            rows = [];
            problem = ex.Message;
            var code = ex.SqliteErrorCode & 0xFF;
            return code is SqliteCorrupt or SqliteNotADatabase ? OpenStatus.Unusable : OpenStatus.Unavailable;
        }
    }

    /// <summary>Writes the table's changes as one transaction; call under the table's lock.</summary>
    public void Write(PreferenceTable table)
    {
        using var transaction = _connection.BeginTransaction();
        if (table.ClearedAll)
        {
            using var clear = Command("DELETE FROM prefs", transaction);
            clear.ExecuteNonQuery();
        }

        using var delete = Command("DELETE FROM prefs WHERE key = $key", transaction);
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        using var insert = Command("INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value)", transaction);
        var insertKey = insert.Parameters.Add("$key", SqliteType.Text);
        var insertType = insert.Parameters.Add("$type", SqliteType.Text);
        var insertValue = insert.Parameters.Add("$value", SqliteType.Text);
        foreach (var (key, change) in table.Changes)
        {
            // Delete then insert rather than an upsert, so a table made by another tool without a key
            // constraint still ends with one row per key.
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
            if (change is { } value)
            {
                insertKey.Value = key;
                insertType.Value = value.TypeName;
                insertValue.SqliteType = value.Kind switch
                {
                    PreferenceKind.Int => SqliteType.Integer,
                    PreferenceKind.Float => SqliteType.Real,
                    _ => SqliteType.Text,
                };
                insertValue.Value = value.Boxed;
                insert.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    private SqliteCommand Command(string sql, SqliteTransaction transaction)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    /// <summary>Creates the table in an empty database; returns why an existing schema cannot be used.</summary>
    private static string? EnsureTable(SqliteConnection connection)
    {
        var prefsType = (string?)null;
        var others = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText =
                "SELECT type, name FROM sqlite_schema WHERE type IN ('table', 'view') AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var name = reader.GetString(1);
                if (string.Equals(name, "prefs", StringComparison.OrdinalIgnoreCase))
                {
                    prefsType = reader.GetString(0);
                }
                else
                {
                    others.Add(name);
                }
            }
        }

        if (prefsType is null)
        {
            if (others.Count > 0)
            {
                return "it holds no prefs table but " + string.Join(", ", others);
            }

            using var create = connection.CreateCommand();
            create.CommandText = CreateTableSql;
            create.ExecuteNonQuery();
            return null;
        }

        if (prefsType != "table")
        {
            return "prefs is a " + prefsType;
        }

        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        string[] required = ["key", "type", "value"];
        var missing = required.Where(c => !columns.Contains(c)).ToList();
        return missing.Count == 0 ? null : "the prefs table lacks the column " + string.Join(", ", missing);
    }

    /// <summary>Copies the whole database, as committed, to a new file at <paramref name="target"/>.</summary>
    public void CopyTo(string target)
    {
        using var command = _connection.CreateCommand();

        // The path goes in as a bound value: VACUUM INTO takes an expression, never text pasted into the SQL.
        command.CommandText = "VACUUM INTO $target";
        command.Parameters.AddWithValue("$target", target);
        command.ExecuteNonQuery();
    }

    private static List<KeyValuePair<string, PreferenceValue>> ReadRows(SqliteConnection connection, List<string> unreadable)
    {
        var rows = new List<KeyValuePair<string, PreferenceValue>>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY rowid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                Log.Warning("The profile holds a preference without a key; it is ignored");
                continue;
            }

            var key = reader.GetString(0);
            var type = reader.IsDBNull(1) ? "(none)" : reader.GetString(1);
            var raw = reader.GetValue(2);
            if (Decode(type, raw) is { } value)
            {
                rows.Add(new(key, value));
            }
            else
            {
                Log.Warning("The preference " + key + " holds no valid " + type + " value and reads as absent");
                unreadable.Add(key);
            }
        }

        return rows;
    }

    /// <summary>The value of a row, or null when its type is unknown or its value is not of that type.</summary>
    internal static PreferenceValue? Decode(string type, object raw) => (type, raw) switch
    {
        ("int", long l) when l is >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)l),
        ("float", double d) when FitsFloat(d) => PreferenceValue.Of((float)d),
        // Another tool may write a whole float as an integer literal; the number is still exact.
        ("float", long l) => PreferenceValue.Of((float)l),
        ("string", string s) => PreferenceValue.Of(s),
        _ => null,
    };

    private static bool FitsFloat(double d) =>
        !double.IsNaN(d) && (double.IsInfinity(d) || Math.Abs(d) <= float.MaxValue);
}
