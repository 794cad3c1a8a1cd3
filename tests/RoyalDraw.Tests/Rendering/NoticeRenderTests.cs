using System.Reflection;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using SkiaSharp;

namespace RoyalDraw.Tests.Rendering;

/// <summary>
/// The lobby's "Coming soon" notice drawn through OpenGL in this process, checked for sanity. The window host
/// makes its world the process's current one, so this runs alone, after the parallel tests, and puts that
/// back when it is done. Set ROYALDRAW_SHOTS to a folder to keep the pictures for a look.
/// </summary>
[Collection(nameof(NoticeRenderTests))]
[CollectionDefinition(nameof(NoticeRenderTests), DisableParallelization = true)]
public sealed class NoticeRenderTests : IDisposable
{
    private readonly string _dir = Environment.GetEnvironmentVariable("ROYALDRAW_SHOTS")
        ?? Path.Combine(Path.GetTempPath(), "royaldraw-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("ROYALDRAW_SHOTS") == null && Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [DisplayFact]
    public void The_notice_stands_in_a_navy_panel_over_the_shaded_lobby()
    {
        var (lobby, notice) = Render();

        // The lobby behind the notice is shaded; the panel, its yellow title band, its green button and the
        // red close button on its corner sit in the middle.
        var felt = lobby.GetPixel(640, 660);
        var shaded = notice.GetPixel(640, 660);
        Assert.True(shaded.Green < felt.Green * 0.6, $"The lobby behind the notice is not shaded: {shaded} (was {felt})");
        var panel = notice.GetPixel(640, 300);
        Assert.True(panel.Blue > panel.Red + 20, $"No navy panel in the middle: {panel}");
        var band = notice.GetPixel(480, 258);
        Assert.True(band.Red > 220 && band.Green > 150 && band.Blue < 110, $"No yellow title band: {band}");
        var ok = notice.GetPixel(560, 480);
        Assert.True(ok.Green > 150 && ok.Green > ok.Red + 40, $"No green OK button: {ok}");
        var close = notice.GetPixel(914, 226);
        Assert.True(close.Red > 150 && close.Green < 100, $"No red close button at the top-right corner: {close}");
    }

    /// <summary>
    /// One run of the window host (a process holds one): the lobby is shot once it has settled, then the
    /// keno notice is opened and the host's own shot is taken after its zoom has ended.
    /// </summary>
    private (SKBitmap Lobby, SKBitmap Notice) Render()
    {
        var lobbyPath = Path.Combine(_dir, "lobby-behind.png");
        var noticePath = Path.Combine(_dir, "notice.png");
        Directory.CreateDirectory(_dir);
        var world = new World(new ManualUtcClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)), new ScreenInfo(1280, 720));
        world.MakeCurrent();
        try
        {
            Preferences.Use(world, new MemoryPreferenceStore());

            // The notice alone: a first session's offer opening over it would dim it, as any dialog below another is.
            Game.Store.StartupPromotions.Current.Quiet = true;
            MainScene.Build(world);
            var director = world.CreateRoot("Director").AddComponent<Director>();
            using (var host = new MonoGameHost(world, new FontLocator().Locate(null), new MonoGameHostOptions { ScreenshotPath = noticePath, ScreenshotFrames = 130 }))
            {
                director.Shoot = () => host.Screenshot(lobbyPath);
                host.Run();
                Assert.True(host.ScreenshotSaved);
            }

            return (Decode(lobbyPath), Decode(noticePath));
        }
        finally
        {
            // The tests after this one expect no world left over from the window host.
            GameServices.Current.DialogManager = null;
            World.ClearCurrent();
            if (World.Current is { } leftOver)
            {
                World.ClearProcessCurrent(leftOver);
            }
        }
    }

    private static SKBitmap Decode(string path)
    {
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>Takes the lobby's picture once the first screen has settled, then opens the keno notice.</summary>
    private sealed class Director : Component
    {
        private int _frames;

        public Action? Shoot { get; set; }

        protected internal override void Update()
        {
            if (++_frames == 40)
            {
                Shoot?.Invoke();
                LobbyRooms.ShowComingSoon("Keno");
            }
        }
    }
}
