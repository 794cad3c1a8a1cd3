/*
 * Checks which data folder is chosen for each platform. The environment and home folder are passed
 * in, so the desktop cases run on any machine; the real default is checked by its shape alone.
 */
using System.Runtime.InteropServices;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to the folder under home, and macOS
    /// ignores the variable even when it is set.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        // platform, XDG_DATA_HOME, APPDATA, expected
        { "linux", "/data/xdg", null, "/data/xdg/RoyalDraw" },
        { "linux", null, null, "/home/pat/.local/share/RoyalDraw" },
        { "linux", "", null, "/home/pat/.local/share/RoyalDraw" },
        { "linux", "relative/xdg", null, "/home/pat/.local/share/RoyalDraw" },
        { "osx", "/data/xdg", null, "/home/pat/Library/Application Support/RoyalDraw" },
        { "windows", null, "/roaming", "/roaming/RoyalDraw" },
        { "windows", null, null, "/home/pat/AppData/Roaming/RoyalDraw" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_desktop_keeps_the_data_in_its_own_place(string platform, string? xdg, string? appData, string expected)
    {
        var os = platform switch
        {
            "windows" => OSPlatform.Windows,
            "osx" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };
        // Replaces the real environment, so variables set on the test machine cannot change the
        // result.
        string? Environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "APPDATA" => appData,
            _ => null,
        };

        // Joining paths on Windows puts in backslashes, so they are turned round before comparing.
        Assert.Equal(expected, DataFolder.Resolve(os, Environment, "/home/pat").Replace('\\', '/'));
    }

    [Fact]
    public void The_default_on_this_machine_ends_in_the_game_folder()
    {
        var folder = DataFolder.Default();
        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal("RoyalDraw", Path.GetFileName(folder));
    }
}
