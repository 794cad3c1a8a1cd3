/*
 * Runs the file log sink against real files in a temporary directory: line format, appending after
 * a restart, rotation by size, concurrent writers and delivery from the global log. Each test
 * makes its own directory and reads the files back, mostly while the sink is still open. Where the
 * time stamp matters, a manual clock fixes it, so whole lines and their byte lengths can be
 * predicted.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    /// <summary>
    /// The 250 milliseconds make the expected stamps show that fractions of a second are written,
    /// to three digits.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, 250, DateTimeKind.Utc);

    [Fact]
    public void Entries_are_appended_as_lines_with_time_and_level_and_survive_a_restart()
    {
        using var dir = new TempDir();
        var dataDir = Path.Combine(dir.Path, "RoyalDraw");
        using (var sink = new FileLogSink(dataDir, new ManualUtcClock(Now)))
        {
            sink.Write(new LogEntry(LogLevel.Info, "Start Application"));
            sink.Write(new LogEntry(LogLevel.Notice, "RoyalDraw starts"));
            sink.Write(new LogEntry(LogLevel.Warning, "low disk"));

            // Flushed per line: readable while the sink is still open.
            Assert.Equal(3, File.ReadAllLines(sink.FilePath).Length);
        }

        // A second sink on the same directory stands for the restart: it must append to the three
        // lines already there and not truncate them.
        using (var sink = new FileLogSink(dataDir, new ManualUtcClock(Now)))
        {
            // A line break inside a message becomes a continuation line indented by four spaces,
            // so it can't be taken for an entry of its own.
            sink.Write(new LogEntry(LogLevel.Error, "first line\nsecond line"));
        }

        Assert.Equal(
            [
                "2026-06-01T12:00:00.250Z INFO  Start Application",
                "2026-06-01T12:00:00.250Z NOTE  RoyalDraw starts",
                "2026-06-01T12:00:00.250Z WARN  low disk",
                "2026-06-01T12:00:00.250Z ERROR first line",
                "    second line",
            ],
            File.ReadAllLines(Path.Combine(dataDir, FileLogSink.FileName)));
    }

    [Fact]
    public void Past_the_size_limit_the_log_moves_to_a_single_backup()
    {
        using var dir = new TempDir();
        // 300 bytes hold seven lines of 42 (294), and an eighth would make 336. Thirty lines
        // therefore fill four files and leave two lines in a fifth.
        using var sink = new FileLogSink(dir.Path, new ManualUtcClock(Now), maxBytes: 300);
        var lines = Enumerable.Range(0, 30).Select(i => "message " + i.ToString("D2")).ToList();
        foreach (var line in lines)
        {
            sink.Write(new LogEntry(LogLevel.Info, line));
        }

        Assert.False(File.Exists(sink.FilePath + ".2"));
        var backup = File.ReadAllLines(sink.RotatedPath);
        var current = File.ReadAllLines(sink.FilePath);
        Assert.True(new FileInfo(sink.FilePath).Length <= 300);
        Assert.True(new FileInfo(sink.RotatedPath).Length <= 300);

        // A line is 42 bytes, so a file holds seven: the backup has the seven before the current two.
        Assert.Equal(lines[21..28], backup.Select(l => l[^10..]));
        // The last ten characters of a line are the message itself, such as "message 28", without
        // stamp and level.
        Assert.Equal(lines[28..], current.Select(l => l[^10..]));
    }

    [Fact]
    public void Lines_written_from_many_threads_are_never_torn()
    {
        using var dir = new TempDir();
        // A line here takes 90 bytes, so 4000 of them pass 64 KB several times and the threads
        // also meet during rotation. Older backups are overwritten, so the checks below cover only
        // the lines that survive.
        using var sink = new FileLogSink(dir.Path, new ManualUtcClock(Now), maxBytes: 64 * 1024);
        const int Threads = 8;
        const int PerThread = 500;
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, t =>
        {
            for (var i = 0; i < PerThread; i++)
            {
                sink.Write(new LogEntry(LogLevel.Info, $"thread {t} line {i:D3} " + new string('x', 40)));
            }
        });

        var all = File.ReadAllLines(sink.RotatedPath).Concat(File.ReadAllLines(sink.FilePath)).ToList();
        Assert.All(all, l => Assert.Matches(@"^2026-06-01T12:00:00\.250Z INFO  thread \d line \d{3} x{40}$", l));
        Assert.Equal(all.Count, all.Distinct().Count());

        // Each thread's own lines keep their order.
        for (var t = 0; t < Threads; t++)
        {
            var own = all.Where(l => l.Contains($"thread {t} ")).ToList();
            // The line number is padded to three digits, so ordinal text order is the same as the
            // order of writing.
            Assert.Equal(own.OrderBy(l => l, StringComparer.Ordinal), own);
        }
    }

    [Fact]
    public void Installed_as_a_log_sink_it_receives_the_game_log()
    {
        using var dir = new TempDir();
        using var sink = new FileLogSink(dir.Path);
        // The log is shared by the whole process and other tests may write to it meanwhile, so a
        // unique marker identifies this entry.
        var marker = "marker " + Guid.NewGuid().ToString("N");
        Log.AddSink(sink);
        try
        {
            Log.Warning(marker);
        }
        finally
        {
            // Must run even when the test fails, or the global log would keep a sink that is about
            // to be disposed.
            Log.RemoveSink(sink);
        }

        Assert.Contains(File.ReadAllLines(sink.FilePath), l => l.EndsWith("WARN  " + marker, StringComparison.Ordinal));
    }
}
