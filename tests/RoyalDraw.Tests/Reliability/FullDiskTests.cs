using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Reliability;

/// <summary>
/// A full disk never ends the game. The files are pointed at /dev/full, where every write fails with
/// "no space left on device"; the saves fail through the test store as SQLite's would.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-full-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFullDiskFact]
    public void The_log_on_a_full_disk_drops_and_counts_its_lines_and_never_throws()
    {
        File.CreateSymbolicLink(Path.Combine(_dir, FileLogSink.FileName), "/dev/full");
        using var sink = new FileLogSink(_dir);

        for (var i = 0; i < 5; i++)
        {
            sink.Write(new LogEntry(LogLevel.Info, "line " + i));
        }

        sink.Dispose();
        sink.Write(new LogEntry(LogLevel.Error, "after the end"));
        Assert.Equal(6, sink.DroppedLines);
    }

    [SkippableFullDiskFact]
    public void A_lock_file_that_cannot_be_written_is_a_clear_exit_1()
    {
        File.CreateSymbolicLink(Path.Combine(_dir, ProfileLock.FileName), "/dev/full");
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--headless", "--frames", "1", "--data-dir", _dir], output, error);

        Assert.Equal(1, code);
        // The console of an in-process run also carries lines of tests running beside it: look for the line, not the first one.
        Assert.Contains($"The data folder {_dir} cannot be used: the lock file", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_save_is_told_once_and_the_next_save_writes_what_waited_and_says_so_once()
    {
        using var table = new TableGame();
        table.Store.FailSaves = SaveFailure.NoSpace;

        table.DealAndSettle();
        table.DealAndSettle();

        var dialog = Assert.IsType<AwardMessageDialog>(Assert.Single(table.Ui.OpenDialogs));
        Assert.Equal(GameApplication.SaveFailedDiskFullText, dialog.SummaryLabel!.Text);
        Assert.True(table.Store.HasUnsavedChanges);
        table.Ui.CloseDialog(dialog);
        table.Host.RunFor(1f);
        Assert.Empty(table.Ui.OpenDialogs);

        // Room again on the disk: the next save writes what waited, and the player hears it once.
        table.Store.FailSaves = SaveFailure.None;
        GameApplication.SaveProfileToPrefs();
        GameApplication.SaveProfileToPrefs();
        table.Host.Step();
        Assert.False(table.Store.HasUnsavedChanges);
        Assert.Equal(table.Coins, table.StoredCoins);
        var again = Assert.IsType<AwardMessageDialog>(Assert.Single(table.Ui.OpenDialogs));
        Assert.Equal(GameApplication.SavedAgainText, again.SummaryLabel!.Text);
        Assert.Single(table.Host.LogCapture.Messages, m => m == "Told the player: " + GameApplication.SavedAgainText);
    }

    [Fact]
    public void A_coin_movement_whose_save_failed_is_written_by_the_seven_second_check_once_there_is_room()
    {
        using var game = new BootedGame().BootAndSettle();
        game.Store.FailSaves = SaveFailure.NoSpace;

        game.Wallet.Credit(500, "a gift");
        Assert.True(game.Wallet.SavePending);
        game.Host.RunFor(GameApplication.SaveCheckInterval + 0.5f);
        Assert.True(game.Wallet.SavePending);
        Assert.True(game.Store.HasUnsavedChanges);

        game.Store.FailSaves = SaveFailure.None;
        game.Host.RunFor(GameApplication.SaveCheckInterval + 0.5f);

        Assert.False(game.Wallet.SavePending);
        Assert.False(game.Store.HasUnsavedChanges);
        Assert.Equal(10500L, game.Wallet.Balance.Value);
    }

    /// <summary>Runs where /dev/full exists (Linux).</summary>
    private sealed class SkippableFullDiskFactAttribute : FactAttribute
    {
        public SkippableFullDiskFactAttribute()
        {
            if (!File.Exists("/dev/full"))
            {
                Skip = "There is no /dev/full on this system.";
            }
        }
    }
}
