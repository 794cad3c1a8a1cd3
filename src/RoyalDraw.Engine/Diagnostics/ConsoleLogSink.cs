namespace RoyalDraw.Engine.Diagnostics;

/// <summary>
/// Writes entries to standard error so they never mix with command output. A quiet console shows notices,
/// warnings and errors; a verbose one shows every entry, as the log file does.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>A sink on <paramref name="writer"/>, or on standard error when none is given.</summary>
    public ConsoleLogSink(bool verbose = false, TextWriter? writer = null)
    {
        Verbose = verbose;
        _writer = writer == null ? null : TextWriter.Synchronized(writer);
    }

    public bool Verbose { get; }

    /// <summary>The lowest level the console shows.</summary>
    public LogLevel MinimumLevel => Verbose ? LogLevel.Info : LogLevel.Notice;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel)
        {
            return;
        }

        var prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => string.Empty,
        };
        (_writer ?? Console.Error).WriteLine(prefix + entry.Message);
    }
}
