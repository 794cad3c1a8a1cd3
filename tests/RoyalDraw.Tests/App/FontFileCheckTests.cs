/*
 * Feeds FontFileCheck small byte arrays made by hand and checks the problem it names, or null when
 * the header and table directory are whole. Each array is checked both in memory and as a file,
 * and two launches of the program show that a bad font stops the start with exit code 2. Font
 * builds the sfnt samples, and the files live in a temporary folder that exists as long as the
 * test instance.
 */
using System.Buffers.Binary;
using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.App;

/// <summary>A file given as a font is looked at before the rasteriser reads it: only a whole font header and table directory pass.</summary>
public sealed class FontFileCheckTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-font-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Font(3, 0, 0) is 12 + 3 * 16 = 60 bytes long, so its first 20 bytes cannot hold the
    /// directory it announces. With one table the file has 32 bytes: offset 28 plus length 100
    /// gives 128 and fails, while 28 plus 4 ends exactly at 32 and passes.
    /// </summary>
    public static TheoryData<string, byte[], string?> Files() => new()
    {
        { "empty", [], "it is empty" },
        { "text", "not a font at all, just some words"u8.ToArray(), "it has no font header" },
        { "short", [0, 1, 0, 0, 0], "it is too short" },
        { "no tables", Font(0, 0, 0), "its table directory is empty or runs past the end of the file" },
        { "directory past the end", Font(3, 0, 0)[..20], "its table directory is empty or runs past the end of the file" },
        { "table past the end", Font(1, 28, 100), "a table runs past the end of the file" },
        { "whole", Font(1, 28, 4), null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_a_whole_header_and_table_directory_pass(string name, byte[] bytes, string? problem)
    {
        var path = Path.Combine(_dir, name + ".ttf");
        File.WriteAllBytes(path, bytes);

        // ProblemOf must return the bare reason; Problem, which takes a path, may put more text
        // around it, so below it is only searched for the reason.
        Assert.Equal(problem, FontFileCheck.ProblemOf(bytes));
        if (problem == null)
        {
            Assert.Null(FontFileCheck.Problem(path));
        }
        else
        {
            Assert.Contains(problem, FontFileCheck.Problem(path), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_folder_or_a_missing_file_is_named_as_such()
    {
        Assert.Contains("is a folder", FontFileCheck.Problem(_dir), StringComparison.Ordinal);
        Assert.Contains("does not exist", FontFileCheck.Problem(Path.Combine(_dir, "none.ttf")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--headless", "--frames", "1")]
    [InlineData("--screenshot", "never.png")]
    public void A_file_that_is_no_font_is_a_usage_error_in_every_mode(params string[] mode)
    {
        var path = Path.Combine(_dir, "words.ttf");
        File.WriteAllText(path, "these are words, not glyphs");
        using var output = new StringWriter();
        using var error = new StringWriter();

        // The mode is appended last, so the same bad font is tried with and without a window-free
        // run and must be refused alike.
        var code = Program.Run(["--font", path, "--data-dir", Path.Combine(_dir, "data"), .. mode], output, error);

        Assert.Equal(2, code);
        Assert.StartsWith($"The file \"{path}\" is not a TrueType or OpenType font", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>An sfnt header with <paramref name="tables"/> records, each pointing at <paramref name="offset"/> for <paramref name="length"/> bytes, padded to 32 bytes.</summary>
    private static byte[] Font(int tables, uint offset, uint length)
    {
        // An sfnt file has a 12-byte header followed by 16 bytes for each table record. The
        // minimum of 32 keeps a font with no tables long enough, so it fails for its table count
        // and not for its length.
        var bytes = new byte[Math.Max(32, 12 + (tables * 16))];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000u);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables);
        for (var i = 0; i < tables; i++)
        {
            // In a record the tag takes bytes 0 to 3, the offset starts at 8 and the length at 12,
            // all big-endian. Bytes 4 to 7, the checksum, stay zero, and the "whole" sample still
            // passes.
            var record = bytes.AsSpan(12 + (i * 16));
            "glyf"u8.CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], length);
        }

        return bytes;
    }
}
