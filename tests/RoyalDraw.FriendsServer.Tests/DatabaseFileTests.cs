/*
 * Starts the server on a temporary folder and checks that friends.db, and whichever SQLite journal
 * files lie beside it, grant read and write to the owner and nothing to anyone else. The test runs
 * twice: once on an empty folder, and once on a folder holding a WAL database whose files were
 * opened up to group and others, so the server has to tighten modes it did not set itself.
 */
using Microsoft.Data.Sqlite;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class DatabaseFileTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_database_and_its_journal_files_are_readable_by_the_owner_only(bool leftOpenByAnOlderServer)
    {
        // Unix file modes have no counterpart on Windows, where reading them throws, so there the
        // test ends early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "friends.db");
        if (leftOpenByAnOlderServer)
        {
            var open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            await using (var old = new SqliteConnection("Data Source=" + path))
            {
                await old.OpenAsync();
                await using var command = old.CreateCommand();
                command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE t (x); INSERT INTO t VALUES (1);";
                await command.ExecuteNonQueryAsync();
                // The modes are widened while the connection is open, because SQLite normally
                // removes the WAL files when the last connection closes.
                foreach (var file in Directory.GetFiles(folder))
                {
                    File.SetUnixFileMode(file, open);
                }
            }

            // Disposing a connection only hands it back to the pool; clearing the pools closes the
            // file itself before the server starts.
            SqliteConnection.ClearAllPools();
            File.SetUnixFileMode(path, open);
        }

        try
        {
            await using var server = await TestServerFixture.StartAsync(folder: folder);
            await server.PlayerAsync("Ann Lee");
            var files = Directory.GetFiles(folder).Order().ToArray();
            // The journal files come and go with the server's connections; those present must be private too.
            Assert.Contains(path, files);
            foreach (var file in files)
            {
                // SQLite may remove a journal file between the listing and the look at its mode.
                UnixFileMode mode;
                try
                {
                    mode = File.GetUnixFileMode(file);
                }
                catch (FileNotFoundException)
                {
                    continue;
                }

                // The file name is in both tuples so that a failed comparison shows which file has
                // the wrong mode.
                Assert.Equal((Path.GetFileName(file), OwnerOnly), (Path.GetFileName(file), mode));
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
