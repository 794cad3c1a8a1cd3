using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Tests.Rendering;

/// <summary>
/// The lobby drawn through OpenGL, its textures let go of and drawn again: the pictures are read back and
/// uploaded anew, and the frame is the same to the byte. The window host makes its world the process's
/// current one, so this runs alone, after the parallel tests.
/// </summary>
[Collection(nameof(TextureLetGoRenderTests))]
[CollectionDefinition(nameof(TextureLetGoRenderTests), DisableParallelization = true)]
public sealed class TextureLetGoRenderTests
{
    [DisplayFact]
    public void The_lobby_drawn_again_after_its_textures_were_let_go_of_is_the_same_frame()
    {
        var world = new World(new ManualUtcClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)), new ScreenInfo(1280, 720));
        world.MakeCurrent();
        try
        {
            Preferences.Use(world, new MemoryPreferenceStore());
            Game.Store.StartupPromotions.Current.Quiet = true;
            MainScene.Build(world);
            var dir = Path.Combine(Path.GetTempPath(), "royaldraw-letgo-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var (before, after) = (Path.Combine(dir, "before.png"), Path.Combine(dir, "after.png"));
            long letGo = -1;
            var director = world.CreateRoot("Director").AddComponent<Director>();
            try
            {
                using var host = new MonoGameHost(world, new FontLocator().Locate(null), new MonoGameHostOptions { ScreenshotPath = Path.Combine(dir, "end.png"), ScreenshotFrames = 45 });

                // Two draws of one moment, the textures let go of between them.
                director.At = frame =>
                {
                    if (frame == 40)
                    {
                        host.Screenshot(before);
                        letGo = host.Renderer!.LetGoOfIdleTextures(TimeSpan.Zero);
                        host.Screenshot(after);
                    }
                };
                host.Run();

                Assert.True(letGo > 1024 * 1024, $"Only {letGo} bytes of the lobby's textures were let go of.");
                Assert.Equal(File.ReadAllBytes(before), File.ReadAllBytes(after));
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        finally
        {
            GameServices.Current.DialogManager = null;
            World.ClearCurrent();
            if (World.Current is { } leftOver)
            {
                World.ClearProcessCurrent(leftOver);
            }
        }
    }

    private sealed class Director : Component
    {
        private int _frames;

        public Action<int>? At { get; set; }

        protected internal override void Update() => At?.Invoke(++_frames);
    }
}
