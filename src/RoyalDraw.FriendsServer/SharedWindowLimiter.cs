using System.Threading.RateLimiting;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// The login attempts of one address, counted in the database every server shares: a fixed window of
/// <see cref="FriendsServerOptions.LoginWindow"/> that starts on a multiple of its length, so every server
/// agrees on where a window starts, with <see cref="FriendsServerOptions.LoginPermitLimit"/> attempts in it.
/// </summary>
public sealed class SharedWindowLimiter(PostgresLoginWindows windows, string address, FriendsServerOptions options, TimeProvider time) : RateLimiter
{
    private long _lastUsed = time.GetTimestamp();

    public override TimeSpan? IdleDuration => time.GetElapsedTime(Interlocked.Read(ref _lastUsed));

    public override RateLimiterStatistics? GetStatistics() => null;

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        Interlocked.Exchange(ref _lastUsed, time.GetTimestamp());
        var attempts = windows.Count(address, time.GetUtcNow(), options.LoginWindow, permitCount);
        return attempts <= options.LoginPermitLimit ? Lease.Acquired : Lease.Refused;
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    private sealed class Lease(bool acquired) : RateLimitLease
    {
        public static readonly Lease Acquired = new(true);
        public static readonly Lease Refused = new(false);

        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
