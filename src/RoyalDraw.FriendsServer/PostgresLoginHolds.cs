using static RoyalDraw.FriendsServer.PostgresCommands;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// The login counts of every server on one PostgreSQL database, in its <c>login_holds</c> table: an attempt
/// locks its name's row, so attempts on one name through any number of servers are counted one after another.
/// </summary>
public sealed class PostgresLoginHolds(PostgresDatabase database) : ILoginHolds
{
    public TimeSpan? Begin(string nameKey, DateTimeOffset now, TimeSpan quietReset, Func<LoginAttempts?, (LoginAttempts? Next, TimeSpan? Wait)> count)
    {
        ArgumentNullException.ThrowIfNull(count);
        return InTransaction(database, (connection, transaction) =>
        {
            // A new name gets a row that holds nothing, so there is a row to lock; names quiet for a whole reset
            // period are dropped then, which keeps the table to the names tried of late.
            var added = Execute(connection, transaction,
                "INSERT INTO login_holds (name_key, failures, held_until_ms, last_attempt_ms) VALUES (@k, 0, 0, 0) ON CONFLICT DO NOTHING", ("k", nameKey)) == 1;
            if (added)
            {
                var nowMs = now.ToUnixTimeMilliseconds();
                Execute(connection, transaction, "DELETE FROM login_holds WHERE last_attempt_ms > 0 AND last_attempt_ms <= @quiet AND held_until_ms <= @now",
                    ("quiet", (now - quietReset).ToUnixTimeMilliseconds()), ("now", nowMs));
            }

            LoginAttempts? previous;
            using (var read = Command(connection, transaction, "SELECT failures, held_until_ms, last_attempt_ms FROM login_holds WHERE name_key = @k FOR UPDATE", ("k", nameKey)))
            using (var reader = read.ExecuteReader())
            {
                reader.Read();
                previous = added ? null : new LoginAttempts(reader.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)));
            }

            var (next, wait) = count(previous);
            if (next is { } attempts)
            {
                Execute(connection, transaction, "UPDATE login_holds SET failures = @f, held_until_ms = @held, last_attempt_ms = @last WHERE name_key = @k",
                    ("f", attempts.Failures), ("held", attempts.HeldUntil.ToUnixTimeMilliseconds()), ("last", attempts.LastAttempt.ToUnixTimeMilliseconds()), ("k", nameKey));
            }

            return wait;
        });
    }

    public void Forget(string nameKey)
    {
        using var connection = database.Open();
        Execute(connection, null, "DELETE FROM login_holds WHERE name_key = @k", ("k", nameKey));
    }
}
