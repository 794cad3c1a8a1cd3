namespace RoyalDraw.Engine.Diagnostics;

/// <summary>Writes entries to standard error so they never mix with command output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => string.Empty,
        };
        Console.Error.WriteLine(prefix + entry.Message);
    }
}
