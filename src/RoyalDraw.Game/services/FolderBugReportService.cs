/*
 * Gathers machine data and screenshots into a `BugReport` and saves a finished report as a folder
 * on disk. `CreateBugReport` hands the report to the caller, who can fill in the summary and
 * fields before passing it to `SendBugReport`. Picture encoding and file writing run on the thread
 * pool, while callbacks and log messages from those tasks return through `world.Post`. The report
 * itself carries the data from one call to the other; the service keeps none of it in between.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The desktop's bug reports: each sent report becomes a folder under the data folder's "reports", named by the
/// time and a random id, never by anything the player typed. A report is written whole under a hidden name and
/// renamed at the end, so a half-written report is never seen; a write that fails is a failed send.
/// </summary>
public sealed class FolderBugReportService(string dataFolder, World world) : IBugReportService
{
    public const string FolderName = "reports";
    public const string ReportFile = "report.json";
    public const string ScreenshotFile = "screenshot.png";
    public const string SmallScreenshotFile = "screenshot-small.png";
    public const string ThumbnailFile = "thumbnail.png";
    public const string LogFile = "log.txt";
    public const int LogLines = 200;

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public string ReportsFolder => Path.Combine(dataFolder, FolderName);

    public void CreateBugReport(Action<BugReport> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var report = new BugReport();
        var capture = world.GetService<IFrameCapture>();
        report.DeviceData["OS"] = RuntimeInformation.OSDescription;
        report.DeviceData["DotNet"] = RuntimeInformation.FrameworkDescription;
        report.DeviceData["GPU"] = capture?.RendererName ?? "unknown";
        report.DeviceData["Window"] = string.Create(CultureInfo.InvariantCulture, $"{world.Screen.Width}x{world.Screen.Height}");
        report.DeviceData["Platform"] = RuntimeInformation.OSArchitecture.ToString();
        report.DeviceData["Version"] = Environment.OSVersion.Version.ToString();
        // Without a capture service `done` runs at once, before this method returns; otherwise it
        // is posted later. Callers must cope with both.
        if (capture == null)
        {
            Log.Warning("There is no frame to take screenshots from; the bug report has none.");
            done(report);
            return;
        }

        // Encoding leaves the capture callback for a pool task. `done` is posted after the catch,
        // so a failed encoding still delivers the report: if the second `EncodePng` throws,
        // `Screenshot` is set while the small one and the thumbnail stay empty.
        capture.CaptureFrame(frame => _ = Task.Run(() =>
        {
            try
            {
                report.Screenshot = BugReportImages.EncodePng(frame, BugReportImages.LargeSide);
                report.SmallScreenshot = BugReportImages.EncodePng(frame, BugReportImages.SmallSide);
                report.Thumbnail = Convert.ToBase64String(BugReportImages.EncodePng(frame, BugReportImages.ThumbnailSide));
            }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
            {
                world.Post(() => Log.Warning("The bug report's screenshots could not be made: " + ex.Message));
            }

            world.Post(() => done(report));
        }));
    }

    public void SendBugReport(BugReport report, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(report);
        ArgumentNullException.ThrowIfNull(done);
        // Four random bytes become eight hex digits after the UTC time, which keeps apart reports
        // sent within the same second.
        var name = world.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4));
        // Serialised before the task starts, so later edits to the summary, fields or dimensions
        // don't reach the file. The images are read only in `Write`, so leave them alone until
        // `done` is called.
        var json = JsonSerializer.Serialize(new ReportFileContent(report), JsonOptions);
        _ = Task.Run(() =>
        {
            var error = Write(name, report, json);
            world.Post(() =>
            {
                if (error != null)
                {
                    Log.Warning($"The bug report could not be written to {ReportsFolder}: {error}");
                }
                else
                {
                    Log.Info($"Wrote the bug report {name}.");
                }

                done(error == null);
            });
        });
    }

    /// <summary>
    /// Runs on the pool thread and returns null on success or the error's message, which
    /// `SendBugReport` turns into the flag for `done`.
    /// </summary>
    private string? Write(string name, BugReport report, string json)
    {
        var partial = Path.Combine(ReportsFolder, "." + name + ".partial");
        try
        {
            Directory.CreateDirectory(partial);
            File.WriteAllText(Path.Combine(partial, ReportFile), json);
            File.WriteAllBytes(Path.Combine(partial, ScreenshotFile), report.Screenshot);
            File.WriteAllBytes(Path.Combine(partial, SmallScreenshotFile), report.SmallScreenshot);
            File.WriteAllBytes(Path.Combine(partial, ThumbnailFile), ThumbnailBytes(report.Thumbnail));
            File.WriteAllLines(Path.Combine(partial, LogFile), LastLogLines());
            // Must stay the last step, since the final name marks a complete report. An existing
            // folder of that name makes the move throw an `IOException`, which ends as a failed
            // send.
            Directory.Move(partial, Path.Combine(ReportsFolder, name));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try
            {
                if (Directory.Exists(partial))
                {
                    Directory.Delete(partial, recursive: true);
                }
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The failure is reported already; a leftover hidden folder is harmless.
            }

            return ex.Message;
        }
    }

    /// <summary>
    /// Text that is not Base64 gives an empty thumbnail file instead of losing the whole report.
    /// </summary>
    private static byte[] ThumbnailBytes(string base64)
    {
        try
        {
            return Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return [];
        }
    }

    // The game's log is shared with its writer; only its tail is read.
    private IEnumerable<string> LastLogLines()
    {
        var path = Path.Combine(dataFolder, FileLogSink.FileName);
        using var stream = RegularFile.Open(path, out _);
        if (stream == null)
        {
            return [];
        }

        // Counted in bytes: for a log of 100,000 bytes, reading starts at 34,464.
        const long tail = 64 * 1024;
        var cut = stream.Length > tail;
        stream.Seek(cut ? stream.Length - tail : 0, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        // The final newline is trimmed first, or the split would add an empty entry that uses up
        // one of the `LogLines`.
        var lines = reader.ReadToEnd().TrimEnd('\n').Split('\n');

        // A tail read from the middle of the file starts inside a line, which is left out.
        var start = Math.Max(cut ? 1 : 0, lines.Length - LogLines);
        // With 500 lines `start` is 300; with 150 it is 1 after a cut and 0 otherwise. The lazy
        // query is safe to return because it walks the array in memory, not the closed stream.
        return lines.Skip(start).Select(l => l.TrimEnd('\r'));
    }

    private sealed class ReportFileContent(BugReport report)
    {
        public string Summary => report.Summary;

        /// <summary>
        /// The report may hold a name twice, which `ToDictionary` alone would reject; grouping lets
        /// the value added last win.
        /// </summary>
        public Dictionary<string, string> Fields => report.Fields.GroupBy(f => f.Key).ToDictionary(g => g.Key, g => g.Last().Value);

        public Dictionary<string, string> Dimensions => report.Dimensions;

        public Dictionary<string, string> Device => report.DeviceData;
    }
}
