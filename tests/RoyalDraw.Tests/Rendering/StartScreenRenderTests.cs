/*
 * Starts the built game in a child process that writes a screenshot, then judges the decoded PNG
 * by colour shares instead of comparing it with a reference picture. The test hands paths in its
 * own temp folder to RunGame, which returns the exit code with the combined output. The pixel
 * checks mean something only after exit code 0, so that is asserted first, with the output as the
 * failure text. Dispose removes the folder afterwards.
 */
using System.Diagnostics;
using SkiaSharp;

namespace RoyalDraw.Tests.Rendering;

/// <summary>The start screen drawn by the real executable through OpenGL into a PNG, checked for sanity.</summary>
public sealed class StartScreenRenderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-render-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing in this class creates the folder, so a run that fails early may leave none, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void Screenshot_shows_the_felt_the_yellow_button_and_text()
    {
        var png = Path.Combine(_dir, "start.png");
        var (exitCode, log) = RunGame("--screenshot", png, "--frames", "10", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(exitCode == 0, $"The screenshot run failed with {exitCode}:\n{log}");
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));

        var colours = new HashSet<int>();
        int felt = 0, yellow = 0, light = 0, total = 0;
        // Every second pixel in both directions gives 640 x 360 = 230,400 samples; the shares
        // below are measured against that total, not the full pixel count.
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                total++;
                // Drops the low three bits of each channel and packs the rest into a 15-bit key,
                // so near-equal shades count once: red 200 and red 207 both become 25.
                colours.Add((c.Red >> 3 << 10) | (c.Green >> 3 << 5) | (c.Blue >> 3));
                if (c.Green > 60 && c.Green > c.Red + 40 && c.Green > c.Blue + 40)
                {
                    felt++;
                }

                if (c.Red > 220 && c.Green > 150 && c.Blue < 110)
                {
                    yellow++;
                }

                if (c.Red > 220 && c.Green > 220 && c.Blue > 220)
                {
                    light++;
                }
            }
        }

        Assert.True(colours.Count > 50, $"Only {colours.Count} distinct colours: the frame looks blank.");
        Assert.True(felt > total * 0.6, $"Felt green covers {felt * 100 / total}% of the frame.");
        Assert.True(yellow > total * 0.02, $"Button and title yellow covers only {yellow * 1000 / total} per mille.");
        Assert.True(light > total * 0.002, "No white text was drawn.");

        // The button sits below the centre: its face is yellow there, and the felt shows beside it.
        Assert.True(IsYellow(bitmap.GetPixel(500, 520)), $"No button face at (500, 520): {bitmap.GetPixel(500, 520)}");
        Assert.False(IsYellow(bitmap.GetPixel(100, 520)));
    }

    private static bool IsYellow(SKColor c) => c.Red > 220 && c.Green > 150 && c.Blue < 110;

    /// <summary>Runs the game's executable (built next to the tests) and returns its exit code and output.</summary>
    internal static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var dll = typeof(RoyalDraw.Program).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        // No sound card is wanted for a picture.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info)!;
        // Both pipes are drained while the child runs; if it filled an unread pipe it would block
        // on writing and only end by the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            // A timeout is reported as exit code -1, so the caller's check for 0 fails; whatever
            // the child had printed is dropped.
            return (-1, "timed out");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
