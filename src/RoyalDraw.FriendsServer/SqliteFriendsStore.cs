using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// Players, tokens and friendships in the SQLite file. Every operation runs alone, so a check and the write
/// that follows it cannot interleave with another player's.
/// </summary>
public sealed partial class SqliteFriendsStore(FriendsDatabase database) : IFriendsStore
{
    private readonly Lock _gate = new();

    public Player? CreatePlayer(string name, string passwordHash, DateTimeOffset now)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            var key = PlayerNames.Key(name);
            if (Scalar(connection, "SELECT COUNT(*) FROM players WHERE name_key = $key OR name = $name", ("$key", key), ("$name", name)) > 0)
            {
                return null;
            }

            string code;
            do
            {
                code = FriendCodes.New();
            }
            while (Scalar(connection, "SELECT COUNT(*) FROM players WHERE friend_code = $code", ("$code", code)) > 0);

            using var insert = Command(connection, "INSERT INTO players (name, name_key, password_hash, friend_code, created_at) VALUES ($name, $key, $hash, $code, $now); SELECT last_insert_rowid()",
                ("$name", name), ("$key", key), ("$hash", passwordHash), ("$code", code), ("$now", now.ToUnixTimeSeconds()));
            var id = Convert.ToInt64(insert.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            return new Player(id, name, code);
        }
    }

    // Two accounts an older server let in under one key keep logging in: the one spelled exactly as given first.
    public (Player Player, string PasswordHash)? FindLogin(string name)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var command = Command(connection,
                "SELECT id, name, friend_code, password_hash FROM players WHERE name_key = $key ORDER BY name = $name DESC, id LIMIT 1",
                ("$key", PlayerNames.Key(name)), ("$name", name));
            using var reader = command.ExecuteReader();
            return reader.Read() ? (ReadPlayer(reader), reader.GetString(3)) : null;
        }
    }

    public void IssueToken(long playerId, byte[] tokenHash, DateTimeOffset expiresAt, DateTimeOffset now)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            Execute(connection, "DELETE FROM tokens WHERE expires_at <= $now", ("$now", now.ToUnixTimeSeconds()));
            Execute(connection, "INSERT INTO tokens (token_hash, player_id, expires_at) VALUES ($hash, $id, $expires)",
                ("$hash", tokenHash), ("$id", playerId), ("$expires", expiresAt.ToUnixTimeSeconds()));
        }
    }

    public Player? PlayerOfToken(byte[] tokenHash, DateTimeOffset now)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var command = Command(connection,
                "SELECT p.id, p.name, p.friend_code FROM tokens t JOIN players p ON p.id = t.player_id WHERE t.token_hash = $hash AND t.expires_at > $now",
                ("$hash", tokenHash), ("$now", now.ToUnixTimeSeconds()));
            using var reader = command.ExecuteReader();
            return reader.Read() ? ReadPlayer(reader) : null;
        }
    }

    public void RevokeToken(byte[] tokenHash)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            Execute(connection, "DELETE FROM tokens WHERE token_hash = $hash", ("$hash", tokenHash));
        }
    }

    public Player? PlayerByCode(string code)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var command = Command(connection, "SELECT id, name, friend_code FROM players WHERE friend_code = $code", ("$code", code));
            using var reader = command.ExecuteReader();
            return reader.Read() ? ReadPlayer(reader) : null;
        }
    }

    public Player? PlayerById(long id)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            return PlayerById(connection, id);
        }
    }

    public void Befriend(long a, long b)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var transaction = connection.BeginTransaction();
            Execute(connection, "INSERT OR IGNORE INTO friends (player_id, friend_id) VALUES ($a, $b), ($b, $a)", ("$a", a), ("$b", b));
            transaction.Commit();
        }
    }

    public List<Player> FriendsOf(long id)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var command = Command(connection,
                "SELECT p.id, p.name, p.friend_code FROM friends f JOIN players p ON p.id = f.friend_id WHERE f.player_id = $id ORDER BY p.name",
                ("$id", id));
            using var reader = command.ExecuteReader();
            var list = new List<Player>();
            while (reader.Read())
            {
                list.Add(ReadPlayer(reader));
            }

            return list;
        }
    }

    private static Player? PlayerById(SqliteConnection connection, long id)
    {
        using var command = Command(connection, "SELECT id, name, friend_code FROM players WHERE id = $id", ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadPlayer(reader) : null;
    }

    private static Player ReadPlayer(SqliteDataReader reader) => new(reader.GetInt64(0), reader.GetString(1), reader.GetString(2));

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    private static long Scalar(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }
}
