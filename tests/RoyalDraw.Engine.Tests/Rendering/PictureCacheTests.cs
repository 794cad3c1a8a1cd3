/*
 * Checks that PictureCache paints a picture once, keeps it on disk and reads it back only while
 * the file is intact and belongs to the same version and path. Each test works in its own TempDir
 * and creates several caches over one folder, each standing for a separate run of the game. The
 * Read and Painted counters of the latest cache then tell whether it used the file or called the
 * painter. Change and Rewritten alter files between those runs, and the last tests cover the
 * version key, the font key and the default folder.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Tests.Support;

namespace RoyalDraw.Engine.Tests.Rendering;

public sealed class PictureCacheTests
{
    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the tests spell that type out in full.
    /// </summary>
    private const string Path = "Images/UI/Felt";

    /// <summary>Where the width sits: after the magic, the version "v1" and the path, each length first.</summary>
    private const int WidthAt = 8 + 4 + 2 + 4 + 14;

    /// <summary>
    /// Makes 3 x 2 pixels of 4 bytes, 24 in all. The values run from 0 to 161 in steps of 7, so no
    /// two are equal and a shifted or altered byte shows in a comparison.
    /// </summary>
    private static Picture Painting(string name = Path) =>
        new(name, 3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 7))]) { Mipmapped = true };

    [Fact]
    public void A_picture_painted_once_is_read_back_by_the_next_run_with_its_name_pixels_and_mipmaps()
    {
        using var dir = new TempDir();
        var painted = 0;
        // The painted name differs from the path asked for, so getting it back proves that the
        // name comes from the file and not from the request.
        Picture Paint()
        {
            painted++;
            return Painting("Felt as painted");
        }

        var first = new PictureCache(dir.Path, "v1").GetOrPaint(Path, Paint);
        // A second cache on the same folder has only the file to go by, as the next run would.
        var next = new PictureCache(dir.Path, "v1");
        var kept = next.GetOrPaint(Path, Paint);

        Assert.Equal(1, painted);
        // The counters belong to one cache, so the first cache's painting is not included here.
        Assert.Equal((1, 0), (next.Read, next.Painted));
        Assert.Equal("Felt as painted", kept.Name);
        Assert.Equal((first.Width, first.Height, true), (kept.Width, kept.Height, kept.Mipmapped));
        Assert.Equal(first.Pixels, kept.Pixels);
    }

    /// <summary>
    /// Each entry spoils the stored file in another way: one bit flipped in the last byte, the
    /// width of 3 overwritten with 4, five bytes missing from the end, unrelated text, and a folder
    /// that cannot be opened as a file.
    /// </summary>
    public static TheoryData<string, Action<string>> Refused => new()
    {
        { "a pixel changed", file => Change(file, bytes => bytes[^1] ^= 0x40) },
        { "the width changed in the header", file => Change(file, bytes => bytes[WidthAt] = 4) },
        { "cut short", file => Change(file, _ => { }, cut: 5) },
        { "another file put in its place", file => File.WriteAllText(file, "not a picture at all") },
        { "a folder in its place", file => { File.Delete(file); Directory.CreateDirectory(file); } },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_foreign_file_is_logged_and_painted_again_never_trusted(string damage, Action<string> spoil)
    {
        using var dir = new TempDir();
        new PictureCache(dir.Path, "v1").GetOrPaint(Path, () => Painting());
        var cache = new PictureCache(dir.Path, "v1");
        // The file is spoiled before this cache has been asked for anything, so its first request
        // meets the damage.
        spoil(cache.FileOf(Path));

        // Capturing starts after the first cache has written its file, so the warning found below
        // comes from the request that met the damage.
        using var log = Log.BeginCapture();
        var repainted = cache.GetOrPaint(Path, () => Painting());

        Assert.True(cache.Painted == 1, damage);
        // Compared with a fresh painting, as the damaged pixels must not reach the caller.
        Assert.Equal(Painting().Pixels, repainted.Pixels);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("painted again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_repainted_picture_replaces_the_damaged_file_so_the_run_after_reads_it()
    {
        using var dir = new TempDir();
        new PictureCache(dir.Path, "v1").GetOrPaint(Path, () => Painting());
        Change(new PictureCache(dir.Path, "v1").FileOf(Path), bytes => bytes[^1] ^= 1);
        new PictureCache(dir.Path, "v1").GetOrPaint(Path, () => Painting());

        var after = new PictureCache(dir.Path, "v1");
        // The painter throws, so the picture can only come from the file that the previous cache
        // wrote over the damaged one.
        after.GetOrPaint(Path, () => throw new InvalidOperationException("a sound file is not painted again"));
        Assert.Equal(1, after.Read);
    }

    [Fact]
    public void Another_versions_picture_is_never_read_and_is_removed_once_this_version_writes()
    {
        using var dir = new TempDir();
        var old = new PictureCache(dir.Path, "v1");
        old.GetOrPaint(Path, () => Painting());

        // The file of another version copied into this version's place is still that version's.
        var cache = new PictureCache(dir.Path, "v2");
        // The v2 cache has written nothing yet, so its folder may not exist, and File.Copy does
        // not create one.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(cache.FileOf(Path))!);
        File.Copy(old.FileOf(Path), cache.FileOf(Path));
        cache.GetOrPaint(Path, () => Painting());

        // A file at the right place but written under v1 must still be refused, so v2 paints.
        Assert.Equal(1, cache.Painted);
        // Writing v2's picture also clears away what v1 left behind.
        Assert.False(File.Exists(old.FileOf(Path)));
        Assert.True(File.Exists(cache.FileOf(Path)));
    }

    [Fact]
    public void A_picture_of_another_path_in_the_same_file_name_is_not_taken_for_this_one()
    {
        using var dir = new TempDir();
        var cache = new PictureCache(dir.Path, "v1");

        // "Images/UI/Felt" and "Images.UI.Felt" share a file; the header names the path it holds.
        cache.GetOrPaint("Images.UI.Felt", () => Painting("other"));
        var picture = cache.GetOrPaint(Path, () => Painting());

        Assert.Equal(Path, picture.Name);
        // Both requests go through one cache, so 2 means that the second was painted too instead
        // of being given the picture named "other".
        Assert.Equal(2, cache.Painted);
    }

    [Fact]
    public void Pictures_painted_from_different_data_under_one_long_key_keep_apart()
    {
        using var dir = new TempDir();
        var cache = new PictureCache(dir.Path, "v1");
        // Forty numbers from 0 to 39000 make 226 characters. With the prefix and the semicolon,
        // the two keys share their first 251 characters and differ only in the colour at the end,
        // so a file name built from a shortened key alone would collide.
        var wedges = string.Join(",", Enumerable.Range(0, 40).Select(i => i * 1000));
        var first = "Images/Bonus/DailyWheel#" + wedges + ";red";
        var second = "Images/Bonus/DailyWheel#" + wedges + ";blue";

        cache.GetOrPaint(first, () => Painting("red"));
        cache.GetOrPaint(second, () => Painting("blue"));
        var again = new PictureCache(dir.Path, "v1");

        Assert.NotEqual(cache.FileOf(first), cache.FileOf(second));
        // The painters here would return "painted", so the names red and blue can only come from
        // the two stored files.
        Assert.Equal(["red", "blue"], [again.GetOrPaint(first, () => Painting("painted")).Name, again.GetOrPaint(second, () => Painting("painted")).Name]);
        Assert.Equal(2, again.Read);
    }

    /// <summary>
    /// Each entry changes one thing the key must notice: the write time alone, the size alone (6
    /// bytes become 24, with the old time restored), or the file's existence.
    /// </summary>
    public static TheoryData<string, Action<string>> FontChanges => new()
    {
        { "a new file of the same size", file => File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(5)) },
        { "another size at the same time", file => Rewritten(file, "glyphs, and more of them") },
        { "the file removed", File.Delete },
    };

    [Theory]
    [MemberData(nameof(FontChanges))]
    public void A_changed_font_file_gives_another_key_so_the_art_painted_with_the_old_one_is_painted_again(string change, Action<string> alter)
    {
        using var dir = new TempDir();
        var font = System.IO.Path.Combine(dir.Path, "Bold.ttf");
        File.WriteAllText(font, "glyphs");
        var plain = System.IO.Path.Combine(dir.Path, "Plain.ttf");
        File.WriteAllText(plain, "glyphs");
        // Reads the font files anew at each call, so the same function gives the key before and
        // after the change.
        string Key() => "v1-" + PictureCache.FontKey([font, plain]);
        var before = Key();
        new PictureCache(System.IO.Path.Combine(dir.Path, "art"), Key).GetOrPaint(Path, () => Painting());
        // Painting must not alter the key; otherwise the difference tested below would prove
        // nothing about the font.
        Assert.Equal(before, Key());

        alter(font);
        // A new cache is needed because a cache asks for its version only once and would keep the
        // old key.
        var cache = new PictureCache(System.IO.Path.Combine(dir.Path, "art"), Key);
        cache.GetOrPaint(Path, () => Painting());

        Assert.True(before != Key(), change);
        Assert.True((0, 1) == (cache.Read, cache.Painted), change);
    }

    [Fact]
    public void The_font_key_names_each_file_by_its_path_and_in_its_place()
    {
        using var dir = new TempDir();
        var bold = System.IO.Path.Combine(dir.Path, "Bold.ttf");
        var plain = System.IO.Path.Combine(dir.Path, "Plain.ttf");
        File.WriteAllText(bold, "glyphs");
        File.Copy(bold, plain);
        // With equal content, size and time, only the path is left to tell the two files apart.
        File.SetLastWriteTimeUtc(plain, File.GetLastWriteTimeUtc(bold));

        // Alike files at two paths, the two faces swapped, and no file where fontconfig gave none all count.
        string[] keys =
        [
            PictureCache.FontKey([bold, plain]),
            PictureCache.FontKey([plain, bold]),
            PictureCache.FontKey([bold, bold]),
            PictureCache.FontKey([bold, null]),
        ];
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.All(keys, k => Assert.Matches("^[0-9a-f]{16}$", k));
        // A missing face may be null, empty or blank; all three must give the same key.
        Assert.Equal(PictureCache.FontKey([null, ""]), PictureCache.FontKey([" ", null]));
    }

    [Fact]
    public void The_version_is_asked_for_once_and_only_when_the_first_picture_is()
    {
        using var dir = new TempDir();
        var asked = 0;
        var cache = new PictureCache(dir.Path, () =>
        {
            asked++;
            return "v1";
        });
        // Creating the cache must not call the function, so the cost of working out a version is
        // put off until a picture is wanted.
        Assert.Equal(0, asked);

        cache.GetOrPaint(Path, () => Painting());
        cache.GetOrPaint("Images/UI/Other", () => Painting("Images/UI/Other"));

        Assert.Equal(1, asked);
        // A cache given "v1" directly finds the file, so the picture was stored under the version
        // the function returned. The 3 is the width from Painting.
        Assert.Equal(3, new PictureCache(dir.Path, "v1").GetOrPaint(Path, () => throw new InvalidOperationException("kept under v1")).Width);
    }

    [Theory]
    [InlineData("/xdg/cache", "/xdg/cache/royaldraw")]
    [InlineData("relative/cache", "/.cache/royaldraw")]
    [InlineData(null, "/.cache/royaldraw")]
    public void The_cache_folder_follows_XDG_CACHE_HOME_only_when_it_is_absolute(string? xdg, string ending)
    {
        // The lookup is passed in, so the test does not depend on the real environment; every
        // other variable reads as unset.
        var root = PictureCache.DefaultRoot(name => name == "XDG_CACHE_HOME" ? xdg : null);

        Assert.EndsWith(ending, root, StringComparison.Ordinal);
        // Even the fallback must be an absolute path, although the lookup offers no home folder.
        Assert.True(System.IO.Path.IsPathRooted(root), root);
    }

    /// <summary>Writes other text into the file and gives it back its time.</summary>
    private static void Rewritten(string file, string text)
    {
        // The time is read before the write, which would otherwise replace it, so only the size
        // and content differ afterwards.
        var time = File.GetLastWriteTimeUtc(file);
        File.WriteAllText(file, text);
        File.SetLastWriteTimeUtc(file, time);
    }

    /// <summary>
    /// Lets the caller edit the bytes in place, then writes them back without the last cut bytes.
    /// With the default of 0 the range ends at the array's end, so the whole file is kept.
    /// </summary>
    private static void Change(string file, Action<byte[]> change, int cut = 0)
    {
        var bytes = File.ReadAllBytes(file);
        change(bytes);
        File.WriteAllBytes(file, bytes[..^cut]);
    }
}
