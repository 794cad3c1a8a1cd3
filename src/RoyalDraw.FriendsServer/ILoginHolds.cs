namespace RoyalDraw.FriendsServer;

/// <summary>
/// Where <see cref="LoginThrottle"/> keeps each account name's attempts: in the one process that serves a SQLite
/// file (<see cref="MemoryLoginHolds"/>), or in the PostgreSQL database every server shares
/// (<see cref="PostgresLoginHolds"/>), so a name held by one server is held by all.
/// </summary>
public interface ILoginHolds
{
    /// <summary>
    /// Reads the attempts kept for <paramref name="nameKey"/> (none when they are quiet since
    /// <paramref name="quietReset"/>), lets <paramref name="count"/> decide, and keeps what it returns, all in
    /// one step that no other attempt on the name interleaves with. The wait is <paramref name="count"/>'s.
    /// </summary>
    TimeSpan? Begin(string nameKey, DateTimeOffset now, TimeSpan quietReset, Func<LoginAttempts?, (LoginAttempts? Next, TimeSpan? Wait)> count);

    void Forget(string nameKey);
}
