using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Bench.Keno;

/// <summary>
/// A frame of the keno screen while the balls fall, updated and drawn at 1280 × 720 through the MonoGame
/// renderer into the window's back buffer (on Mesa's software OpenGL under Xvfb) and presented, so the
/// drawing has finished when the frame is timed.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the host in the [GlobalCleanup] method.")]
public class KenoRenderBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private World _world = null!;
    private MonoGameHost _host = null!;
    private Renderer _renderer = null!;
    private KenoScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new ManualUtcClock(), new ScreenInfo(1280, 720));
        _world.MakeCurrent(processWide: true);
        _scene = KenoDrawSession.Open(_world, Run);
        _host = new MonoGameHost(_world, new FontLocator().Locate(null), new MonoGameHostOptions { ScreenshotPath = Path.Combine(Path.GetTempPath(), "royaldraw-bench-keno.png"), ScreenshotFrames = int.MaxValue });

        // One tick brings up the device and loads the renderer; the benchmark then draws with its own.
        _host.RunOneFrame();
        _renderer = new Renderer(_host.GraphicsDevice, new FontSet(new FontLocator().Locate(null)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        _host.Dispose();
        World.ClearProcessCurrent(_world);
    }

    [IterationSetup]
    public void StartDraw() => KenoDrawSession.StartDraw(_scene, Run);

    /// <summary>One frame of a draw: the update, the drawing and the present.</summary>
    [Benchmark]
    [InvocationCount(300)]
    public void UpdateAndDrawDuringDraw()
    {
        _world.Step(FrameTime);
        _renderer.Draw(_world, 1280, 720);

        // Presenting waits for the software renderer to finish the frame, as a shown frame would.
        _host.GraphicsDevice.Present();
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(FrameTime);
        }
    }
}
