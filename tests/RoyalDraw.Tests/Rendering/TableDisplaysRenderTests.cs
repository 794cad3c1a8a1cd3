using System.Diagnostics;
using SkiaSharp;

namespace RoyalDraw.Tests.Rendering;

/// <summary>The paytable views and the bottom bar drawn offscreen by the scene-shot helper into PNGs, checked for sanity.</summary>
public sealed class TableDisplaysRenderTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-displays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void The_single_hand_paytable_shows_navy_boxes_a_red_bet_column_a_white_win_and_the_bar()
    {
        using var bitmap = Shoot("table-displays");

        // The names box and an idle pay box are navy, the third column (bet 3) red.
        Assert.True(Share(bitmap, 60, 20, 470, 235, IsNavy) > 0.7, "The names box is not navy.");
        Assert.True(Share(bitmap, 640, 20, 770, 235, IsNavy) > 0.7, "The second pay box is not navy.");
        Assert.True(Share(bitmap, 790, 20, 920, 235, IsRed) > 0.7, "The column of the bet is not red.");

        // Yellow labels; the FULL HOUSE row (the fourth line) white in the names box and in the bet column only.
        Assert.True(Share(bitmap, 55, 15, 240, 35, IsYellow) > 0.03, "The ROYAL FLUSH label is not yellow.");
        Assert.True(Share(bitmap, 55, 88, 180, 108, IsWhite) > 0.03, "The FULL HOUSE label is not white.");
        Assert.True(Share(bitmap, 880, 88, 925, 108, IsWhite) > 0.03, "The pay of the win at the bet is not white.");
        Assert.Equal(0, Share(bitmap, 1020, 88, 1075, 108, IsWhite));

        // Felt between the paytable and the bar, the yellow DEAL button at the bottom right.
        Assert.True(Share(bitmap, 300, 300, 1000, 500, IsFelt) > 0.9, "No felt in the middle of the table.");
        Assert.True(Share(bitmap, 975, 688, 1010, 702, IsYellow) > 0.8, "No DEAL button at the bottom right.");
    }

    [DisplayFact]
    public void The_multihand_paytable_shows_rows_in_their_win_colours_beside_the_felt()
    {
        using var bitmap = Shoot("multihand-displays");

        var colours = new HashSet<int>();
        for (var y = 20; y < 240; y += 12)
        {
            var c = bitmap.GetPixel(200, y);
            colours.Add((c.Red >> 4 << 8) | (c.Green >> 4 << 4) | (c.Blue >> 4));
        }

        Assert.True(colours.Count >= 6, $"Only {colours.Count} colours down the left column.");
        Assert.True(Share(bitmap, 760, 20, 1260, 240, IsFelt) > 0.9, "The paytable spreads over the whole top.");
    }

    [DisplayFact]
    public void The_double_up_shows_the_dealers_card_face_up_beside_four_backs_under_its_title()
    {
        using var bitmap = Shoot("double-up");

        // The dealer's card shows a white face, the four cards to pick the purple back.
        Assert.True(Share(bitmap, 222, 350, 352, 540, IsWhite) > 0.2, "The dealer's card shows no face.");
        foreach (var x in new[] { 398, 574, 750, 926 })
        {
            Assert.True(Share(bitmap, x, 350, x + 130, 540, IsBack) > 0.5, $"The card at x {x} is not face down.");
        }

        // The title band is lit; no paytable row stays white for the hand at stake.
        Assert.True(Share(bitmap, 420, 255, 860, 282, c => !IsFelt(c)) > 0.9, "No title band.");
        Assert.Equal(0, Share(bitmap, 55, 218, 240, 238, IsWhite));
    }

    private SKBitmap Shoot(string scene)
    {
        var png = Path.Combine(_dir, scene + ".png");
        var (exitCode, log) = Run(scene, png);
        Assert.True(exitCode == 0, $"The scene shot failed with {exitCode}:\n{log}");
        var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>The share of pixels (rows from the top) in the rectangle that pass the test.</summary>
    private static double Share(SKBitmap bitmap, int x0, int y0, int x1, int y1, Func<SKColor, bool> test)
    {
        int hits = 0, total = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                total++;
                if (test(bitmap.GetPixel(x, y)))
                {
                    hits++;
                }
            }
        }

        return hits / (double)total;
    }

    private static bool IsNavy(SKColor c) => c.Red < 30 && c.Green < 30 && c.Blue is > 40 and < 90;

    private static bool IsRed(SKColor c) => c.Red > 220 && c.Green < 60 && c.Blue < 60;

    private static bool IsYellow(SKColor c) => c.Red > 200 && c.Green > 150 && c.Blue < 110;

    private static bool IsWhite(SKColor c) => c.Red > 220 && c.Green > 220 && c.Blue > 220;

    /// <summary>The purple of the default card back.</summary>
    private static bool IsBack(SKColor c) => c.Blue > c.Red + 40 && c.Blue > c.Green + 40;

    private static bool IsFelt(SKColor c) => c.Green > 60 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static (int ExitCode, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(RoyalDraw.SceneShot.Program).Assembly.Location);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
