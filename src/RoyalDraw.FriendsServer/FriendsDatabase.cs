using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// The server's one SQLite file. The schema carries its version in <c>user_version</c>; opening a file of an
/// older version brings it up to date, a newer one is refused rather than damaged. The file and its journal are
/// readable by the server's user only: they hold every player's password hash. Version 3 marks a collected
/// request with the claim that collected it instead of deleting it, so a repeated claim gets the same answer.
/// </summary>
public sealed class FriendsDatabase
{
    public const int SchemaVersion = 3;

    /// <summary>
    /// Run in order, so each index follows its table. NOCASE on players.name makes both the UNIQUE
    /// rule and the store's name lookups ignore ASCII case. The INTEGER times hold Unix seconds.
    /// </summary>
    private static readonly string[] Version1 =
    [
        """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            friend_code TEXT NOT NULL UNIQUE,
            created_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE tokens (
            token_hash BLOB PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            expires_at INTEGER NOT NULL)
        """,
        """
        CREATE TABLE friends (
            player_id INTEGER NOT NULL REFERENCES players(id),
            friend_id INTEGER NOT NULL REFERENCES players(id),
            PRIMARY KEY (player_id, friend_id))
        """,
        """
        CREATE TABLE requests (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            sender_id INTEGER NOT NULL REFERENCES players(id),
            recipient_id INTEGER NOT NULL REFERENCES players(id),
            message TEXT NOT NULL,
            data TEXT NOT NULL,
            created_at INTEGER NOT NULL)
        """,
        "CREATE INDEX requests_by_recipient ON requests(recipient_id)",
        """
        CREATE TABLE gifts_sent (
            sender_id INTEGER NOT NULL,
            recipient_id INTEGER NOT NULL,
            sent_at INTEGER NOT NULL)
        """,
        "CREATE INDEX gifts_by_pair ON gifts_sent(sender_id, recipient_id, sent_at)",
    ];

    // Version 2: names compare by their folded key (PlayerNames.Key), filled in for the players already there.
    private static readonly string[] Version2 =
    [
        "ALTER TABLE players ADD COLUMN name_key TEXT",
        "CREATE INDEX players_by_name_key ON players(name_key)",
    ];

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Version 3: a collected request keeps the claim that collected it.
    private static readonly string[] Version3 =
    [
        "ALTER TABLE requests ADD COLUMN claim TEXT",
        "ALTER TABLE requests ADD COLUMN collected_at INTEGER",
    ];

    private readonly string _connectionString;

    public FriendsDatabase(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        KeepToOwner(full);
        _connectionString = new SqliteConnectionStringBuilder { DataSource = full, Mode = SqliteOpenMode.ReadWriteCreate, ForeignKeys = true }.ToString();
        Migrate();
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            using var wait = connection.CreateCommand();
            // Also a per-connection setting: a statement that meets another connection's lock
            // waits up to 5000 ms before it fails.
            wait.CommandText = "PRAGMA busy_timeout = 5000";
            wait.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            // The caller never receives a connection whose setup failed, so it is released here.
            connection.Dispose();
            throw;
        }
    }

    private void Migrate()
    {
        using var connection = Open();
        using var journal = connection.CreateCommand();
        journal.CommandText = "PRAGMA journal_mode = WAL";
        journal.ExecuteNonQuery();

        using var read = connection.CreateCommand();
        read.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        if (version > SchemaVersion)
        {
            throw new InvalidOperationException($"The database was made by a newer server (schema {version}, this server knows {SchemaVersion}).");
        }

        if (version == SchemaVersion)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        if (version < 1)
        {
            Run(connection, transaction, Version1);
        }

        if (version < 2)
        {
            Run(connection, transaction, Version2);
            FillNameKeys(connection, transaction);
        }

        if (version < 3)
        {
            Run(connection, transaction, Version3);
        }

        using var mark = connection.CreateCommand();
        mark.Transaction = transaction;
        mark.CommandText = $"PRAGMA user_version = {SchemaVersion}";
        mark.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// Creates the file owner-only before SQLite first opens it (SQLite gives its journal and shared-memory
    /// files the main file's mode), and takes group and other access off files that an older server left open.
    /// </summary>
    private static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            using var created = new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerOnly });
        }

        foreach (var file in new[] { path, path + "-wal", path + "-shm", path + "-journal" })
        {
            if (File.Exists(file) && (File.GetUnixFileMode(file) & ~OwnerOnly & ~UnixFileMode.UserExecute) != 0)
            {
                File.SetUnixFileMode(file, OwnerOnly);
            }
        }
    }

    private static void Run(SqliteConnection connection, SqliteTransaction transaction, string[] statements)
    {
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private static void FillNameKeys(SqliteConnection connection, SqliteTransaction transaction)
    {
        var names = new List<(long Id, string Name)>();
        using (var read = connection.CreateCommand())
        {
            read.Transaction = transaction;
            read.CommandText = "SELECT id, name FROM players";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                names.Add((reader.GetInt64(0), reader.GetString(1)));
            }
        }

        foreach (var (id, name) in names)
        {
            using var update = connection.CreateCommand();
            update.Transaction = transaction;
            update.CommandText = "UPDATE players SET name_key = $key WHERE id = $id";
            update.Parameters.AddWithValue("$key", PlayerNames.Key(name));
            update.Parameters.AddWithValue("$id", id);
            update.ExecuteNonQuery();
        }
    }
}
