/*
 * Sends bug reports into a temporary folder and checks what lands on disk, or that a failed write
 * is reported as such. The service answers through callbacks, so the tests keep stepping the host
 * until a captured variable is set, and only then look at the files.
 */
using System.Text.Json;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Services;
using RoyalDraw.Tests.InGame;
using SkiaSharp;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class FolderBugReportServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("royaldraw-reports-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The callback fills a captured variable while the host steps; the function is asked again
    /// each time until it gives something other than null.
    /// </summary>
    private static T Await<T>(HeadlessHost host, Func<T?> result)
        where T : class
    {
        Assert.True(Waits.Until(host, () => result() != null), "The service did not answer.");
        return result()!;
    }

    [Fact]
    public void A_sent_report_lands_whole_in_a_folder_named_by_time_with_its_screenshots_and_log()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 3000, ScreenHeight = 1000 });
        File.WriteAllLines(Path.Combine(_folder, "royaldraw.log"), Enumerable.Range(1, 500).Select(i => "line " + i));
        var service = new FolderBugReportService(_folder, host.World);
        BugReport? created = null;
        service.CreateBugReport(r => created = r);
        var report = Await(host, () => created);
        // Text shaped like a path must stay plain data: it comes back unchanged in the JSON, while
        // the folder name is made of time and hex digits.
        report.Summary = "../../etc/passwd";
        report.AddField("Payer", "False");

        bool? sent = null;
        service.SendBugReport(report, ok => sent = ok);
        Assert.True(Waits.Until(host, () => sent != null));

        Assert.True(sent);
        var folder = Assert.Single(Directory.GetDirectories(service.ReportsFolder));
        Assert.Matches(@"^\d{8}-\d{6}-[0-9a-f]{8}$", Path.GetFileName(folder));
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "report.json")));
        Assert.Equal("../../etc/passwd", json.RootElement.GetProperty("Summary").GetString());
        Assert.Equal("False", json.RootElement.GetProperty("Fields").GetProperty("Payer").GetString());
        var device = json.RootElement.GetProperty("Device");
        Assert.Equal(("3000x1000", "headless"), (device.GetProperty("Window").GetString(), device.GetProperty("GPU").GetString()));
        Assert.StartsWith(".NET", device.GetProperty("DotNet").GetString(), StringComparison.Ordinal);
        // The 3000x1000 window is scaled to a fixed width with its shape kept: 1000 * 2048 / 3000
        // = 682.7 gives 683, and 1000 * 512 / 3000 = 170.7 gives 171.
        foreach (var (file, width, height) in new[] { ("screenshot.png", 2048, 683), ("screenshot-small.png", 512, 171) })
        {
            using var png = SKBitmap.Decode(Path.Combine(folder, file));
            Assert.Equal((width, height), (png.Width, png.Height));
        }

        Assert.NotNull(SKBitmap.Decode(Path.Combine(folder, "thumbnail.png")));
        var log = File.ReadAllLines(Path.Combine(folder, "log.txt")).Where(l => l.Length > 0).ToList();
        // Of the 500 lines written, the last 200 are kept, 301 to 500.
        Assert.Equal(("line 301", "line 500"), (log[0], log[^1]));
    }

    [Fact]
    public void A_reports_folder_that_cannot_be_written_is_a_failed_send()
    {
        using var host = new HeadlessHost();
        // A plain file already holds the name, so the folder can't be created.
        File.WriteAllText(Path.Combine(_folder, "reports"), "a file where the folder should be");
        var service = new FolderBugReportService(_folder, host.World);

        bool? sent = null;
        service.SendBugReport(new BugReport(), ok => sent = ok);
        Assert.True(Waits.Until(host, () => sent != null));

        Assert.False(sent);
    }
}
