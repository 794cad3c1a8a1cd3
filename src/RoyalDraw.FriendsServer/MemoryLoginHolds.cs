namespace RoyalDraw.FriendsServer;

/// <summary>
/// The login counts of a server on a SQLite file, in its memory: a SQLite file is served by one process, so
/// that process sees every attempt. A restart lets the names go.
/// </summary>
public sealed class MemoryLoginHolds : ILoginHolds
{
    // Past this many names the ones quiet for a whole reset period and not held are dropped, then, if that is not enough,
    // those not held now: a held name is never let go early. The address limit bounds how fast names come.
    private const int PruneAbove = 10_000;

    private readonly Dictionary<string, LoginAttempts> _names = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public TimeSpan? Begin(string nameKey, DateTimeOffset now, TimeSpan quietReset, Func<LoginAttempts?, (LoginAttempts? Next, TimeSpan? Wait)> count)
    {
        ArgumentNullException.ThrowIfNull(count);
        lock (_gate)
        {
            var (next, wait) = count(_names.TryGetValue(nameKey, out var kept) ? kept : null);
            if (next is { } attempts)
            {
                if (_names.Count > PruneAbove)
                {
                    Prune(now, quietReset);
                }

                _names[nameKey] = attempts;
            }

            return wait;
        }
    }

    public void Forget(string nameKey)
    {
        lock (_gate)
        {
            _names.Remove(nameKey);
        }
    }

    private void Prune(DateTimeOffset now, TimeSpan quietReset)
    {
        Drop(pair => now - pair.Value.LastAttempt >= quietReset && pair.Value.HeldUntil <= now);
        if (_names.Count > PruneAbove)
        {
            Drop(pair => pair.Value.HeldUntil <= now);
        }
    }

    private void Drop(Func<KeyValuePair<string, LoginAttempts>, bool> which)
    {
        foreach (var (key, _) in _names.Where(which).ToList())
        {
            _names.Remove(key);
        }
    }
}
