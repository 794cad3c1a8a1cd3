/*
 * Exercises SqlitePreferenceStore from both sides: through its own getters, setters and Save, and
 * through raw SQLite connections that act as another tool on the same file. Raw SQL prepares
 * tables, bad rows or triggers that make saves fail, and Rows reads back what was really written,
 * with its storage class. Log capture begins before the store is opened in the tests that count
 * messages, so warnings and errors raised while opening are counted too.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Tests.Support;
using static RoyalDraw.Engine.Tests.Support.StoreUnderTest;

namespace RoyalDraw.Engine.Tests.Storage;

/// <summary>The profile file: its documented format, what a save makes durable and what it does not.</summary>
public sealed class SqlitePreferenceStoreTests
{
    // The format as other tools know it, written out here rather than taken from the store's code.
    private const string DocumentedSchema =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value NOT NULL)";

    [Fact]
    public void The_file_is_created_on_first_use_with_the_documented_table_and_storage_classes()
    {
        using var dir = new TempDir();
        // None of these nested folders exist, so opening the store has to create the whole path.
        var dataDir = Path.Combine(dir.Path, "not", "yet", "there");
        using (var store = new SqlitePreferenceStore(dataDir))
        {
            Assert.True(store.IsDurable);
            store.SetInt("session", 3);
            store.SetFloat("purchase_max", 4.99f);
            store.SetString("user_id", "0f8fad5b-d9cb-469f-a165-70867728950e");
            Assert.True(store.Save());
        }

        // The store is disposed by now, so everything read below comes from the file and not from
        // its memory.
        var path = Path.Combine(dataDir, SqlitePreferenceStore.FileName);
        using (var raw = OpenRaw(path))
        {
            using var command = raw.CreateCommand();
            // group_concat joins all table names into one string, so a second table would make the
            // result differ from "prefs".
            command.CommandText = "SELECT group_concat(name) FROM sqlite_schema WHERE type = 'table'";
            Assert.Equal("prefs", command.ExecuteScalar());
        }

        // Rows sorts by key, hence the order here. SQLite's real is a double, so the expected
        // value is 4.99f widened, about 4.98999977, and not the double 4.99.
        Assert.Equal(
            [
                ("purchase_max", "float", "real", (object)(double)4.99f),
                ("session", "int", "integer", 3L),
                ("user_id", "string", "text", "0f8fad5b-d9cb-469f-a165-70867728950e"),
            ],
            Rows(path));
    }

    [Fact]
    public void Rows_written_by_another_tool_with_plain_sql_are_read_back()
    {
        using var dir = new TempDir();
        var path = dir.File(SqlitePreferenceStore.FileName);
        using (var raw = OpenRaw(path))
        {
            Execute(raw, DocumentedSchema);
            // The value column has no declared type, so SQLite keeps each literal's own storage
            // class. The 3 of whole_float is therefore stored as an integer, and GetFloat must
            // accept it and return 3.
            Execute(raw, "INSERT INTO prefs VALUES ('coin', 'int', 750), ('purchase_total_amount', 'float', 19.5), " +
                "('video_poker_card_back', 'string', 'Back_2'), ('whole_float', 'float', 3)");
        }

        using var store = new SqlitePreferenceStore(dir.Path);
        Assert.Equal(750, store.GetInt("coin"));
        Assert.Equal(19.5f, store.GetFloat("purchase_total_amount"));
        Assert.Equal("Back_2", store.GetString("video_poker_card_back"));
        Assert.Equal(3f, store.GetFloat("whole_float"));
    }

    [Fact]
    public void Changes_not_saved_are_lost_on_the_next_launch()
    {
        using var sut = new StoreUnderTest("sqlite");
        sut.Store.SetInt("currency_lowBits", 10000);
        sut.Store.SetString("user_id", "kept");
        Assert.True(sut.Store.Save());

        // One overwrite, one deletion and one new key are left unsaved, so each kind of pending
        // change is covered.
        sut.Store.SetInt("currency_lowBits", 9995);
        sut.Store.DeleteKey("user_id");
        sut.Store.SetInt("session", 1);

        // Reopen disposes the old store before opening a new one. The old values coming back shows
        // that Dispose does not save pending changes.
        var store = sut.Reopen();
        Assert.Equal(10000, store.GetInt("currency_lowBits"));
        Assert.Equal("kept", store.GetString("user_id"));
        Assert.False(store.HasKey("session"));
    }

    /// <summary>
    /// Proves that a save is all or nothing: one refused row must also undo the rows that would
    /// have been accepted.
    /// </summary>
    [Fact]
    public void A_failed_save_writes_none_of_its_changes_and_keeps_them_for_the_next_save()
    {
        using var cap = Log.BeginCapture();
        using var sut = new StoreUnderTest("sqlite");
        var path = Path.Combine(sut.DataDir, SqlitePreferenceStore.FileName);
        sut.Store.SetInt("a", 1);
        sut.Store.SetInt("b", 2);
        Assert.True(sut.Store.Save());

        using (var raw = OpenRaw(path))
        {
            // The trigger aborts only inserts of key b, so the change to a is valid by itself and
            // would show up in the file if the save were not one transaction.
            Execute(raw, "CREATE TRIGGER refuse_b BEFORE INSERT ON prefs WHEN NEW.key = 'b' BEGIN SELECT RAISE(ABORT, 'b is refused'); END");
        }

        sut.Store.SetInt("a", 10);
        sut.Store.SetInt("b", 20);
        Assert.False(sut.Store.Save());
        Assert.True(cap.Contains("could not be saved"));
        // Both rows keep the first save's values; a stays 1 although only b was refused.
        Assert.Equal([("a", "int", "integer", (object)1L), ("b", "int", "integer", 2L)], Rows(path));

        using (var raw = OpenRaw(path))
        {
            Execute(raw, "DROP TRIGGER refuse_b");
        }

        // Nothing is set again after the failure, so 10 and 20 can come only from the changes the
        // store kept pending.
        Assert.True(sut.Store.Save());
        Assert.Equal([("a", "int", "integer", (object)10L), ("b", "int", "integer", 20L)], Rows(path));
    }

    /// <summary>
    /// A full disk would make every save fail, so the log must carry one error per run of failures,
    /// with the number kept in FailedSaves. The run ends at the first save that works, which logs
    /// the count and resets it to zero.
    /// </summary>
    [Fact]
    public void Saves_failing_in_a_row_are_logged_once_and_counted_and_the_count_is_logged_when_a_save_works_again()
    {
        using var cap = Log.BeginCapture();
        using var sut = new StoreUnderTest("sqlite");
        var store = (SqlitePreferenceStore)sut.Store;
        var path = Path.Combine(sut.DataDir, SqlitePreferenceStore.FileName);
        store.SetInt("a", 1);
        Assert.True(store.Save());
        // Unlike a trigger for a single key, this one refuses every insert until it is dropped.
        const string Refuse = "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no room'); END";
        using (var raw = OpenRaw(path))
        {
            Execute(raw, Refuse);
        }

        for (var i = 0; i < 1000; i++)
        {
            // A new value each time keeps a change pending for every save. The last one is 999 + 2
            // = 1001, the value expected in the file after recovery.
            store.SetInt("a", i + 2);
            Assert.False(store.Save());
        }

        // Counts again from the captured entries at each call, so it can be asked both before and
        // after the second run of failures.
        int Errors() => cap.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(1, Errors());
        Assert.Equal(1000, store.FailedSaves);

        using (var raw = OpenRaw(path))
        {
            Execute(raw, "DROP TRIGGER refuse");
        }

        Assert.True(store.Save());
        Assert.Single(cap.Messages, m => m.EndsWith("is saved again, after 1000 failed saves.", StringComparison.Ordinal));
        Assert.Equal(0, store.FailedSaves);
        Assert.Equal([("a", "int", "integer", (object)1001L)], Rows(path));

        // A failure after the disk had room again is news, and is said again.
        using (var raw = OpenRaw(path))
        {
            Execute(raw, Refuse);
        }

        store.SetInt("a", 0);
        // The failure count went back to zero above, so this starts a new run and brings the
        // logged errors to two.
        Assert.False(store.Save());
        Assert.Equal(2, Errors());
    }

    /// <summary>
    /// Each bad row breaks a rule of its own: the storage class does not fit the type, the number
    /// does not fit, or the type is unknown. 4294967296 is 2^32, beyond a 32-bit int, and 1e300 is
    /// beyond the largest float, about 3.4e38.
    /// </summary>
    [Fact]
    public void Rows_of_a_wrong_type_or_value_read_as_absent_with_one_warning_each()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();
        var path = dir.File(SqlitePreferenceStore.FileName);
        (string Key, string Type, string Literal)[] bad =
        [
            ("int_as_text", "int", "'12'"),
            ("int_as_real", "int", "1.5"),
            ("int_too_big", "int", "4294967296"),
            ("float_as_text", "float", "'abc'"),
            ("float_too_big", "float", "1e300"),
            ("string_as_int", "string", "5"),
            ("string_as_blob", "string", "X'00FF'"),
            ("unknown_type", "bool", "1"),
        ];
        using (var raw = OpenRaw(path))
        {
            // Another tool's looser table: no check on the type column.
            Execute(raw, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL)");
            // The largest int marks the edge of the valid range and shows that bad neighbours do
            // not spoil a good row.
            Execute(raw, "INSERT INTO prefs VALUES ('good', 'int', 2147483647)");
            foreach (var (key, type, literal) in bad)
            {
                // The literal goes into the SQL text as written, because its form decides the
                // storage class: '12' is text, 1.5 is real and X'00FF' is a blob.
                Execute(raw, $"INSERT INTO prefs VALUES ('{key}', '{type}', {literal})");
            }
        }

        using (var store = new SqlitePreferenceStore(dir.Path))
        {
            Assert.Equal(int.MaxValue, store.GetInt("good"));
            Assert.All(bad, row => Assert.False(store.HasKey(row.Key), row.Key));
            // Every key has been looked up by now, and the count still equals the number of bad
            // rows, so lookups add no repeated warnings.
            Assert.Equal(bad.Length, cap.Count(LogLevel.Warning));
            Assert.All(bad, row => Assert.True(cap.Contains("The preference " + row.Key + " holds no valid"), row.Key));
            Assert.Equal(0, cap.Count(LogLevel.Error));

            // Setting such a key replaces the unreadable row; deleting one removes it from the file.
            store.SetInt("int_as_text", 12);
            store.DeleteKey("unknown_type");
            Assert.True(store.Save());
        }

        var rows = Rows(path);
        Assert.Contains(("int_as_text", "int", "integer", (object)12L), rows);
        Assert.DoesNotContain(rows, r => r.Key == "unknown_type");
        // The key must appear once, with the old text row replaced and not kept beside the new
        // one.
        Assert.Single(rows, r => r.Key == "int_as_text");
    }

    [Fact]
    public void A_profile_that_cannot_be_reached_is_left_alone_and_the_session_runs_from_memory()
    {
        using var cap = Log.BeginCapture();
        using var dir = new TempDir();

        // A folder where the file should be: SQLite cannot open it, and nothing about it says "damaged".
        Directory.CreateDirectory(dir.File(SqlitePreferenceStore.FileName));
        using var store = new SqlitePreferenceStore(dir.Path);

        // IsDurable is how a caller learns that nothing will reach the disk. MovedAsidePath stays
        // null because the unreachable path was not renamed out of the way.
        Assert.False(store.IsDurable);
        Assert.Null(store.MovedAsidePath);
        Assert.True(Directory.Exists(dir.File(SqlitePreferenceStore.FileName)));
        Assert.True(cap.Contains("cannot be opened"));
        store.SetInt("session", 1);
        Assert.Equal(1, store.GetInt("session"));
        // Save reports false although the value can be read back from memory, so a caller must not
        // take a working getter as proof of a save.
        Assert.False(store.Save());
    }
}
