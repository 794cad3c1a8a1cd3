/*
 * Starts the built game as a separate process, lets it save a picture of its first screen, and
 * examines the pixels. The test first needs a clean exit and a 1280 by 720 image, then measures
 * how much of the frame certain colours cover, and last probes single points where known parts of
 * the lobby stand. The limits are loose, so small changes in drawing pass, while a blank or badly
 * placed screen fails. RunGame handles the process and also returns its output for the failure
 * message.
 */
using System.Diagnostics;
using SkiaSharp;

namespace RoyalDraw.Tests.Rendering;

/// <summary>The first screen, the main lobby, drawn by the real executable through OpenGL into a PNG, checked for sanity.</summary>
public sealed class LobbyScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-render-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is not created by this class, so it may be absent if the run failed early or
        // the test was skipped.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void Screenshot_shows_the_lobby_tiles_under_the_title_bar_on_the_felt()
    {
        var png = Path.Combine(_dir, "lobby.png");
        var (exitCode, log) = RunGame("--screenshot", png, "--frames", "20", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(exitCode == 0, $"The screenshot run failed with {exitCode}:\n{log}");
        using var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));

        var colours = new HashSet<int>();
        int felt = 0, yellow = 0, light = 0, total = 0;
        // Every second pixel of every second row is read: 640 * 360 = 230,400 samples. The felt
        // limit of a quarter is thus 57,600 of them, and the yellow limit of 0.005 is 1,152.
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                total++;
                // Keeps the top five bits of each channel, so shades that differ only slightly
                // mostly count as one colour and faint noise cannot pass for a rich picture.
                colours.Add((c.Red >> 3 << 10) | (c.Green >> 3 << 5) | (c.Blue >> 3));
                if (IsFelt(c))
                {
                    felt++;
                }

                if (IsYellow(c))
                {
                    yellow++;
                }

                if (c.Red > 220 && c.Green > 220 && c.Blue > 220)
                {
                    light++;
                }
            }
        }

        Assert.True(colours.Count > 200, $"Only {colours.Count} distinct colours: the frame looks blank.");
        Assert.True(felt > total * 0.25, $"Felt green covers only {felt * 100 / total}% of the frame.");
        Assert.True(yellow > total * 0.005, $"The title and coin yellow cover only {yellow * 1000 / total} per mille.");
        Assert.True(light > total * 0.01, "No white text or cards were drawn.");

        // Felt below the tiles; the blue video poker tile on the left, the teal side games tile on the right;
        // the navy title bar across the top with the gold coin in it.
        Assert.True(IsFelt(bitmap.GetPixel(640, 660)), $"No felt at the foot: {bitmap.GetPixel(640, 660)}");
        var poker = bitmap.GetPixel(70, 440);
        Assert.True(poker.Blue > 150 && poker.Blue > poker.Red + 60, $"The video poker tile is not blue: {poker}");
        var sideGames = bitmap.GetPixel(980, 262);
        Assert.True(sideGames.Green > 100 && sideGames.Red < 90, $"The side games tile is not teal: {sideGames}");
        var bar = bitmap.GetPixel(640, 8);
        Assert.True(bar.Blue > bar.Red + 20 && bar.Green < 90, $"No navy title bar: {bar}");
        var coin = bitmap.GetPixel(925, 46);
        Assert.True(coin.Red > 180 && coin.Green > 120 && coin.Blue < coin.Red - 60, $"No gold coin in the title bar: {coin}");
    }

    /// <summary>
    /// Green must lead both other channels by more than 40, which rules out greys, white and teal
    /// with strong blue.
    /// </summary>
    private static bool IsFelt(SKColor c) => c.Green > 60 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;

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
        // Both streams are drained while the game runs; if they were read only after the exit, a
        // full pipe would block the game and the wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // Child processes are killed as well, and -1 makes the caller's check for exit code 0
            // fail.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
