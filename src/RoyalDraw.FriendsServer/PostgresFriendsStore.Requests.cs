using Npgsql;
using static RoyalDraw.FriendsServer.PostgresCommands;

namespace RoyalDraw.FriendsServer;

public sealed partial class PostgresFriendsStore
{
    public SendOutcome SendRequests(long senderId, IReadOnlyList<long> recipients, string message, string data, DateTimeOffset now, TimeSpan giftPeriod, int pendingCap)
    {
        var since = (now - giftPeriod).ToUnixTimeSeconds();
        var sentAt = now.ToUnixTimeSeconds();
        return InTransaction(database, (connection, transaction) =>
        {
            // Every send to a recipient takes the recipient's row first, in id order so that two sends to
            // overlapping lists cannot wait on each other: the 24-hour rule and the cap are then read and
            // written by one send at a time, whichever server it reached.
            Execute(connection, transaction, "SELECT id FROM players WHERE id = ANY(@ids) ORDER BY id FOR NO KEY UPDATE", ("ids", recipients.ToArray()));
            foreach (var recipient in recipients)
            {
                if (Scalar(connection, transaction, "SELECT COUNT(*) FROM friends WHERE player_id = @s AND friend_id = @r", ("s", senderId), ("r", recipient)) == 0)
                {
                    return SendOutcome.Refused(SendRefusal.NotFriends, $"Player {Ids.Text(recipient)} is not your friend.");
                }

                if (Scalar(connection, transaction, "SELECT COUNT(*) FROM gifts_sent WHERE sender_id = @s AND recipient_id = @r AND sent_at > @since",
                        ("s", senderId), ("r", recipient), ("since", since)) > 0)
                {
                    return SendOutcome.Refused(SendRefusal.TooSoon, $"You already sent player {Ids.Text(recipient)} a gift in the last {giftPeriod.TotalHours:0} hours.");
                }

                if (Scalar(connection, transaction, "SELECT COUNT(*) FROM requests WHERE recipient_id = @r AND claim IS NULL", ("r", recipient)) >= pendingCap)
                {
                    return SendOutcome.Refused(SendRefusal.RecipientFull, $"Player {Ids.Text(recipient)} has {pendingCap} gifts waiting already.");
                }
            }

            var ids = new List<long>();
            foreach (var recipient in recipients)
            {
                ids.Add(Scalar(connection, transaction,
                    "INSERT INTO requests (sender_id, recipient_id, message, data, created_at) VALUES (@s, @r, @m, @d, @now) RETURNING id",
                    ("s", senderId), ("r", recipient), ("m", message), ("d", data), ("now", sentAt)));
                Execute(connection, transaction, "INSERT INTO gifts_sent (sender_id, recipient_id, sent_at) VALUES (@s, @r, @now)",
                    ("s", senderId), ("r", recipient), ("now", sentAt));
            }

            return SendOutcome.Sent(ids);
        });
    }

    public List<AppRequest> RequestsFor(long recipientId)
    {
        using var connection = database.Open();
        return ReadRequests(connection, "r.recipient_id = @id AND r.claim IS NULL", recipientId);
    }

    public (List<long> Collected, List<long> AlreadyCollected) ClaimRequests(long recipientId, IReadOnlyList<long> requestIds, string claim, DateTimeOffset now)
    {
        return InTransaction(database, (connection, transaction) =>
        {
            // Of two claims on one request, on one server or two, the second waits on the row the first
            // marks and then finds it claimed. The rows are locked in id order first, so that two claims of
            // the same gifts named in different orders wait on each other instead of deadlocking.
            var ids = requestIds.ToArray();
            Execute(connection, transaction, "SELECT id FROM requests WHERE id = ANY(@ids) AND recipient_id = @r ORDER BY id FOR UPDATE", ("ids", ids), ("r", recipientId));
            Execute(connection, transaction,
                "UPDATE requests SET claim = @c, collected_at = @now WHERE id = ANY(@ids) AND recipient_id = @r AND claim IS NULL",
                ("c", claim), ("now", now.ToUnixTimeSeconds()), ("ids", ids), ("r", recipientId));
            var mine = new HashSet<long>();
            using (var read = Command(connection, transaction, "SELECT id FROM requests WHERE id = ANY(@ids) AND recipient_id = @r AND claim = @c",
                       ("ids", ids), ("r", recipientId), ("c", claim)))
            using (var reader = read.ExecuteReader())
            {
                while (reader.Read())
                {
                    mine.Add(reader.GetInt64(0));
                }
            }

            return (ids.Where(mine.Contains).ToList(), ids.Where(id => !mine.Contains(id)).ToList());
        });
    }

    public AppRequest? RequestById(long requestId)
    {
        using var connection = database.Open();
        return ReadRequests(connection, "r.id = @id", requestId) is [var request] ? request : null;
    }

    public bool DeleteRequest(long requestId, long recipientId)
    {
        using var connection = database.Open();
        return Execute(connection, null, "DELETE FROM requests WHERE id = @id AND recipient_id = @r AND claim IS NULL", ("id", requestId), ("r", recipientId)) == 1;
    }

    private static List<AppRequest> ReadRequests(NpgsqlConnection connection, string where, long id)
    {
        using var command = Command(connection, null, $"{AppRequestRows.Select} WHERE {where} ORDER BY r.id", ("id", id));
        using var reader = command.ExecuteReader();
        return AppRequestRows.ReadAll(reader);
    }
}
