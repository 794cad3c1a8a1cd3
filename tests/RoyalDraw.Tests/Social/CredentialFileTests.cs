/*
 * Writes a token through the credential store into a temporary folder, gives the file a Unix mode,
 * and checks what reading the token does to that mode and to the log. The token has to come back
 * in each case, whether or not the mode is tightened. xUnit creates a new instance for each case,
 * so a case has its own folder, which Dispose deletes.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Social;

namespace RoyalDraw.Tests.Social;

/// <summary>The credentials file is the owner's alone: one others can read is closed to them before its token is used.</summary>
public sealed class CredentialFileTests : IDisposable
{
    private const string Server = "https://friends.example";
    private const string Token = "tok_abcdefghijklmnopqrstuv";

    private readonly string _dir = Directory.CreateTempSubdirectory("royaldraw-credentials-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite, false)]
    [InlineData(UnixFileMode.UserRead, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, true)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite, true)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, true)]
    public void A_credentials_file_others_can_read_is_made_the_owners_alone_with_a_warning(UnixFileMode mode, bool opened)
    {
        // Unix file modes are not supported on Windows, so there the case ends without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var store = new CredentialStore(_dir);
        Assert.True(store.WriteToken(Server, Token));
        File.SetUnixFileMode(store.FilePath, mode);
        using var log = Log.BeginCapture();

        Assert.Equal(Token, store.ReadToken(Server));

        var left = File.GetUnixFileMode(store.FilePath);
        // A mode with no group or other bits stays exactly as it was: UserRead alone is not
        // widened to read and write.
        Assert.Equal(opened ? UnixFileMode.UserRead | UnixFileMode.UserWrite : mode, left);
        Assert.Equal(opened, log.Contains("The credentials file could be read by other users"));
        Assert.Equal(opened ? 1 : 0, log.Count(LogLevel.Warning));
    }
}
