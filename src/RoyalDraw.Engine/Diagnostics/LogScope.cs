namespace RoyalDraw.Engine.Diagnostics;

/// <summary>
/// Sinks that see the entries of one async flow (and the flows and threads it starts) until disposed:
/// a run of the game logs to its own console and file, and a line from another run in the same process
/// (tests run side by side) never reaches them. Once disposed it drops what is still written to it, so work
/// the run left behind cannot write to a console or file that has been closed.
/// </summary>
public sealed class LogScope : IDisposable
{
    private readonly object _gate = new();
    private ILogSink[] _sinks;
    private bool _ended;

    internal LogScope(LogScope? previous, ILogSink[] sinks)
    {
        Previous = previous;
        _sinks = sinks;
    }

    internal LogScope? Previous { get; }

    /// <summary>Adds a sink for the rest of the scope.</summary>
    public void Add(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate)
        {
            if (!_ended)
            {
                _sinks = [.. _sinks, sink];
            }
        }
    }

    internal void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            // Under the gate, so that no entry is half way into a sink when the scope ends and its owner closes it.
            if (!_ended)
            {
                foreach (var sink in _sinks)
                {
                    sink.Write(entry);
                }
            }
        }

        Previous?.Write(entry);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _ended = true;
            _sinks = [];
        }

        Log.EndScope(this);
    }
}
