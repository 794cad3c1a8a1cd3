using System.Data.Common;

namespace RoyalDraw.FriendsServer;

/// <summary>The requests query both stores run, and the reading of its rows into requests with their two players.</summary>
internal static class AppRequestRows
{
    /// <summary>The columns <see cref="ReadAll"/> reads, in its order; the caller adds the WHERE and the ORDER BY.</summary>
    public const string Select = """
        SELECT r.id, r.message, r.data, r.created_at, s.id, s.name, s.friend_code, t.id, t.name, t.friend_code
        FROM requests r JOIN players s ON s.id = r.sender_id JOIN players t ON t.id = r.recipient_id
        """;

    public static List<AppRequest> ReadAll(DbDataReader reader)
    {
        var list = new List<AppRequest>();
        while (reader.Read())
        {
            var from = new Player(reader.GetInt64(4), reader.GetString(5), reader.GetString(6));
            var to = new Player(reader.GetInt64(7), reader.GetString(8), reader.GetString(9));
            list.Add(new AppRequest(reader.GetInt64(0), from, to, reader.GetString(1), reader.GetString(2), DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(3))));
        }

        return list;
    }
}
