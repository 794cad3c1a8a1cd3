/*
 * Runs the whole program headless on a profile folder, damages the SQLite file between two runs
 * and looks at what the second run left behind. The order matters: the first Launch creates the
 * profile, SetCoins gives it a known balance, the file is then changed by hand, and only the next
 * Launch meets the damage. Results are read from the copies beside the profile, the log file and a
 * newly opened store. SQLite connections must be closed between these steps, because the steps all
 * work on the same file.
 */
using Microsoft.Data.Sqlite;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Tests.Reliability;

/// <summary>
/// A damaged coin row never wipes the coins. Each case launches the game on a profile of 12,345 coins whose
/// row was damaged by hand, and quits: either the coins were read, or the profile was copied aside with
/// its rows as they were, the player was told, and the balance started over.
/// </summary>
public sealed class DamagedCountTests : IDisposable
{
    private const long Coins = 12345;

    /// <summary>
    /// xUnit makes a new instance for every case, so the cases work in folders of their own and a
    /// copy found there belongs to the case that looks for it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-damaged-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open, and on Windows an open file would stop
        // the folder from being deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The balance is kept in two rows, a low and a high half of 32 bits. A value is readable when
    /// it is exactly a whole number in range, whatever type it is stored under: 12345.0 passes and
    /// 12345.5 does not. 4294967296 is 2 to the power 32, one more than a half can hold, and
    /// negative halves are refused as well. Whole numbers are written as long because SQLite
    /// returns them as long when the copy is compared.
    /// </summary>
    public static TheoryData<string, string, object, bool> Damages() => new()
    {
        // key, type, value, whether the coins can still be read
        { "currency_lowBits", "float", 12345.0, true },
        { "currency_lowBits", "string", "12345", true },
        { "currency_highBits", "string", "0", true },
        { "currency_lowBits", "string", "12,345", false },
        { "currency_lowBits", "string", " 12345", false },
        { "currency_lowBits", "string", "4294967296", false },
        { "currency_highBits", "string", "-1", false },
        { "currency_lowBits", "int", 5_000_000_000L, false },
        { "currency_highBits", "int", -1L, false },
        { "currency_lowBits", "float", 12345.5, false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_coin_row_is_read_when_clear_and_otherwise_kept_in_a_copy_before_the_balance_starts_over(string key, string type, object value, bool readable)
    {
        Launch();
        SetCoins(Coins);
        Damage(key, type, value);

        // Damage must not stop the game from starting and quitting normally, so the exit code is 0
        // in the readable and the unreadable cases alike.
        Assert.Equal(0, Launch());

        var copies = Directory.GetFiles(_dir, SqlitePreferenceStore.FileName + ".damaged-*");
        var log = File.ReadAllText(Path.Combine(_dir, "royaldraw.log"));
        using var store = new SqlitePreferenceStore(_dir, new ManualUtcClock());
        if (readable)
        {
            Assert.Empty(copies);
            Assert.Equal(Coins, store.ReadInt64(ProfileKeys.Currency));
            // Reading the coins also repairs the row: whether it was damaged into a float or a
            // string, it is stored as an Int again after the run.
            Assert.Equal(PreferenceKind.Int, store.KindOf(key));
            Assert.Contains("The stored currency is damaged", log, StringComparison.Ordinal);
        }
        else
        {
            var copy = Assert.Single(copies);
            // The copy must hold the damaged type and value themselves, so it has to be taken
            // before the starting balance overwrites the row.
            Assert.Equal((type, value), Row(copy, key));
            Assert.Equal(DefaultStartingCoins, store.ReadInt64(ProfileKeys.Currency));
            Assert.Contains("Told the player: Your balance could not be read", log, StringComparison.Ordinal);
            Assert.Contains(key, log, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_profile_without_its_coin_rows_is_kept_in_a_copy_and_the_player_is_told_before_the_balance_starts_over()
    {
        Launch();
        SetCoins(Coins);
        using (var connection = Open(Path.Combine(_dir, SqlitePreferenceStore.FileName)))
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "DELETE FROM prefs WHERE key IN ('currency_lowBits', 'currency_highBits')";
            // Two deleted rows prove that both halves were there, so the next launch really meets
            // a profile that has lost them.
            Assert.Equal(2, command.ExecuteNonQuery());
        }

        Assert.Equal(0, Launch());

        var copy = Assert.Single(Directory.GetFiles(_dir, SqlitePreferenceStore.FileName + ".damaged-*"));
        // The copy is the profile as it was: the same player, still without the rows.
        Assert.Equal("string", Row(copy, ProfileKeys.UserId).Type);
        var log = File.ReadAllText(Path.Combine(_dir, "royaldraw.log"));
        Assert.Contains("The stored currency is missing", log, StringComparison.Ordinal);
        Assert.Contains("Told the player: Your balance could not be read", log, StringComparison.Ordinal);
        using var store = new SqlitePreferenceStore(_dir, new ManualUtcClock());
        Assert.Equal(DefaultStartingCoins, store.ReadInt64(ProfileKeys.Currency));
    }

    [Fact]
    public void A_profile_file_that_is_no_database_is_moved_aside_and_the_player_is_told_where()
    {
        Launch();
        SetCoins(Coins);
        // A file of 4096 zero bytes lacks the header SQLite looks for, so it cannot be opened as a
        // database at all, unlike the cases above where single rows are wrong.
        File.WriteAllBytes(Path.Combine(_dir, SqlitePreferenceStore.FileName), new byte[4096]);

        Assert.Equal(0, Launch());

        // An unreadable file gets a .corrupt- name, where a readable profile with bad rows gets a
        // .damaged- copy. The message to the player must contain the full path of this very file.
        var aside = Assert.Single(Directory.GetFiles(_dir, SqlitePreferenceStore.FileName + ".corrupt-*"));
        var log = File.ReadAllText(Path.Combine(_dir, "royaldraw.log"));
        Assert.Contains("Told the player: Your profile could not be read, so a new one starts with 10,000 coins. The damaged profile is kept at " + aside + ".", log, StringComparison.Ordinal);
    }

    private static long DefaultStartingCoins => Game.Core.Config.DefaultAppSpecificConstants.AppStartingCurrency;

    /// <summary>
    /// Runs the game in this process for 30 frames and returns its exit code. Its console output is
    /// dropped, since the tests read the log file. The pools are cleared afterwards so that the
    /// profile can be opened, changed or overwritten by the next step.
    /// </summary>
    private int Launch()
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(["--headless", "--frames", "30", "--data-dir", _dir], output, error);
        SqliteConnection.ClearAllPools();
        return code;
    }

    /// <summary>
    /// Goes through the store's own WriteInt64, so both halves are written in the form the game
    /// expects and the later damage is the only fault in the profile.
    /// </summary>
    private void SetCoins(long coins)
    {
        using var store = new SqlitePreferenceStore(_dir, new ManualUtcClock());
        store.WriteInt64(ProfileKeys.Currency, coins);
        Assert.True(store.Save());
    }

    /// <summary>
    /// Changes type and value together, past the checks of the store. The value is bound as a
    /// parameter and so keeps its .NET type: a string stays text and a double stays real. A key
    /// that matches no row fails here and not later as a puzzling result.
    /// </summary>
    private void Damage(string key, string type, object value)
    {
        using var connection = Open(Path.Combine(_dir, SqlitePreferenceStore.FileName));
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE prefs SET type = $type, value = $value WHERE key = $key";
        command.Parameters.AddWithValue("$type", type);
        command.Parameters.AddWithValue("$value", value);
        command.Parameters.AddWithValue("$key", key);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>
    /// GetValue returns the type SQLite holds, long, double or string, so the comparison with the
    /// damage notices a value that was converted on the way into the copy.
    /// </summary>
    private static (string Type, object Value) Row(string file, string key)
    {
        using var connection = Open(file);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        return (reader.GetString(0), reader.GetValue(1));
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file and the next launch
    /// can move or copy it. The caller owns the open connection.
    /// </summary>
    private static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
