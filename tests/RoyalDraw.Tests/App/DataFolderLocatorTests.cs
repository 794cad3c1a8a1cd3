/*
 * Checks which data folder DataFolderLocator.Resolve picks from the option, the platform, the
 * environment and the home folder. The environment is passed in as a function, so the rows can
 * describe Linux, Windows and macOS on one machine without changing real variables.
 */
namespace RoyalDraw.Tests.App;

public sealed class DataFolderLocatorTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// On Linux an empty or relative XDG_DATA_HOME counts as unset and the home folder is used. The
    /// macOS row sets the variable to show that it is ignored there.
    /// </summary>
    public static TheoryData<DesktopPlatform, string?, string?, string> Cases => new()
    {
        // platform, XDG_DATA_HOME, APPDATA, expected folder
        { DesktopPlatform.Linux, "/data/xdg", null, Path.Combine("/data/xdg", "RoyalDraw") },
        { DesktopPlatform.Linux, null, null, Path.Combine(Home, ".local", "share", "RoyalDraw") },
        { DesktopPlatform.Linux, "", null, Path.Combine(Home, ".local", "share", "RoyalDraw") },
        { DesktopPlatform.Linux, "relative/dir", null, Path.Combine(Home, ".local", "share", "RoyalDraw") },
        { DesktopPlatform.Windows, null, "/users/player/AppData/Roaming", Path.Combine("/users/player/AppData/Roaming", "RoyalDraw") },
        { DesktopPlatform.MacOS, "/data/xdg", null, Path.Combine(Home, "Library", "Application Support", "RoyalDraw") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_the_platform(DesktopPlatform platform, string? xdg, string? appData, string expected)
    {
        string? Env(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "APPDATA" => appData,
            _ => null,
        };

        Assert.Equal(expected, DataFolderLocator.Resolve(null, Env, platform, Home));
    }

    [Fact]
    public void The_data_dir_option_wins()
    {
        // The environment answers "/data/xdg" to every name, so the expected path can only come
        // from the option.
        Assert.Equal(Path.GetFullPath("/tmp/elsewhere"), DataFolderLocator.Resolve("/tmp/elsewhere", _ => "/data/xdg", DesktopPlatform.Linux, Home));
    }
}
