namespace RoyalDraw.Engine.Diagnostics;

/// <summary>Severity of a log entry.</summary>
public enum LogLevel
{
    /// <summary>The running account of what the game does; the log file keeps it, a quiet console does not.</summary>
    Info,

    /// <summary>Information for whoever started the game from a terminal, such as the start line: shown on the console too.</summary>
    Notice,

    Warning,
    Error,
}

/// <summary>One message written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>A destination for log entries.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The game's log. Global sinks see every entry; the sinks of a run (its console and file), begun with
/// <see cref="BeginScope"/>, and a capture sink installed with <see cref="BeginCapture"/> see only the
/// entries of their own async flow, so runs and tests side by side in one process each get their own lines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];
    private static readonly AsyncLocal<LogCapture?> Capture = new();
    private static readonly AsyncLocal<LogScope?> Scope = new();

    /// <summary>The start of an identifier (a player's id), as a log line shows it: a log is something a player may share.</summary>
    public static string ShortId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return id.Length > 8 ? id[..8] + "…" : id;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Notice(string message) => Write(LogLevel.Notice, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            sink.Write(entry);
        }

        Scope.Value?.Write(entry);
        Capture.Value?.Write(entry);
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks.Where(s => !ReferenceEquals(s, sink))];
        }
    }

    /// <summary>Routes the entries of the current async flow (and the flows it starts) into <paramref name="sinks"/> as well, until the scope is disposed.</summary>
    public static LogScope BeginScope(params ILogSink[] sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        var scope = new LogScope(Scope.Value, [.. sinks]);
        Scope.Value = scope;
        return scope;
    }

    internal static void EndScope(LogScope scope)
    {
        if (ReferenceEquals(Scope.Value, scope))
        {
            Scope.Value = scope.Previous;
        }
    }

    /// <summary>Routes the entries of the current async flow (and the flows it starts) into a new capture.</summary>
    public static LogCapture BeginCapture()
    {
        var capture = new LogCapture(Capture.Value);
        Capture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (ReferenceEquals(Capture.Value, capture))
        {
            Capture.Value = capture.Previous;
        }
    }
}
