using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.SceneShot;

/// <summary>
/// A child process for the rendering tests: builds one test scene out of game pieces (not the whole game)
/// over a profile in memory, renders it offscreen through the MonoGame backend and saves a PNG.
/// <c>SCENE OUT.png</c>; the scenes are "table-displays" (single-hand paytable and bottom bar) and
/// "multihand-displays" (the two-column paytable after a ten-hand deal) and "double-up" and "double-up-picked" (the whole
/// game at the single-hand table, in the double-up after a win, before and after the pick).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: RoyalDraw.SceneShot table-displays|multihand-displays|double-up|double-up-picked|keno-hotcold|keno-odds|keno-bonus|keno-4x OUT.png");
            return 2;
        }

        Action<World>? build = args[0] switch
        {
            "table-displays" => TableDisplaysScene.BuildSingleHand,
            "multihand-displays" => TableDisplaysScene.BuildMultihand,
            "double-up" => DoubleUpScene.Build,
            "double-up-picked" => DoubleUpScene.BuildPicked,
            "keno-hotcold" or "keno-odds" or "keno-bonus" or "keno-4x" => w => KenoShotScene.Build(w, args[0]),
            _ => null,
        };
        if (build == null)
        {
            Console.Error.WriteLine($"No scene {args[0]}.");
            return 2;
        }

        var world = new World(new ManualUtcClock(), new ScreenInfo(1280, 720));
        world.MakeCurrent();
        Preferences.Use(world, new MemoryPreferenceStore());
        GameResources.Register(world.Assets);
        build(world);

        var fonts = new FontLocator().Locate(null);
        using var host = new MonoGameHost(world, fonts, new MonoGameHostOptions { ScreenshotPath = args[1], ScreenshotFrames = args[0] switch { "keno-bonus" => 780, "keno-hotcold" or "keno-odds" or "keno-4x" => 700, _ when args[0].StartsWith("double-up", StringComparison.Ordinal) => 600, _ => 20 } });
        host.Run();
        return host.ScreenshotSaved ? 0 : 1;
    }
}
