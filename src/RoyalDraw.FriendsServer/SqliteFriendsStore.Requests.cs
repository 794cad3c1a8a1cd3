using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer;

public sealed partial class SqliteFriendsStore
{
    public SendOutcome SendRequests(long senderId, IReadOnlyList<long> recipients, string message, string data, DateTimeOffset now, TimeSpan giftPeriod, int pendingCap)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var transaction = connection.BeginTransaction();
            var since = (now - giftPeriod).ToUnixTimeSeconds();
            foreach (var recipient in recipients)
            {
                if (Scalar(connection, "SELECT COUNT(*) FROM friends WHERE player_id = $s AND friend_id = $r", ("$s", senderId), ("$r", recipient)) == 0)
                {
                    return SendOutcome.Refused(SendRefusal.NotFriends, $"Player {Ids.Text(recipient)} is not your friend.");
                }

                if (Scalar(connection, "SELECT COUNT(*) FROM gifts_sent WHERE sender_id = $s AND recipient_id = $r AND sent_at > $since",
                        ("$s", senderId), ("$r", recipient), ("$since", since)) > 0)
                {
                    return SendOutcome.Refused(SendRefusal.TooSoon, $"You already sent player {Ids.Text(recipient)} a gift in the last {giftPeriod.TotalHours:0} hours.");
                }

                if (Scalar(connection, "SELECT COUNT(*) FROM requests WHERE recipient_id = $r AND claim IS NULL", ("$r", recipient)) >= pendingCap)
                {
                    return SendOutcome.Refused(SendRefusal.RecipientFull, $"Player {Ids.Text(recipient)} has {pendingCap} gifts waiting already.");
                }
            }

            var ids = new List<long>();
            foreach (var recipient in recipients)
            {
                using var insert = Command(connection,
                    "INSERT INTO requests (sender_id, recipient_id, message, data, created_at) VALUES ($s, $r, $m, $d, $now); SELECT last_insert_rowid()",
                    ("$s", senderId), ("$r", recipient), ("$m", message), ("$d", data), ("$now", now.ToUnixTimeSeconds()));
                ids.Add(Convert.ToInt64(insert.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
                Execute(connection, "INSERT INTO gifts_sent (sender_id, recipient_id, sent_at) VALUES ($s, $r, $now)",
                    ("$s", senderId), ("$r", recipient), ("$now", now.ToUnixTimeSeconds()));
            }

            transaction.Commit();
            return SendOutcome.Sent(ids);
        }
    }

    public List<AppRequest> RequestsFor(long recipientId)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            return ReadRequests(connection, "r.recipient_id = $id AND r.claim IS NULL", recipientId);
        }
    }

    public (List<long> Collected, List<long> AlreadyCollected) ClaimRequests(long recipientId, IReadOnlyList<long> requestIds, string claim, DateTimeOffset now)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var transaction = connection.BeginTransaction();
            var collected = new List<long>();
            var already = new List<long>();
            foreach (var id in requestIds)
            {
                using var mark = Command(connection,
                    "UPDATE requests SET claim = $c, collected_at = $now WHERE id = $id AND recipient_id = $r AND claim IS NULL",
                    ("$c", claim), ("$now", now.ToUnixTimeSeconds()), ("$id", id), ("$r", recipientId));
                var mine = mark.ExecuteNonQuery() == 1
                    || Scalar(connection, "SELECT COUNT(*) FROM requests WHERE id = $id AND recipient_id = $r AND claim = $c", ("$id", id), ("$r", recipientId), ("$c", claim)) == 1;
                (mine ? collected : already).Add(id);
            }

            transaction.Commit();
            return (collected, already);
        }
    }

    public AppRequest? RequestById(long requestId)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            return ReadRequests(connection, "r.id = $id", requestId) is [var request] ? request : null;
        }
    }

    public bool DeleteRequest(long requestId, long recipientId)
    {
        lock (_gate)
        {
            using var connection = database.Open();
            using var command = Command(connection, "DELETE FROM requests WHERE id = $id AND recipient_id = $r AND claim IS NULL", ("$id", requestId), ("$r", recipientId));
            return command.ExecuteNonQuery() == 1;
        }
    }

    private static List<AppRequest> ReadRequests(SqliteConnection connection, string where, long id)
    {
        using var command = Command(connection, $"{AppRequestRows.Select} WHERE {where} ORDER BY r.id", ("$id", id));
        using var reader = command.ExecuteReader();
        return AppRequestRows.ReadAll(reader);
    }
}
