using RoyalDraw.Game.Keno;
using RoyalDraw.Tests.Rendering;
using SkiaSharp;

namespace RoyalDraw.Tests.Keno;

/// <summary>The keno screen drawn by the real executable after a draw, checked for what a player looks for.</summary>
public sealed class KenoScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-keno-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void After_a_draw_the_board_shows_its_numbers_and_the_chute_twenty_stacked_balls()
    {
        var png = Path.Combine(_dir, "keno.png");
        var (exitCode, log) = LobbyScreenshotTests.RunGame("--play", "keno", "--presses", "1", "--screenshot", png, "--frames", "600", "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The screenshot run failed with {exitCode}:\n{log}");
        using var bitmap = SKBitmap.Decode(png);

        // Every number's disc is blue (unmarked) or red (marked); ten of them are red.
        var red = 0;
        for (var n = 1; n <= 80; n++)
        {
            var at = KenoBoardLayout.BoardCentre + KenoBoardLayout.NumberPosition(n);
            var c = bitmap.GetPixel((int)(640 + at.X), (int)(360 - at.Y) + 15);
            Assert.True(IsBlue(c) || IsRed(c), $"Number {n} shows neither mark colour: {c}");
            red += IsRed(c) ? 1 : 0;
        }

        Assert.Equal(10, red);

        // Two to a row from the bottom of the chute up: each ball white, or red where it caught a mark.
        const int h = (int)KenoLayout.BallSize;
        for (var k = 1; k <= 20; k++)
        {
            var y = KenoLayout.BallStack.Y + (h * ((k - 1) / 2)) + (h / 2) - (5 * h);
            var x = KenoLayout.BallStack.X + ((k % 2 == 1 ? -1f : 1f) * ((KenoLayout.BallSize / 2f) + 2f));
            var c = bitmap.GetPixel((int)(640 + x), (int)(360 - y) + 14);
            Assert.True(IsLight(c) || IsRed(c), $"Ball {k} is not in the chute: {c}");
        }

        Assert.True(bitmap.GetPixel(975, 690) is { Red: > 200, Green: > 150, Blue: < 110 }, "No START button.");
    }

    private static bool IsBlue(SKColor c) => c.Blue > 120 && c.Red < 80 && c.Green < 80;

    private static bool IsRed(SKColor c) => c.Red > 120 && c.Green < 80 && c.Blue < 80;

    private static bool IsLight(SKColor c) => c.Red > 170 && c.Green > 170 && c.Blue > 170;
}
