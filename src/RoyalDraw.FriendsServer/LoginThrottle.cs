namespace RoyalDraw.FriendsServer;

/// <summary>
/// Wrong passwords counted per account name, whatever address they come from. After
/// <see cref="FriendsServerOptions.AccountFreeFailures"/> in a row the name is held for a delay that doubles with
/// each further wrong password, up to <see cref="FriendsServerOptions.AccountMaxDelay"/>; the right password
/// clears the count. Names that belong to no account are held the same way, so the answer tells nothing.
/// The counts live in <see cref="ILoginHolds"/>, so every server on one database holds a name alike.
/// </summary>
public sealed class LoginThrottle(FriendsServerOptions options, TimeProvider time, ILoginHolds holds)
{
    /// <summary>
    /// Counts an attempt on <paramref name="name"/> as wrong until <see cref="Succeeded"/> says otherwise, so
    /// attempts sent side by side count too. Null when the attempt may go ahead; else the wait left.
    /// </summary>
    public TimeSpan? TryBegin(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var now = time.GetUtcNow();
        return holds.Begin(PlayerNames.Key(name), now, options.AccountQuietReset, previous => Count(previous, now));
    }

    public void Succeeded(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        holds.Forget(PlayerNames.Key(name));
    }

    /// <summary>One more attempt on a name whose attempts stood at <paramref name="previous"/>: what to keep, or the wait left.</summary>
    private (LoginAttempts? Next, TimeSpan? Wait) Count(LoginAttempts? previous, DateTimeOffset now)
    {
        // A hold runs to its end, however long ago the attempt that earned it; after it, a quiet name starts again.
        if (previous is { } holding && holding.HeldUntil > now)
        {
            return (null, holding.HeldUntil - now);
        }

        var entry = previous is { } kept && now - kept.LastAttempt < options.AccountQuietReset ? kept : default;

        var failures = entry.Failures + 1;
        var held = failures >= options.AccountFreeFailures ? now + Delay(failures - options.AccountFreeFailures) : now;
        return (new LoginAttempts(failures, held, now), null);
    }

    private TimeSpan Delay(int overFree)
    {
        var doubled = options.AccountFirstDelay.Ticks << Math.Min(overFree, 30);
        return doubled <= 0 || doubled > options.AccountMaxDelay.Ticks ? options.AccountMaxDelay : TimeSpan.FromTicks(doubled);
    }
}
