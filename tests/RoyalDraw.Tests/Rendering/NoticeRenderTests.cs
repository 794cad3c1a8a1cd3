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
/// One run of the window host through OpenGL in this process (a process holds one): the lobby is shot once
/// it has settled, its textures are let go of and it is shot again, then the keno notice is opened and the
/// host's own shot is taken after its zoom has ended. The window host makes its world the process's current
/// one, so this runs alone, after the parallel tests, and puts that back when it is done. Set ROYALDRAW_SHOTS
/// to a folder to keep the pictures for a look.
/// </summary>
public sealed class LobbyWindowRun : IDisposable
{
    private readonly string _dir = Environment.GetEnvironmentVariable("ROYALDRAW_SHOTS")
        ?? Path.Combine(Path.GetTempPath(), "royaldraw-notice-" + Guid.NewGuid().ToString("N"));

    private (SKBitmap Lobby, byte[] LobbyBytes, byte[] AfterLetGoBytes, long LetGo, SKBitmap Notice)? _run;

    public (SKBitmap Lobby, byte[] LobbyBytes, byte[] AfterLetGoBytes, long LetGo, SKBitmap Notice) Run() => _run ??= Render();

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("ROYALDRAW_SHOTS") == null && Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    private (SKBitmap, byte[], byte[], long, SKBitmap) Render()
    {
        var lobbyPath = Path.Combine(_dir, "lobby-behind.png");
        var afterPath = Path.Combine(_dir, "lobby-after-let-go.png");
        var noticePath = Path.Combine(_dir, "notice.png");
        Directory.CreateDirectory(_dir);
        var world = new World(new ManualUtcClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)), new ScreenInfo(1280, 720));
        world.MakeCurrent();
        long letGo = -1;
        try
        {
            Preferences.Use(world, new MemoryPreferenceStore());

            // The notice alone: a first session's offer opening over it would dim it, as any dialog below another is.
            Game.Store.StartupPromotions.Current.Quiet = true;
            MainScene.Build(world);
            var director = world.CreateRoot("Director").AddComponent<Director>();
            using (var host = new MonoGameHost(world, new FontLocator().Locate(null), new MonoGameHostOptions { ScreenshotPath = noticePath, ScreenshotFrames = 130 }))
            {
                // Two draws of one moment, the textures let go of between them: the pictures are read back
                // and uploaded anew.
                director.Shoot = () =>
                {
                    host.Screenshot(lobbyPath);
                    letGo = host.Renderer!.LetGoOfIdleTextures(TimeSpan.Zero);
                    host.Screenshot(afterPath);
                };
                host.Run();
                Assert.True(host.ScreenshotSaved);
            }

            return (Decode(lobbyPath), File.ReadAllBytes(lobbyPath), File.ReadAllBytes(afterPath), letGo, Decode(noticePath));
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

    /// <summary>Takes the lobby's pictures once the first screen has settled, then opens the keno notice.</summary>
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

[Collection(nameof(NoticeRenderTests))]
[CollectionDefinition(nameof(NoticeRenderTests), DisableParallelization = true)]
public sealed class NoticeRenderTests(LobbyWindowRun window) : IClassFixture<LobbyWindowRun>
{
    [DisplayFact]
    public void The_notice_stands_in_a_navy_panel_over_the_shaded_lobby()
    {
        var (lobby, _, _, _, notice) = window.Run();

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

    [DisplayFact]
    public void The_lobby_drawn_again_after_its_textures_were_let_go_of_is_the_same_frame()
    {
        var (_, before, after, letGo, _) = window.Run();

        Assert.True(letGo > 1024 * 1024, $"Only {letGo} bytes of the lobby's textures were let go of.");
        Assert.Equal(before, after);
    }
}
