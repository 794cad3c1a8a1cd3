using SkiaSharp;

namespace RoyalDraw.Tests.Rendering;

/// <summary>The tables drawn by the real executable after a deal and a draw, checked for the parts a player looks for.</summary>
public sealed class TableScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-table-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void The_single_hand_table_shows_the_paytable_five_face_up_cards_the_title_and_the_bar()
    {
        using var bitmap = Shoot(1);

        // The navy paytable across the top with the red column of the bet, five white card faces in the
        // middle on the felt, and the yellow DEAL button bottom right.
        Assert.True(IsNavy(bitmap.GetPixel(200, 120)), $"No paytable at the top: {bitmap.GetPixel(200, 120)}");
        Assert.True(IsRed(bitmap.GetPixel(550, 120)), $"No red bet column: {bitmap.GetPixel(550, 120)}");
        foreach (var x in new[] { 222, 398, 574, 750, 926 })
        {
            // A card covers the felt there, and it is not the purple back.
            Assert.True(Share(bitmap, x, 350, 130, 190, c => !IsFelt(c)) > 0.95, $"No card at x {x}.");
            Assert.True(Share(bitmap, x, 350, 130, 190, IsBack) < 0.1, $"The card at x {x} lies face down.");
            Assert.True(Share(bitmap, x, 350, 130, 190, IsWhite) > 0.2, $"The card at x {x} shows no white face.");
        }

        Assert.True(IsFelt(bitmap.GetPixel(1150, 300)), $"No felt right of the title band: {bitmap.GetPixel(1150, 300)}");
        Assert.True(IsFelt(bitmap.GetPixel(120, 450)), $"No felt beside the cards: {bitmap.GetPixel(120, 450)}");
        Assert.True(IsYellow(bitmap.GetPixel(1080, 690)), $"No DEAL button: {bitmap.GetPixel(1080, 690)}");
    }

    [DisplayFact]
    public void The_fifty_hand_table_shows_a_grid_of_small_face_up_hands_above_the_main_hand()
    {
        using var bitmap = Shoot(50);

        // Seven rows of seven hands: scan lines through a row cross cards nearly all the way, the lines
        // between rows cross felt; no hand lies face down.
        var rowsWithCards = 0;
        var feltLines = 0;
        for (var y = 10; y < 430; y += 2)
        {
            var covered = Share(bitmap, 12, y, 1256, 1, c => !IsFelt(c));
            rowsWithCards += covered > 0.8 ? 1 : 0;
            feltLines += covered < 0.3 ? 1 : 0;
        }

        Assert.True(rowsWithCards > 100, $"Only {rowsWithCards} scan lines cross the hands.");
        Assert.True(feltLines > 6, $"Only {feltLines} scan lines of felt part the rows.");
        Assert.True(Share(bitmap, 12, 10, 1256, 420, IsBack) < 0.05, "Some hands lie face down.");
        Assert.True(Share(bitmap, 584, 490, 420, 90, c => !IsFelt(c)) > 0.9, "No main hand.");
        Assert.True(IsYellow(bitmap.GetPixel(1080, 690)), $"No DEAL button: {bitmap.GetPixel(1080, 690)}");
    }

    private SKBitmap Shoot(int hands)
    {
        var png = Path.Combine(_dir, $"table{hands}.png");
        var (exitCode, log) = LobbyScreenshotTests.RunGame("--play", "JacksOrBetter", "--hands", hands.ToString(), "--presses", "2", "--screenshot", png, "--frames", hands == 1 ? "300" : "1000", "--data-dir", Path.Combine(_dir, "data" + hands));
        Assert.True(exitCode == 0, $"The screenshot run failed with {exitCode}:\n{log}");
        var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>The share of the pixels of a rectangle (pixels from the top-left) that pass the test.</summary>
    private static double Share(SKBitmap b, int x, int y, int width, int height, Func<SKColor, bool> test)
    {
        int white = 0, total = 0;
        for (var j = y; j < y + height; j += 2)
        {
            for (var i = x; i < x + width; i += 2)
            {
                var c = b.GetPixel(i, j);
                total++;
                if (test(c))
                {
                    white++;
                }
            }
        }

        return white / (double)total;
    }

    private static bool IsWhite(SKColor c) => c.Red > 225 && c.Green > 225 && c.Blue > 225;

    /// <summary>The purple of the default card back.</summary>
    private static bool IsBack(SKColor c) => c.Blue > c.Red + 40 && c.Blue > c.Green + 40;

    private static bool IsFelt(SKColor c) => c.Green > 60 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsYellow(SKColor c) => c.Red > 220 && c.Green > 150 && c.Blue < 110;

    private static bool IsNavy(SKColor c) => c.Blue > 40 && c.Red < 30 && c.Green < 30;

    private static bool IsRed(SKColor c) => c.Red > 200 && c.Green < 40 && c.Blue < 40;
}
