/*
 * Runs the program with --art-sheet and checks the picture file it writes, or the error when it
 * cannot write one. The good case decodes the PNG again and looks at its size and at one
 * background pixel; the bad case expects exit code 1 and a message.
 */
using SkiaSharp;

namespace RoyalDraw.Tests.Art;

public sealed class ArtSheetOptionTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "royaldraw-sheet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void The_art_sheet_option_writes_a_png_of_the_cards_and_exits()
    {
        // The "sheets" folder does not exist, so the option has to create the missing folders on
        // the way to the file.
        var file = Path.Combine(_dir, "sheets", "cards.png");

        var (code, output, error) = Run("--art-sheet", file);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, error);
        Assert.Contains(file, output, StringComparison.Ordinal);
        using var sheet = SKBitmap.Decode(file);
        Assert.NotNull(sheet);

        // Thirteen large cards side by side, on felt.
        Assert.True(sheet.Width > 13 * 100 && sheet.Height > 5 * 140, $"The sheet is only {sheet.Width}x{sheet.Height}.");
        // A pixel this near the corner lies outside the cards, so it shows the background. Green
        // must lead both other channels by more than 40, which leaves the exact shade open.
        var corner = sheet.GetPixel(2, 2);
        Assert.True(corner.Green > corner.Red + 40 && corner.Green > corner.Blue + 40, $"The sheet is not on green felt: {corner}.");
    }

    [Fact]
    public void A_sheet_that_cannot_be_written_is_reported()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where the path needs a folder, so creating the sheet below it fails
        // whatever rights the user has.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");

        var (code, _, error) = Run("--art-sheet", Path.Combine(blocker, "cards.png"));

        Assert.Equal(1, code);
        Assert.Contains("cannot be written", error, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
