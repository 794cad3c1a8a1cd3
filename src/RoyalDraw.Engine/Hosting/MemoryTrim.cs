namespace RoyalDraw.Engine.Hosting;

/// <summary>
/// Gives the memory a burst of work leaves behind back to the system once the burst is over. The game
/// allocates little per frame, so after the start, a screen built on first entry or a strategy worked out
/// on the workers, the collector may not run again for minutes and keeps what those left committed (about
/// 20 MB at the fifty-hand table). Once at least <see cref="BurstBytes"/> have been allocated since the
/// last trim, some second of it busy (at least <see cref="QuietBytes"/> allocated), and a whole
/// <see cref="QuietSeconds"/> has gone by with less than that, one aggressive collection compacts the heap
/// and decommits what it freed. Steady play, a few kilobytes a frame, is no burst however long it lasts:
/// its garbage dies young, and a pause every couple of minutes would only cost frames.
/// </summary>
/// <param name="allocatedBytes">The bytes allocated by the process so far (every thread).</param>
/// <param name="collect">The collection; by default a blocking, compacting, aggressive one.</param>
public sealed class MemoryTrim(Func<long> allocatedBytes, Action? collect = null)
{
    /// <summary>What must have been allocated since the last trim for another to be worth its pause.</summary>
    public const long BurstBytes = 8L << 20;

    /// <summary>At most this much allocated in a <see cref="QuietSeconds"/> counts as quiet.</summary>
    public const long QuietBytes = 1L << 20;

    /// <summary>The length of the quiet span that ends a burst.</summary>
    public const double QuietSeconds = 1.0;

    private readonly Action _collect = collect ?? Collect;
    private long _atTrim;
    private long _atSample;
    private double _sampledAt = double.NaN;
    private bool _busy;

    /// <summary>The trims done so far.</summary>
    public int Trims { get; private set; }

    /// <summary>
    /// Called once a frame with the time in seconds; looks at the allocations once every
    /// <see cref="QuietSeconds"/> and trims when a burst has ended. True when it trimmed.
    /// </summary>
    public bool Tick(double now)
    {
        if (double.IsNaN(_sampledAt))
        {
            // What was allocated before the first frame counts as a burst of its own.
            _sampledAt = now;
            _atSample = allocatedBytes();
            _busy = true;
            return false;
        }

        if (now - _sampledAt < QuietSeconds)
        {
            return false;
        }

        var allocated = allocatedBytes();
        var quiet = allocated - _atSample < QuietBytes;
        _atSample = allocated;
        _sampledAt = now;
        if (!quiet)
        {
            _busy = true;
            return false;
        }

        if (!_busy || allocated - _atTrim < BurstBytes)
        {
            return false;
        }

        _collect();
        Trims++;
        _busy = false;
        _atTrim = allocatedBytes();
        _atSample = _atTrim;
        return true;
    }

    /// <summary>One blocking, compacting, aggressive collection, which decommits what it frees.</summary>
    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
