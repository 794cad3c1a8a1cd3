/*
 * Pins down how objects are looked up by name or slash-separated path, both across the world and
 * below one object. The constructor builds one fixed tree with repeated names, an empty sibling
 * and an inactive branch, and the tests turn each result into a full path through PathOf to
 * compare it. World lookups have an active-only and an inactive-including form; lookups below an
 * object include inactive ones.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Tests.Scene;

public sealed class FindTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _screen;
    private readonly SceneObject _dialogs;

    // screen
    //   menu
    //     play
    //     row (empty)
    //     row
    //       cell
    //   options (inactive)
    //     sound
    // dialogs
    //   menu
    //     quit
    public FindTests()
    {
        var w = _host.World;
        _screen = w.CreateRoot("screen");
        var menu = _screen.AddChild("menu");
        menu.AddChild("play");
        // Comes before the row that holds the cell, so "row/cell" resolves only if the search goes
        // on past a first match that leads nowhere.
        menu.AddChild("row");
        menu.AddChild("row").AddChild("cell");
        var options = _screen.AddChild("options");
        options.AddChild("sound");
        options.SetActive(false);
        _dialogs = w.CreateRoot("dialogs");
        _dialogs.AddChild("menu").AddChild("quit");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A plain name or path may start at any depth, and the first match in tree order wins, so
    /// "menu" gives the one under screen. "menu/quit" fails there and falls through to dialogs. A
    /// leading slash ties the path to a root, so "/menu/play" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("play", "screen/menu/play", "screen/menu/play")]
    [InlineData("menu", "screen/menu", "screen/menu")]
    [InlineData("quit", "dialogs/menu/quit", "dialogs/menu/quit")]
    [InlineData("options", null, "screen/options")]
    [InlineData("sound", null, "screen/options/sound")]
    [InlineData("menu/play", "screen/menu/play", "screen/menu/play")]
    [InlineData("menu/quit", "dialogs/menu/quit", "dialogs/menu/quit")]
    [InlineData("row/cell", "screen/menu/row/cell", "screen/menu/row/cell")]
    [InlineData("/dialogs/menu/quit", "dialogs/menu/quit", "dialogs/menu/quit")]
    [InlineData("/menu/play", null, null)]
    [InlineData("screen/options/sound", null, "screen/options/sound")]
    [InlineData("menu/missing", null, null)]
    [InlineData("nothing", null, null)]
    public void The_world_finds_by_name_or_path_active_only_or_including_inactive(string query, string? active, string? including)
    {
        Assert.Equal(active, PathOf(_host.World.Find(query)));
        Assert.Equal(including, PathOf(_host.World.FindIncludingInactive(query)));
    }

    /// <summary>
    /// A path must start at a direct child, so "row/cell" fails where "menu/row/cell" works, while
    /// a single name such as "cell" is found at any depth.
    /// </summary>
    [Theory]
    [InlineData("menu/play", "screen/menu/play")]
    [InlineData("row/cell", null)]
    [InlineData("menu/row/cell", "screen/menu/row/cell")]
    [InlineData("cell", "screen/menu/row/cell")]
    [InlineData("sound", "screen/options/sound")]
    [InlineData("options/sound", "screen/options/sound")]
    [InlineData("play", "screen/menu/play")]
    [InlineData("quit", null)]
    [InlineData("play/menu", null)]
    public void An_object_finds_below_itself_by_name_or_relative_path_inactive_included(string query, string? expected) =>
        Assert.Equal(expected, PathOf(_screen.Find(query)));

    [Fact]
    public void A_destroyed_object_and_what_is_under_it_are_not_found()
    {
        var menu = _screen.FindChild("menu")!;

        menu.Destroy();

        // No frame has run since Destroy, yet the search already skips the dead menu and reaches
        // the one under dialogs.
        Assert.Equal("dialogs/menu", PathOf(_host.World.Find("menu")));
        Assert.Null(_host.World.Find("play"));
        Assert.Null(_screen.Find("cell"));
        Assert.Null(_screen.FindChild("menu"));
    }

    [Fact]
    public void Find_child_looks_only_at_direct_children() =>
        Assert.Equal((null, "screen/menu"), (PathOf(_screen.FindChild("play")), PathOf(_screen.FindChild("menu"))));

    /// <summary>
    /// Walks the parents up to the root, inserting each name at the front, so the cell gives
    /// "screen/menu/row/cell". Null stays null, which lets the tests state "not found" as an
    /// expected value.
    /// </summary>
    private static string? PathOf(SceneObject? o)
    {
        if (o == null)
        {
            return null;
        }

        var parts = new List<string>();
        for (var p = o; p != null; p = p.Parent)
        {
            parts.Insert(0, p.Name);
        }

        return string.Join('/', parts);
    }
}
