using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw;

/// <summary>
/// Appends log entries to royaldraw.log in the data folder. A log past 1 MB at start is kept once as
/// royaldraw.log.1 and a new one begins, so the file never grows without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "royaldraw.log";
    private const long RollSize = 1024 * 1024;

    private readonly object _gate = new();
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    /// <summary>Opens the log in <paramref name="folder"/>; null (after a console warning) when it cannot be written.</summary>
    public static FileLogSink? Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > RollSize)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file {path} cannot be written ({ex.Message}); logging to the console only.");
            return null;
        }
    }

    public void Write(in LogEntry entry)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}Z {entry.Level,-7} {entry.Message}";
        lock (_gate)
        {
            _writer.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer.Dispose();
        }
    }
}
