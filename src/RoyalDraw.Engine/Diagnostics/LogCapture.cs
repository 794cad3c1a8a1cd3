/*
 * Buffers the log entries of one async flow behind a lock and hands each on to the capture that
 * was current when it began, so nested captures all record it.
 */
namespace RoyalDraw.Engine.Diagnostics;

/// <summary>Collects the log entries of one async flow; disposing it ends the capture.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    internal LogCapture(LogCapture? previous) => Previous = previous;

    internal LogCapture? Previous { get; }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Copied under the lock, so callers can enumerate while other threads keep
                // writing.
                return [.. _entries];
            }
        }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);

    public void Write(in LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }

        // Forwarded after the lock is released, so this call never holds two captures' locks.
        Previous?.Write(entry);
    }

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

    public void Dispose() => Log.EndCapture(this);
}
