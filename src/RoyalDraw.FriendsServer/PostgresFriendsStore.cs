using Npgsql;
using static RoyalDraw.FriendsServer.PostgresCommands;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// Players, tokens and friendships in a PostgreSQL database that several servers share. Nothing is decided in
/// this process's memory: a unique index tells two sign-ups of one name apart, and every check with the write
/// it allows is one statement or one transaction over locked rows.
/// </summary>
public sealed partial class PostgresFriendsStore(PostgresDatabase database) : IFriendsStore
{
    private const string PlayerColumns = "id, name, friend_code";

    public Player? CreatePlayer(string name, string passwordHash, DateTimeOffset now)
    {
        var key = PlayerNames.Key(name);
        using var connection = database.Open();
        while (true)
        {
            // A taken name or a taken code leaves no row; the unique indexes decide between two servers at once.
            var code = FriendCodes.New();
            using (var insert = Command(connection, null,
                       """
                       INSERT INTO players (name, name_key, password_hash, friend_code, created_at) VALUES (@name, @key, @hash, @code, @now)
                       ON CONFLICT DO NOTHING RETURNING id
                       """,
                       ("name", name), ("key", key), ("hash", passwordHash), ("code", code), ("now", now.ToUnixTimeSeconds())))
            {
                if (insert.ExecuteScalar() is long id)
                {
                    return new Player(id, name, code);
                }
            }

            if (Scalar(connection, null, "SELECT COUNT(*) FROM players WHERE name_key = @key OR name = @name", ("key", key), ("name", name)) > 0)
            {
                return null;
            }
        }
    }

    public (Player Player, string PasswordHash)? FindLogin(string name)
    {
        using var connection = database.Open();
        using var command = Command(connection, null,
            $"SELECT {PlayerColumns}, password_hash FROM players WHERE name_key = @key ORDER BY name = @name DESC, id LIMIT 1",
            ("key", PlayerNames.Key(name)), ("name", name));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (ReadPlayer(reader), reader.GetString(3)) : null;
    }

    public void IssueToken(long playerId, byte[] tokenHash, DateTimeOffset expiresAt, DateTimeOffset now)
    {
        using var connection = database.Open();
        Execute(connection, null, "DELETE FROM tokens WHERE expires_at <= @now", ("now", now.ToUnixTimeSeconds()));
        Execute(connection, null, "INSERT INTO tokens (token_hash, player_id, expires_at) VALUES (@hash, @id, @expires)",
            ("hash", tokenHash), ("id", playerId), ("expires", expiresAt.ToUnixTimeSeconds()));
    }

    public Player? PlayerOfToken(byte[] tokenHash, DateTimeOffset now)
    {
        using var connection = database.Open();
        return ReadOnePlayer(connection,
            "SELECT p.id, p.name, p.friend_code FROM tokens t JOIN players p ON p.id = t.player_id WHERE t.token_hash = @hash AND t.expires_at > @now",
            ("hash", tokenHash), ("now", now.ToUnixTimeSeconds()));
    }

    public void RevokeToken(byte[] tokenHash)
    {
        using var connection = database.Open();
        Execute(connection, null, "DELETE FROM tokens WHERE token_hash = @hash", ("hash", tokenHash));
    }

    public Player? PlayerByCode(string code)
    {
        using var connection = database.Open();
        return ReadOnePlayer(connection, $"SELECT {PlayerColumns} FROM players WHERE friend_code = @code", ("code", code));
    }

    public Player? PlayerById(long id)
    {
        using var connection = database.Open();
        return ReadOnePlayer(connection, $"SELECT {PlayerColumns} FROM players WHERE id = @id", ("id", id));
    }

    public void Befriend(long a, long b)
    {
        using var connection = database.Open();
        Execute(connection, null, "INSERT INTO friends (player_id, friend_id) VALUES (@a, @b), (@b, @a) ON CONFLICT DO NOTHING", ("a", a), ("b", b));
    }

    public List<Player> FriendsOf(long id)
    {
        using var connection = database.Open();
        using var command = Command(connection, null,
            "SELECT p.id, p.name, p.friend_code FROM friends f JOIN players p ON p.id = f.friend_id WHERE f.player_id = @id ORDER BY lower(p.name COLLATE \"C\"), p.id",
            ("id", id));
        using var reader = command.ExecuteReader();
        var list = new List<Player>();
        while (reader.Read())
        {
            list.Add(ReadPlayer(reader));
        }

        return list;
    }

    private static Player? ReadOnePlayer(NpgsqlConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, null, sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadPlayer(reader) : null;
    }

    private static Player ReadPlayer(NpgsqlDataReader reader) => new(reader.GetInt64(0), reader.GetString(1), reader.GetString(2));
}
