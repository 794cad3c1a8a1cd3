namespace RoyalDraw.FriendsServer;

/// <summary>
/// Wrong passwords counted per account name, whatever address they come from. After
/// <see cref="FriendsServerOptions.AccountFreeFailures"/> in a row the name is held for a delay that doubles with
/// each further wrong password, up to <see cref="FriendsServerOptions.AccountMaxDelay"/>; the right password
/// clears the count. Names that belong to no account are held the same way, so the answer tells nothing.
/// </summary>
public sealed class LoginThrottle(FriendsServerOptions options, TimeProvider time)
{
    // Past this many names the ones quiet for a whole reset period are dropped, then, if that is not enough,
    // those not held now: a held name is never let go early. The address limit bounds how fast names come.
    private const int PruneAbove = 10_000;

    private readonly Dictionary<string, Entry> _names = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>
    /// Counts an attempt on <paramref name="name"/> as wrong until <see cref="Succeeded"/> says otherwise, so
    /// attempts sent side by side count too. Null when the attempt may go ahead; else the wait left.
    /// </summary>
    public TimeSpan? TryBegin(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var key = PlayerNames.Key(name);
        var now = time.GetUtcNow();
        lock (_gate)
        {
            if (!_names.TryGetValue(key, out var entry) || now - entry.LastAttempt >= options.AccountQuietReset)
            {
                entry = default;
            }

            if (entry.HeldUntil > now)
            {
                return entry.HeldUntil - now;
            }

            var failures = entry.Failures + 1;
            var held = failures >= options.AccountFreeFailures ? now + Delay(failures - options.AccountFreeFailures) : now;
            if (_names.Count > PruneAbove)
            {
                Prune(now);
            }

            _names[key] = new Entry(failures, held, now);
            return null;
        }
    }

    public void Succeeded(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_gate)
        {
            _names.Remove(PlayerNames.Key(name));
        }
    }

    private TimeSpan Delay(int overFree)
    {
        var doubled = options.AccountFirstDelay.Ticks << Math.Min(overFree, 30);
        return doubled <= 0 || doubled > options.AccountMaxDelay.Ticks ? options.AccountMaxDelay : TimeSpan.FromTicks(doubled);
    }

    private void Prune(DateTimeOffset now)
    {
        Drop(pair => now - pair.Value.LastAttempt >= options.AccountQuietReset);
        if (_names.Count > PruneAbove)
        {
            Drop(pair => pair.Value.HeldUntil <= now);
        }
    }

    private void Drop(Func<KeyValuePair<string, Entry>, bool> which)
    {
        foreach (var (key, _) in _names.Where(which).ToList())
        {
            _names.Remove(key);
        }
    }

    private readonly record struct Entry(int Failures, DateTimeOffset HeldUntil, DateTimeOffset LastAttempt);
}
