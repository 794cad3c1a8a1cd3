using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.Table;

namespace RoyalDraw;

/// <summary>Wires the game to a host: the window, an offscreen screenshot run, or the headless frame loop.</summary>
public sealed class Launcher(TextWriter output, TextWriter error, Func<string, string?>? environment = null)
{
    /// <summary>What a start that needs a window says, and all it does, on a machine without a display.</summary>
    public const string NoDisplayMessage = "no display: set DISPLAY or use --headless/--screenshot";

    /// <summary>The icon's name in the desktop's icon theme, as the desktop entry names it.</summary>
    public const string IconName = "royaldraw";

    public int Launch(LaunchSettings settings)
    {
        if (settings.ArtSheetPath != null)
        {
            // The sheet needs neither a window nor a profile.
            return WriteArtSheet(settings.ArtSheetPath);
        }

        if (settings.IconFolder != null)
        {
            return WriteIcons(settings.IconFolder);
        }

        if (!settings.Headless && settings.ScreenshotPath == null && !HasDisplay())
        {
            // Without one the window library falls back to a window nobody sees, and the game would spin in it
            // until killed: say so before anything else starts.
            error.WriteLine(NoDisplayMessage);
            return 1;
        }

        // The console shows warnings, errors and the start line; the log file, and a verbose console, everything.
        if (settings.BenchFrames != null && string.IsNullOrWhiteSpace(settings.DataDir))
        {
            // A benchmark plays on a profile of its own, never the player's.
            using var scratch = ScratchFolder.Create("royaldraw-bench-");
            return Launch(settings with { DataDir = scratch.Path, ScratchProfile = true });
        }

        // The run's lines go to its own console and file: another run in the same process (a test beside
        // this one) neither sees them nor writes into this run's console once it is closed.
        var scope = Log.BeginScope(new ConsoleLogSink(settings.Verbose, error));
        FileLogSink? file = null;
        try
        {
            var dataFolder = string.IsNullOrWhiteSpace(settings.DataDir) ? DataFolder.Default() : Path.GetFullPath(settings.DataDir);
            ProfileLock? held;
            try
            {
                held = ProfileLock.TryAcquire(dataFolder);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"The data folder {dataFolder} cannot be used: {ex.Message}");
                return 1;
            }

            // One process owns a profile at a time.
            using var profileLock = held;
            if (profileLock == null)
            {
                error.WriteLine($"{ProfileLock.AlreadyRunningMessage} ({dataFolder}).");
                return 1;
            }

            file = OpenLog(dataFolder, scope);
            Log.Notice($"RoyalDraw {Program.Version} starts; data folder {dataFolder}.");
            return settings.Headless ? RunHeadless(dataFolder, settings) : RunWindow(dataFolder, settings);
        }
        finally
        {
            scope.Dispose();
            file?.Dispose();
        }
    }

    /// <summary>An X or Wayland display to open the window on; other systems always have their own.</summary>
    private bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        var read = environment ?? Environment.GetEnvironmentVariable;
        return !string.IsNullOrEmpty(read("DISPLAY")) || !string.IsNullOrEmpty(read("WAYLAND_DISPLAY"));
    }

    private int WriteArtSheet(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(full, CardArt.ContactSheet());
            output.WriteLine($"Wrote the card contact sheet to {full}.");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The card contact sheet {path} cannot be written: {ex.Message}");
            return 1;
        }
    }

    /// <summary>The icon at every size, laid out as an icon theme's folders (48x48/apps/royaldraw.png), for the packages.</summary>
    private int WriteIcons(string folder)
    {
        try
        {
            var root = Path.GetFullPath(folder);
            foreach (var size in GameIcon.Sizes)
            {
                var apps = Path.Combine(root, $"{size}x{size}", "apps");
                Directory.CreateDirectory(apps);
                File.WriteAllBytes(Path.Combine(apps, IconName + ".png"), GameIcon.Render(size));
            }

            output.WriteLine($"Wrote the icon at {string.Join(", ", GameIcon.Sizes)} pixels to {root}.");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The icons cannot be written to {folder}: {ex.Message}");
            return 1;
        }
    }

    private static FileLogSink? OpenLog(string dataFolder, LogScope scope)
    {
        try
        {
            var sink = new FileLogSink(dataFolder);
            scope.Add(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file in {dataFolder} cannot be written ({ex.Message}); logging to the console only.");
            return null;
        }
    }

    /// <summary>The main scene over the profile in the data folder; the caller disposes the store after the run.</summary>
    /// <remarks><paramref name="pressesLeft"/> reads the presses the start's presser has still to make, when there is one.</remarks>
    /// <summary>The painting code's identity: the game assembly's module version, new with every change to its code.</summary>
    private static string ArtVersion => typeof(ArtCatalog).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>
    /// The key of the font files the art is painted in, as fontconfig gives them to the painting: the bold
    /// face of the card letters (DejaVu Sans, bold) and the default face; the two are asked at once.
    /// </summary>
    private static string PaintingFontKey()
    {
        var bold = Task.Run(() => FontLocator.RunFcMatch("DejaVu Sans:bold"));
        var plain = FontLocator.RunFcMatch("sans-serif");
        return PictureCache.FontKey([bold.GetAwaiter().GetResult(), plain]);
    }

    private static World CreateWorld(string dataFolder, LaunchSettings settings, out SqlitePreferenceStore store, out Func<int>? pressesLeft)
    {
        var clock = new SystemUtcClock();
        var world = new World(clock, new ScreenInfo(1280, 720));

        // The art is painted once and read back on later starts; a run on a data folder of its own (a test,
        // a benchmark) keeps its pictures there and never touches the player's cache. A benchmark's own
        // folder, removed the moment a signal ends it, keeps none: a picture written as it goes would
        // leave the folder behind.
        if (!settings.ScratchProfile)
        {
            var cacheRoot = string.IsNullOrWhiteSpace(settings.DataDir) ? PictureCache.DefaultRoot() : Path.Combine(dataFolder, "cache");
            // A changed font package paints other letters: the files fontconfig gives are part of the key.
            var fonts = Task.Run(PaintingFontKey);
            world.Assets.PaintedPictures = new PictureCache(Path.Combine(cacheRoot, "art"), () => ArtVersion + "-" + fonts.GetAwaiter().GetResult());
        }

        // Current for this thread while the game is put together and run; the window host makes it the
        // process's own. A headless run leaves nothing behind for whoever called it (a test, say).
        world.MakeCurrent();
        store = new SqlitePreferenceStore(dataFolder, clock);
        Preferences.Use(world, store);
        GameApplication.PersistentDataPath = dataFolder;

        // Returns worked out once are kept in the data folder, so the lobby shows them at once next time.
        StrategyServices.Install(world, dataFolder);
        GameApplication.Version = Program.ShortVersion;
        GameBoot.Create(world);

        // A start at a named screen (for a picture or a scripted run) shows that screen, not the offers of a first session.
        if (settings.Variant != null || settings.Show != null)
        {
            Game.Store.StartupPromotions.Current.Quiet = true;
        }

        pressesLeft = null;
        if (settings.Variant != null && KenoForm.Find(settings.Variant) is { } keno)
        {
            var autostart = KenoAutostart.Create(world, keno.GameName, settings.Presses);
            pressesLeft = () => autostart.Presses;
        }
        else if (settings.Variant != null || settings.Show != null)
        {
            LaunchShortcut.Create(world, settings.Variant, settings.Hands, settings.Show);
        }

        if (settings.Variant != null && SideGameShortcuts.Resolve(settings.Variant) != null)
        {
            if (settings.Presses > 0)
            {
                var autostart = SideGameAutostart.Create(world, settings.Presses);
                pressesLeft = () => autostart.Presses;
            }
        }
        else if (settings.Variant != null && KenoForm.Find(settings.Variant) == null && (settings.Presses > 0 || settings.Hint))
        {
            var autostart = TableAutostart.Create(world, settings.Presses);
            autostart.Hint = settings.Hint;
            pressesLeft = () => autostart.Presses;
            if (settings.BenchFrames != null)
            {
                // DEAL/DRAW pressed as soon as it takes a press.
                autostart.Pause = 0f;
            }
        }

        if (settings.BenchFrames != null)
        {
            // Pressing for minutes on coins that never run out, so no out-of-coins dialog stops the play.
            world.CreateRoot(nameof(BenchTopUp)).AddComponent<BenchTopUp>();
        }

        return world;
    }

    private int RunHeadless(string dataFolder, LaunchSettings settings)
    {
        var frames = settings.Frames;
        var world = CreateWorld(dataFolder, settings, out var store, out _);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                world.Step(1f / 60f);
            }

            world.NotifyQuit();
        }
        finally
        {
            EndGame(world, store);
            World.ClearCurrent();
        }

        output.WriteLine($"Ran {frames} frames headless.");
        return 0;
    }

    private int RunWindow(string dataFolder, LaunchSettings settings)
    {
        // Asking fontconfig takes two short processes, and opening the window and its graphics context
        // takes this thread a good tenth of a second: the game is put together, and its first frame
        // stepped, on a worker meanwhile.
        var locating = Task.Run(() => new FontLocator().Locate(settings.FontPath));
        var hostMade = new TaskCompletionSource<MonoGameHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        var building = Task.Run(() => Build(dataFolder, settings, locating, hostMade.Task));
        var options = new MonoGameHostOptions
        {
            ScreenshotPath = settings.ScreenshotPath,
            ScreenshotFrames = settings.Frames,
            BenchFrames = settings.BenchFrames,

            // Measured from the first press on: the lobby and the way in are not the game.
            BenchReady = () => building.GetAwaiter().GetResult().PressesLeft?.Invoke() < int.MaxValue,
        };

        MonoGameHost? host = null;
        try
        {
            // The window is made (not shown) while fontconfig answers; without a font it is closed unseen.
            host = new MonoGameHost(() => building.GetAwaiter().GetResult().Prepared, options);
            hostMade.SetResult(host);
            try
            {
                locating.GetAwaiter().GetResult();
            }
            catch (FontNotFoundException ex)
            {
                error.WriteLine(ex.Message);
                return 1;
            }

            host.Run();
        }
        catch (Exception ex) when (host?.DeviceReady != true && !building.IsFaulted)
        {
            error.WriteLine($"The window could not be opened: {ex.Message}");
            error.WriteLine("RoyalDraw needs an X or Wayland session with OpenGL; on a machine without a display run it under xvfb-run.");
            return 1;
        }
        finally
        {
            hostMade.TrySetCanceled();
            Finish(building, host);
        }

        var pressesLeft = building.GetAwaiter().GetResult().PressesLeft;
        if (host.Stats is { } stats)
        {
            var button = PlayButton(settings.Variant);
            var hands = settings.Hands is { } n ? $", {n} hands" : string.Empty;
            output.WriteLine($"Bench: {settings.Variant}{hands}, in a {options.Width}x{options.Height} window without vertical sync or a fixed step, {button} pressed throughout");
            output.WriteLine(stats.Report());
            output.WriteLine($"{button} presses: {int.MaxValue - (pressesLeft?.Invoke() ?? int.MaxValue)}");
        }

        if (settings.ScreenshotPath != null && !host.ScreenshotSaved)
        {
            error.WriteLine($"The screenshot {settings.ScreenshotPath} was not saved.");
            return 1;
        }

        return 0;
    }

    /// <summary>
    /// The game for the window, put together on a worker: its world over the profile, its fonts, and its first
    /// frame stepped once the window exists to serve it (see <see cref="MonoGameHost.Prepare"/>).
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "The host owns the fonts once they are prepared; they are disposed here when no host takes them.")]
    private static StartedGame Build(string dataFolder, LaunchSettings settings, Task<FontFiles> locating, Task<MonoGameHost> hostMade)
    {
        var world = CreateWorld(dataFolder, settings, out var store, out var pressesLeft);
        FontSet? fonts = null;
        try
        {
            fonts = new FontSet(locating.GetAwaiter().GetResult());
            var prepared = hostMade.GetAwaiter().GetResult().Prepare(world, fonts);
            return new StartedGame(prepared, store, pressesLeft);
        }
        catch (Exception)
        {
            // No window will run it (no font, no window): its fonts and profile close here.
            fonts?.Dispose();
            EndGame(world, store);
            throw;
        }
        finally
        {
            // The window's thread makes the world its own when it first steps it.
            World.ClearCurrent();
        }
    }

    /// <summary>
    /// Waits for the game put together beside the window, closes the window, then ends the game's strategy
    /// work and closes its profile.
    /// </summary>
    private static void Finish(Task<StartedGame> building, MonoGameHost? host)
    {
        StartedGame? game = null;
        try
        {
            game = building.GetAwaiter().GetResult();
        }
        catch (Exception) when (building.IsFaulted || building.IsCanceled)
        {
            // Whoever waited for the world has been told why it could not be put together; its profile is closed.
        }

        host?.Dispose();
        if (game != null)
        {
            EndGame(game.Prepared.World, game.Store);
        }
    }

    /// <summary>Ends a game's strategy work (nothing more is written to its data folder) and closes its profile.</summary>
    private static void EndGame(World world, SqlitePreferenceStore store)
    {
        world.GetService<StrategyService>()?.Close();
        store.Dispose();
    }

    /// <summary>A game put together for the window: its world and fonts, its profile and the presses its start has still to make.</summary>
    private sealed record StartedGame(PreparedWorld Prepared, SqlitePreferenceStore Store, Func<int>? PressesLeft);

    /// <summary>The button the presses of a start press, as the report of a benchmark names it.</summary>
    private static string PlayButton(string? variant) => variant switch
    {
        SideGameShortcuts.Slots => "SPIN",
        SideGameShortcuts.FreePlay => "DEAL",
        SideGameShortcuts.HighOrLow => "HIGHER",
        { } keno when KenoForm.Find(keno) != null => "START",
        _ => "DEAL/DRAW",
    };
}
