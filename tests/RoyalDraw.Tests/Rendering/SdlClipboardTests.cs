using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Tests.Rendering;

/// <summary>
/// The clipboard of the window host, through the SDL library the window runs on. The window host makes its
/// world the process's current one, so this runs alone, after the parallel tests.
/// </summary>
[Collection(nameof(SdlClipboardTests))]
[CollectionDefinition(nameof(SdlClipboardTests), DisableParallelization = true)]
public sealed class SdlClipboardTests
{
    [DisplayFact]
    public void The_window_hosts_clipboard_gives_back_the_text_it_was_given()
    {
        const string text = "Ann Lee · ünïcode \U0001F600";
        var shot = Path.Combine(Path.GetTempPath(), "royaldraw-clipboard-" + Guid.NewGuid().ToString("N") + ".png");
        var world = new World(new ManualUtcClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)), new ScreenInfo(1280, 720));
        world.MakeCurrent();
        try
        {
            var probe = world.CreateRoot("Probe").AddComponent<ClipboardProbe>();
            probe.Text = text;
            using (var host = new MonoGameHost(world, new FontLocator().Locate(null), new MonoGameHostOptions { ScreenshotPath = shot, ScreenshotFrames = 5 }))
            {
                host.Run();
            }

            Assert.Equal("SdlClipboard", probe.Kind);
            Assert.Equal(text, probe.ReadBack);
        }
        finally
        {
            File.Delete(shot);
            World.ClearCurrent();
            World.ClearProcessCurrent(world);
        }
    }

    /// <summary>Puts the text on the world's clipboard in the window's second frame and reads it back.</summary>
    private sealed class ClipboardProbe : Component
    {
        private int _frames;

        public string Text { get; set; } = string.Empty;

        public string? Kind { get; private set; }

        public string? ReadBack { get; private set; }

        protected internal override void Update()
        {
            if (++_frames == 2 && World.GetService<IClipboard>() is { } clipboard)
            {
                Kind = clipboard.GetType().Name;
                clipboard.SetText(Text);
                ReadBack = clipboard.GetText();
            }
        }
    }
}
