/*
 * These tests feed damaged or odd files to FontFileCheck, both directly and through Program.Run
 * with --font, and expect a named problem instead of a crash or a hang. Small inputs are built
 * from nothing by Font, which writes a header and table records only. Deeper damage starts from an
 * installed DejaVu Sans: DejaVuSans finds it, Damage locates the field to break through Table and
 * ReadU16, and the changed bytes go to the check. Damage is chosen by its description, so the
 * theory data and the switch must use the same text.
 */
using System.Buffers.Binary;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.App;

/// <summary>A file given as a font is looked at before the rasteriser reads it: only a regular file with a whole header, table directory and the tables the rasteriser reads passes.</summary>
public sealed class FontFileCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each case has its own folder and Dispose
    /// removes only what that case wrote.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-font-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The offsets are picked against the 32-byte minimum of Font. A table at 28 of 100 bytes would
    /// end at 128 and is refused for its range, while one at 28 of 4 bytes ends exactly at 32, so
    /// it passes the range test and fails only because its sole tag is glyf. Three records need 12
    /// + 48 = 60 bytes, so cutting to 20 leaves the directory incomplete.
    /// </summary>
    public static TheoryData<string, byte[], string> Files() => new()
    {
        { "empty", [], "it is empty" },
        { "text", "not a font at all, just some words"u8.ToArray(), "it has no font header" },
        { "short", [0, 1, 0, 0, 0], "it is too short" },
        { "no tables", Font(0, 0, 0), "its table directory is empty or runs past the end of the file" },
        { "directory past the end", Font(3, 0, 0)[..20], "its table directory is empty or runs past the end of the file" },
        { "table past the end", Font(1, 28, 100), "a table runs past the end of the file" },
        { "no tables the rasteriser reads", Font(1, 28, 4), "a table it needs (head, maxp, hhea, hmtx or cmap) is missing or too short" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_without_a_whole_header_table_directory_and_tables_is_refused(string name, byte[] bytes, string problem)
    {
        var path = Path.Combine(_dir, name + ".ttf");
        File.WriteAllBytes(path, bytes);

        // The same bytes go through both entry points: ProblemOf must give the exact phrase, and
        // Problem, which takes a path, must carry it within its message.
        Assert.Equal(problem, FontFileCheck.ProblemOf(bytes));
        Assert.Contains(problem, FontFileCheck.Problem(path), StringComparison.Ordinal);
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

        // The refusal must come whichever mode follows, so the mode arguments are spread in last,
        // after the font and a data folder inside the temporary one.
        var code = Program.Run(["--font", path, "--data-dir", Path.Combine(_dir, "data"), .. mode], output, error);

        Assert.Equal(2, code);
        Assert.StartsWith($"The file \"{path}\" is not a TrueType or OpenType font", error.ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string, string> Damages() => new()
    {
        { "5% of the bytes after the table directory scrambled", "" },
        { "a glyph index entry past the glyph data", "its glyph index (loca) points outside the glyph data" },
        { "a composite glyph made of itself", "is damaged" },
        { "a simple glyph with more contours than bytes", "is damaged" },
        { "a character map with more groups than bytes", "its character map is damaged" },
        { "no long horizontal metrics", "its glyph count, metrics count or line height is out of range" },
        { "a glyph positioning lookup list past its table", "its glyph positioning (GPOS) table is damaged" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_copy_of_dejavu_sans_is_refused_before_the_rasteriser_reads_it(string damage, string problem)
    {
        var font = File.ReadAllBytes(DejaVuSans());
        // The untouched font has to pass first; otherwise a later refusal would prove nothing
        // about the damage.
        Assert.Null(FontFileCheck.ProblemOf(font));

        Damage(font, damage);

        var found = FontFileCheck.ProblemOf(font);
        Assert.NotNull(found);
        Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/dev/zero", "is not a regular file")]
    [InlineData("pipe", "is not a regular file")]
    [InlineData("damaged", "is not a TrueType or OpenType font: its")]
    public async Task A_device_a_pipe_or_a_damaged_font_given_with_font_is_one_line_and_exit_2(string given, string problem)
    {
        // Windows has neither /dev/zero nor this kind of pipe, so those two cases end here and
        // count as passed; the damaged font is still tried there.
        if (OperatingSystem.IsWindows() && given != "damaged")
        {
            return;
        }

        var path = given == "/dev/zero" ? given : Path.Combine(_dir, given + ".ttf");
        if (given == "pipe")
        {
            await OddFile.Make(path, "pipe", 0);
        }
        else if (given == "damaged")
        {
            var font = File.ReadAllBytes(DejaVuSans());
            Damage(font, "5% of the bytes after the table directory scrambled");
            File.WriteAllBytes(path, font);
        }

        using var output = new StringWriter();
        using var error = new StringWriter();

        // Reading /dev/zero never reaches an end, and opening a pipe without a writer can block.
        // The run therefore goes to another thread, and a wait over 30 seconds fails the test with
        // a TimeoutException instead of stalling the suite.
        var code = await Task.Run(() => Program.Run(["--font", path, "--data-dir", Path.Combine(_dir, "data"), "--headless", "--frames", "1"], output, error)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(2, code);
        // Single fails on a second non-empty line, so a stack trace after the message would be
        // caught.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes the first known path that has this file name and exists. A machine without the font
    /// fails with the package to install, rather than passing unchecked.
    /// </summary>
    private static string DejaVuSans() =>
        FontLocator.KnownRegularPaths().FirstOrDefault(p => p.EndsWith("DejaVuSans.ttf", StringComparison.Ordinal) && File.Exists(p))
        ?? throw new InvalidOperationException("DejaVu Sans is not installed (the Debian package fonts-dejavu-core)");

    /// <summary>
    /// Changes the array in place, so callers read a fresh copy of the font for each damage.
    /// </summary>
    private static void Damage(byte[] font, string damage)
    {
        var glyf = Table(font, "glyf");
        var loca = Table(font, "loca");
        // The format field at byte 50 of head decides how loca is read: 1 means 32-bit offsets,
        // otherwise 16-bit values holding half the offset, hence the doubling in Glyph.
        var longLoca = ReadU16(font, Table(font, "head").Offset + 50) == 1;
        int Glyph(int index) => glyf.Offset + (int)(longLoca ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca.Offset + (4 * index))) : 2u * ReadU16(font, loca.Offset + (2 * index)));
        // Finds the first glyph from index 1 whose contour count fits. An empty glyph has the same
        // offset as its successor and no header to read, so it is skipped before the count is
        // looked at.
        int FirstGlyph(Func<short, bool> contours) =>
            Enumerable.Range(1, 1000).First(g => Glyph(g + 1) > Glyph(g) && contours(BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Glyph(g)))));

        switch (damage)
        {
            case "5% of the bytes after the table directory scrambled":
                // Scrambling begins behind the 12-byte header and the 16-byte records, so the
                // directory stays readable and the fault lies in the tables. The fixed seed gives
                // the same damage on each run.
                var start = 12 + (16 * ReadU16(font, 4));
                var random = new Random(1);
                for (var i = 0; i < (font.Length - start) / 20; i++)
                {
                    font[random.Next(start, font.Length)] = (byte)random.Next(256);
                }

                break;
            case "a glyph index entry past the glyph data":
                // Entry 40 is addressed with a 4-byte stride, which is right only for the long
                // format; the assertion after it confirms that.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(loca.Offset + (4 * 40)), (uint)glyf.Length + 4096);
                Assert.True(longLoca);
                break;
            case "a composite glyph made of itself":
                var composite = FirstGlyph(c => c < 0);
                // A composite glyph has a 10-byte header and 2 bytes of flags, so its first
                // component index is at 12. Pointing it at the glyph itself would make a reader
                // that follows components recurse without end.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Glyph(composite) + 12), (ushort)composite);
                break;
            case "a simple glyph with more contours than bytes":
                // Each contour needs a 2-byte end point, so 30000 of them would take 60000 bytes.
                BinaryPrimitives.WriteInt16BigEndian(font.AsSpan(Glyph(FirstGlyph(c => c > 0))), 30000);
                break;
            case "a character map with more groups than bytes":
                // The subtable the rasteriser reads: the last one for Unicode, DejaVu's full repertoire in groups.
                var cmap = Table(font, "cmap").Offset;
                // Encoding records are 8 bytes each, starting 4 bytes into cmap: platform,
                // encoding, then the subtable offset. Platform 0, or platform 3 with encoding 1 or
                // 10, is Unicode.
                var unicode = Enumerable.Range(0, ReadU16(font, cmap + 2)).Select(i => cmap + 4 + (8 * i))
                    .Last(r => ReadU16(font, r) == 0 || (ReadU16(font, r) == 3 && ReadU16(font, r + 2) is 1 or 10));
                var map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(unicode + 4));
                Assert.Equal(12, ReadU16(font, map));
                // The group count sits at byte 12 only in a format 12 subtable, hence the
                // assertion before it. At 12 bytes a group, this count asks for about 201 million
                // bytes.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(map + 12), 0x00FFFFFF);
                break;
            case "no long horizontal metrics":
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "hhea").Offset + 34), 0);
                break;
            case "a glyph positioning lookup list past its table":
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Table(font, "GPOS").Offset + 8), 0xFFF0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }
    }

    /// <summary>
    /// Walks the directory records in order: tag at 0, offset at 8, length at 12. The offset counts
    /// from the start of the file.
    /// </summary>
    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        for (var i = 0; i < ReadU16(font, 4); i++)
        {
            var record = font.AsSpan(12 + (16 * i), 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) == tag)
            {
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            }
        }

        throw new InvalidOperationException("DejaVu Sans has no " + tag + " table");
    }

    private static int ReadU16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    /// <summary>An sfnt header with <paramref name="tables"/> records, each pointing at <paramref name="offset"/> for <paramref name="length"/> bytes, padded to 32 bytes.</summary>
    private static byte[] Font(int tables, uint offset, uint length)
    {
        // The floor of 32 bytes gives even a font of zero tables a complete header, so it is
        // refused for its directory and not for being too short.
        var bytes = new byte[Math.Max(32, 12 + (tables * 16))];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000u);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables);
        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(12 + (i * 16));
            "glyf"u8.CopyTo(record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], length);
        }

        return bytes;
    }
}
