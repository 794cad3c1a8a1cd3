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
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.Table;

namespace RoyalDraw;

/// <summary>Wires the game to a host: the window, an offscreen screenshot run, or the headless frame loop.</summary>
public sealed class Launcher(TextWriter output, TextWriter error)
{
    public int Launch(LaunchSettings settings)
    {
        if (settings.ArtSheetPath != null)
        {
            // The sheet needs neither a window nor a profile.
            return WriteArtSheet(settings.ArtSheetPath);
        }

        // The console shows warnings, errors and the start line; the log file, and a verbose console, everything.
        if (settings.BenchFrames != null && string.IsNullOrWhiteSpace(settings.DataDir))
        {
            // A benchmark plays on a profile of its own, never the player's.
            var scratch = Directory.CreateTempSubdirectory("royaldraw-bench-");
            try
            {
                return Launch(settings with { DataDir = scratch.FullName });
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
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
    private static World CreateWorld(string dataFolder, LaunchSettings settings, out SqlitePreferenceStore store)
    {
        var clock = new SystemUtcClock();
        var world = new World(clock, new ScreenInfo(1280, 720));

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

        if (settings.Variant != null && KenoForm.Find(settings.Variant) is { } keno)
        {
            KenoAutostart.Create(world, keno.GameName, settings.Presses);
        }
        else if (settings.Variant != null || settings.Show != null)
        {
            LaunchShortcut.Create(world, settings.Variant, settings.Hands, settings.Show);
        }

        if (settings.Variant != null && KenoForm.Find(settings.Variant) == null && (settings.Presses > 0 || settings.Hint))
        {
            var autostart = TableAutostart.Create(world, settings.Presses);
            autostart.Hint = settings.Hint;
            if (settings.BenchFrames != null)
            {
                // DEAL/DRAW pressed as soon as it takes a press, on coins that never run out.
                autostart.Pause = 0f;
                autostart.AddComponent<BenchTopUp>();
            }
        }

        return world;
    }

    private int RunHeadless(string dataFolder, LaunchSettings settings)
    {
        var frames = settings.Frames;
        var world = CreateWorld(dataFolder, settings, out var store);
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
            store.Dispose();
            World.ClearCurrent();
        }

        output.WriteLine($"Ran {frames} frames headless.");
        return 0;
    }

    private int RunWindow(string dataFolder, LaunchSettings settings)
    {
        // Asking fontconfig takes two short processes: they run while the game is put together.
        var locating = Task.Run(() => new FontLocator().Locate(settings.FontPath));
        var world = CreateWorld(dataFolder, settings, out var store);
        FontFiles fonts;
        try
        {
            fonts = locating.GetAwaiter().GetResult();
        }
        catch (FontNotFoundException ex)
        {
            store.Dispose();
            World.ClearCurrent();
            error.WriteLine(ex.Message);
            return 1;
        }
        var autostart = world.FindComponent<TableAutostart>();
        var options = new MonoGameHostOptions
        {
            ScreenshotPath = settings.ScreenshotPath,
            ScreenshotFrames = settings.Frames,
            BenchFrames = settings.BenchFrames,

            // Measured from the first press at the table on: the lobby and the way in are not the table.
            BenchReady = () => autostart is { Presses: < int.MaxValue },
        };

        using var profile = store;
        MonoGameHost? host = null;
        try
        {
            host = new MonoGameHost(world, fonts, options);
            host.Run();
        }
        catch (Exception ex) when (host?.DeviceReady != true)
        {
            error.WriteLine($"The window could not be opened: {ex.Message}");
            error.WriteLine("RoyalDraw needs an X or Wayland session with OpenGL; on a machine without a display run it under xvfb-run.");
            return 1;
        }
        finally
        {
            host?.Dispose();
        }

        if (host.Stats is { } stats)
        {
            output.WriteLine($"Bench: {settings.Variant}, {settings.Hands} hands, in a {options.Width}x{options.Height} window without vertical sync or a fixed step, DEAL/DRAW pressed throughout");
            output.WriteLine(stats.Report());
            output.WriteLine($"DEAL/DRAW presses: {int.MaxValue - (autostart?.Presses ?? int.MaxValue)}");
        }

        if (settings.ScreenshotPath != null && !host.ScreenshotSaved)
        {
            error.WriteLine($"The screenshot {settings.ScreenshotPath} was not saved.");
            return 1;
        }

        return 0;
    }
}
