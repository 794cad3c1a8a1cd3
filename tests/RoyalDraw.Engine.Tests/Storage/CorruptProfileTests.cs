/*
 * Gives SqlitePreferenceStore files it cannot use as a profile and checks that its constructor
 * moves them aside, logs an error and opens an empty store that works. The tests write the file
 * first and construct the store second, because the damage is met while the store opens. A manual
 * clock fixes the time stamp in the new name, so whole paths can be compared. Damage builds the
 * bad files from random bytes, raw SQL or half of a real profile, and an empty file serves as the
 * case that must not count as damage.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Tests.Support;
using RoyalDraw.Engine.Time;
using static RoyalDraw.Engine.Tests.Support.StoreUnderTest;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>A profile file that is not a readable profile is moved aside and a fresh profile starts.</summary>
public sealed class CorruptProfileTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 30, 45, DateTimeKind.Utc);
    /// <summary>
    /// Now written as it appears in the moved file's name: 2026-06-01 12:30:45 UTC gives
    /// 20260601T123045Z. Change both together.
    /// </summary>
    private const string Stamp = "20260601T123045Z";

    /// <summary>
    /// These strings are also the switch labels in Damage, where a name without a case throws.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "garbage bytes",
        "a database without a prefs table",
        "a prefs table without the value column",
        "prefs is a view",
        "a torn file",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_file_is_moved_aside_with_a_logged_error_and_a_fresh_profile_starts(string damage)
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        var path = dir.File(SqlitePreferenceStore.FileName);
        Damage(path, damage);
        // Read before the store opens, because afterwards this path holds the fresh database and
        // the damaged bytes are found under the other name.
        var original = File.ReadAllBytes(path);

        using (var store = new SqlitePreferenceStore(dir.Path, new ManualUtcClock(Now)))
        {
            var aside = path + ".corrupt-" + Stamp;
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            Assert.Equal(1, cap.Count(LogLevel.Error));
            Assert.True(cap.Contains("moved to " + aside + " and a fresh profile starts"));

            Assert.True(store.IsDurable);
            Assert.False(store.HasKey("user_id"));
            store.SetString("user_id", "fresh");
            Assert.True(store.Save());
        }

        // The second launch meets a valid file, so nothing is moved and the error count stays at 1
        // over both openings.
        using var reopened = new SqlitePreferenceStore(dir.Path, new ManualUtcClock(Now));
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal("fresh", reopened.GetString("user_id"));
        Assert.Equal(1, cap.Count(LogLevel.Error));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_name()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        var path = dir.File(SqlitePreferenceStore.FileName);
        // Both launches share this clock and nothing advances it, so they ask for the same stamp
        // and the second name needs the "-2" suffix.
        var clock = new ManualUtcClock(Now);

        File.WriteAllText(path, "first damage");
        // The constructor does the move. Disposing at once closes the fresh database, so the next
        // write can damage that path again.
        new SqlitePreferenceStore(dir.Path, clock).Dispose();
        var first = path + ".corrupt-" + Stamp;

        File.WriteAllText(path, "second damage in the same second");
        using var store = new SqlitePreferenceStore(dir.Path, clock);
        Assert.Equal(first + "-2", store.MovedAsidePath);
        Assert.Equal("first damage", File.ReadAllText(first));
        Assert.Equal("second damage in the same second", File.ReadAllText(first + "-2"));
        Assert.Equal(2, cap.Count(LogLevel.Error));
    }

    [Fact]
    public void A_profile_damaged_at_every_launch_keeps_only_the_newest_copies()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        var path = dir.File(SqlitePreferenceStore.FileName);
        var names = new List<string>();
        for (var launch = 0; launch < 5; launch++)
        {
            File.WriteAllText(path, "damage " + launch);
            // Launches are one minute apart, giving stamps from 123045 to 123445. The store is
            // disposed at the end of each pass, before the next pass overwrites the file.
            using var store = new SqlitePreferenceStore(dir.Path, new ManualUtcClock(Now.AddMinutes(launch)));
            names.Add(store.MovedAsidePath!);
        }

        // The stamps have a fixed width, so ordinal order is also age order and matches the order
        // in which the names were collected.
        var kept = Directory.GetFiles(dir.Path, SqlitePreferenceStore.FileName + ".corrupt-*").Order(StringComparer.Ordinal);
        Assert.Equal(names.TakeLast(SqlitePreferenceStore.KeptDamagedCopies), kept);
        Assert.Equal("damage 4", File.ReadAllText(names[^1]));
    }

    [Fact]
    public void An_empty_file_is_a_new_profile_not_a_damaged_one()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        // SQLite takes a file of zero bytes as a new, empty database, so there is nothing to
        // rescue.
        File.WriteAllBytes(dir.File(SqlitePreferenceStore.FileName), []);
        using var store = new SqlitePreferenceStore(dir.Path);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(0, cap.Count(LogLevel.Error));
        store.SetInt("session", 1);
        Assert.True(store.Save());
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var bytes = new byte[8192];
                // The fixed seed produces the same bytes on each run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "a database without a prefs table":
                WithRaw(path, "CREATE TABLE settings(name TEXT, value TEXT); INSERT INTO settings VALUES ('a', 'b')");
                break;
            case "a prefs table without the value column":
                // The third column is called val, so the table exists but a query for value fails.
                WithRaw(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT, val); INSERT INTO prefs VALUES ('a', 'int', 1)");
                break;
            case "prefs is a view":
                // The view offers the three expected column names and a row, so reading it would
                // work; what gives it away is that it is not a table.
                WithRaw(path, "CREATE VIEW prefs AS SELECT 'a' AS key, 'int' AS type, 1 AS value");
                break;
            case "a torn file":
                // A real profile cut off part-way, as a copy interrupted by a full disk would leave it.
                using (var store = new SqlitePreferenceStore(Path.GetDirectoryName(path)!))
                {
                    // 400 values of 300 characters make 120,000 characters, well over the 64 KiB
                    // checked below.
                    for (var i = 0; i < 400; i++)
                    {
                        store.SetString("key_" + i, new string((char)('a' + (i % 26)), 300));
                    }

                    Assert.True(store.Save());
                }

                var whole = File.ReadAllBytes(path);
                Assert.True(whole.Length > 64 * 1024, "the profile should span many pages");
                // The first half keeps the SQLite header, so the file still starts like a database
                // while its later pages are gone.
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private static void WithRaw(string path, string sql)
    {
        using var raw = OpenRaw(path);
        Execute(raw, sql);
    }
}
