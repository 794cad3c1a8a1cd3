using RoyalDraw.Tests.Rendering;
using SkiaSharp;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The video-poker lobby and the customise dialog drawn by the real executable through OpenGL, checked for sanity.</summary>
public sealed class LobbyScreenshotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-lobby-render-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void The_lobby_shows_the_hand_counts_over_navy_variant_tiles_on_the_felt()
    {
        using var bitmap = Shoot("lobby");

        // The chosen "1" lights yellow, "3" stays blue; the first tile is a navy plate with a white card on it;
        // the felt shows between the natural games and the bonus heading.
        Assert.True(IsYellow(bitmap.GetPixel(330, 160)), $"The chosen hand count is not yellow: {bitmap.GetPixel(330, 160)}");
        var three = bitmap.GetPixel(408, 160);
        Assert.True(three.Blue > 150 && three.Red < 120, $"An unchosen hand count is not blue: {three}");
        // Right of the name and above the tile's CHART button.
        var plate = bitmap.GetPixel(285, 252);
        Assert.True(plate.Blue > plate.Red + 20 && plate.Green < 80, $"The first tile is not navy: {plate}");
        var card = bitmap.GetPixel(58, 292);
        Assert.True(card.Red > 220 && card.Green > 220 && card.Blue > 220, $"No card on the first tile: {card}");
        Assert.True(IsFelt(bitmap.GetPixel(640, 336)), $"No felt between the rows: {bitmap.GetPixel(640, 336)}");
    }

    [DisplayFact]
    public void The_customise_dialog_frames_the_chosen_back_and_colour()
    {
        using var bitmap = Shoot("customize");

        // A new profile has the fifth back and the green table: a yellow frame round each, none round the first ones.
        Assert.True(YellowIn(bitmap, new SKRectI(742, 168, 850, 298)) > 200, "No frame round the chosen card back.");
        Assert.True(YellowIn(bitmap, new SKRectI(326, 168, 434, 298)) < 20, "A frame round a card back that is not chosen.");
        Assert.True(YellowIn(bitmap, new SKRectI(288, 330, 402, 406)) > 200, "No frame round the green swatch.");
        Assert.True(YellowIn(bitmap, new SKRectI(406, 330, 520, 406)) < 20, "A frame round the blue swatch.");
        var band = bitmap.GetPixel(420, 62);
        Assert.True(band.Red > 220 && band.Green > 150 && band.Blue < 120, $"No yellow title band: {band}");
    }

    private SKBitmap Shoot(string view)
    {
        var png = Path.Combine(_dir, view + ".png");
        var (exitCode, log) = Rendering.LobbyScreenshotTests.RunGame("--show", view, "--screenshot", png, "--frames", "100", "--data-dir", Path.Combine(_dir, "data-" + view));
        Assert.True(exitCode == 0, $"The screenshot run failed with {exitCode}:\n{log}");
        var bitmap = SKBitmap.Decode(png);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    private static int YellowIn(SKBitmap bitmap, SKRectI area)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (IsFrameYellow(bitmap.GetPixel(x, y)))
                {
                    n++;
                }
            }
        }

        return n;
    }

    private static bool IsFelt(SKColor c) => c.Green > 60 && c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsYellow(SKColor c) => c.Red > 220 && c.Green > 150 && c.Blue < 110;

    /// <summary>The frame's bright yellow, apart from the gold rims of the swatches and the card edges.</summary>
    private static bool IsFrameYellow(SKColor c) => c.Red > 240 && c.Green > 190 && c.Blue < 60;
}
