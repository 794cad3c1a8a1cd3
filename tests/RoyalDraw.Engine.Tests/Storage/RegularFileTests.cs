/*
 * Runs RegularFile.Read against one folder holding every kind of path in the table, and compares
 * status, problem text and decoded text. Each case builds the whole folder afresh and reads just
 * the entry it names.
 */
using System.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>A capped read takes a regular file whole and refuses, at once and without filling the memory, anything else.</summary>
public sealed class RegularFileTests
{
    private const int Cap = 1000;

    public static TheoryData<string, RegularFileStatus, string> Paths() => new()
    {
        { "small", RegularFileStatus.Read, string.Empty },
        { "at the cap", RegularFileStatus.Read, string.Empty },
        { "link to small", RegularFileStatus.Read, string.Empty },
        { "over the cap", RegularFileStatus.TooLarge, "is larger than 1000 bytes" },
        { "folder", RegularFileStatus.Folder, "is a folder, not a file" },
        { "missing", RegularFileStatus.Missing, "does not exist" },
        { "link to dev-zero", RegularFileStatus.NotRegular, "is not a regular file" },
        { "pipe", RegularFileStatus.NotRegular, "is not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task Only_a_regular_file_within_the_cap_is_read(string name, RegularFileStatus status, string problem)
    {
        // The "or" belongs to the pattern, so both names are skipped on Windows only; neither
        // /dev/zero nor mkfifo can be counted on there.
        if (OperatingSystem.IsWindows() && name is "pipe" or "link to dev-zero")
        {
            return;
        }

        using var dir = new TempDir();
        var small = Path.Combine(dir.Path, "small");
        // The leading mark is written as three bytes, EF BB BF, yet the expected text is "ten
        // bytes", so Text() must drop it.
        File.WriteAllText(small, "\uFEFFten bytes");
        // The cap is inclusive: 1000 bytes are read, 1001 are refused as too large.
        File.WriteAllBytes(Path.Combine(dir.Path, "at the cap"), new byte[Cap]);
        File.WriteAllBytes(Path.Combine(dir.Path, "over the cap"), new byte[Cap + 1]);
        Directory.CreateDirectory(Path.Combine(dir.Path, "folder"));
        File.CreateSymbolicLink(Path.Combine(dir.Path, "link to small"), small);
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(dir.Path, "link to dev-zero"), "/dev/zero");
            using var mkfifo = Process.Start("mkfifo", [Path.Combine(dir.Path, "pipe")]);
            await mkfifo.WaitForExitAsync();
        }

        // A pipe nobody writes to would hold an ordinary open for ever: the read must come back by itself.
        var read = await Task.Run(() => RegularFile.Read(Path.Combine(dir.Path, name), Cap)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(status, read.Status);
        Assert.Equal(problem, read.Problem);
        // A refused path must give empty text rather than throw, while the capped file's 1000 zero
        // bytes decode to 1000 NUL characters.
        var expected = name switch
        {
            "small" or "link to small" => "ten bytes",
            "at the cap" => new string('\0', Cap),
            _ => string.Empty,
        };
        Assert.Equal(expected, read.Text());
    }
}
