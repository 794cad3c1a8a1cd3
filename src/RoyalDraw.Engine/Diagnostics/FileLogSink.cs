using System.Globalization;
using System.Text;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Engine.Diagnostics;

/// <summary>
/// Appends log entries, one line each with time and level, to <c>royaldraw.log</c> in the data folder.
/// Each line is flushed as it is written, so a crash keeps everything logged before it. Past
/// <see cref="MaxBytes"/> the file is renamed to <c>royaldraw.log.1</c> (replacing the older one) and a
/// new file starts. Safe to write from any thread. It never throws: once the file cannot be written (a full
/// disk, a folder taken away) it says so once on standard error, drops the lines that follow and counts them.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "royaldraw.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly IUtcClock _clock;
    private FileStream? _stream;
    private bool _failed;

    /// <summary>Opens (or creates) the log in <paramref name="dataDir"/>; throws when the folder cannot be written.</summary>
    public FileLogSink(string dataDir, IUtcClock? clock = null, long maxBytes = DefaultMaxBytes)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _clock = clock ?? new SystemUtcClock();
        MaxBytes = maxBytes;
        Directory.CreateDirectory(dataDir);
        FilePath = Path.Combine(dataDir, FileName);
        _stream = OpenAppend(FilePath);
    }

    public string FilePath { get; }

    public string RotatedPath => FilePath + ".1";

    public long MaxBytes { get; }

    /// <summary>Lines that could not be written since the file failed.</summary>
    public long DroppedLines { get; private set; }

    public void Write(in LogEntry entry)
    {
        var line = Format(_clock.UtcNow, entry);
        var bytes = Utf8.GetBytes(line);
        lock (_gate)
        {
            if (_stream is null)
            {
                DroppedLines++;
                return;
            }

            try
            {
                if (_stream.Length > 0 && _stream.Length + bytes.Length > MaxBytes)
                {
                    Rotate();
                }

                _stream.Write(bytes);
                _stream.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The log cannot log its own failure; say it once where a person may see it and stop.
                if (!_failed)
                {
                    _failed = true;
                    Console.Error.WriteLine("error: the log file " + FilePath + " cannot be written: " + ex.Message);
                }

                DroppedLines++;
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
        }
    }

    /// <summary>One entry as a line; continuation lines of a message are indented so each entry stays readable.</summary>
    internal static string Format(DateTime utc, in LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Notice => "NOTE ",
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        var message = entry.Message.ReplaceLineEndings("\n    ");
        return utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + level + " " + message + "\n";
    }

    // Closing flushes what the stream still buffers, which fails again on a full disk: the stream is let go all the same.
    private void Close()
    {
        var stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be written; what was flushed before stays in the file.
        }
    }

    private void Rotate()
    {
        Close();
        File.Move(FilePath, RotatedPath, overwrite: true);
        _stream = OpenAppend(FilePath);
    }

    private static FileStream OpenAppend(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
