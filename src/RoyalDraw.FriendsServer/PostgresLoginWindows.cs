using static RoyalDraw.FriendsServer.PostgresCommands;

namespace RoyalDraw.FriendsServer;

/// <summary>Each address's login attempts in the current window, in the <c>login_windows</c> table of the shared database.</summary>
public sealed class PostgresLoginWindows(PostgresDatabase database)
{
    /// <summary>Counts <paramref name="attempts"/> more for <paramref name="address"/> in the window <paramref name="now"/> is in; the window's count with them.</summary>
    public long Count(string address, DateTimeOffset now, TimeSpan window, int attempts)
    {
        var length = Math.Max(1, (long)window.TotalMilliseconds);
        var start = now.ToUnixTimeMilliseconds() / length * length;
        using var connection = database.Open();

        // One statement: two servers counting one address at once both add to the same row.
        var count = Scalar(connection, null,
            """
            INSERT INTO login_windows AS w (address, window_start_ms, attempts) VALUES (@a, @start, @n)
            ON CONFLICT (address) DO UPDATE SET
                attempts = CASE WHEN w.window_start_ms = EXCLUDED.window_start_ms THEN w.attempts + EXCLUDED.attempts ELSE EXCLUDED.attempts END,
                window_start_ms = EXCLUDED.window_start_ms
            RETURNING attempts
            """,
            ("a", address), ("start", start), ("n", attempts));
        if (count == attempts)
        {
            // The address's first attempt in this window: the windows of addresses gone quiet go now.
            Execute(connection, null, "DELETE FROM login_windows WHERE window_start_ms < @start", ("start", start - length));
        }

        return count;
    }
}
