using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Bench.Keno;

/// <summary>
/// A frame of the keno screen while the twenty balls fall, without drawing: each iteration starts a draw
/// and steps 300 of its frames (5 of the 6 seconds), in which balls move, cards light numbers and the
/// prompt flashes. The charge and the building of the draw happen in the iteration's setup.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the host in the [GlobalCleanup] method.")]
public class KenoFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private KenoScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = KenoDrawSession.Headless();
        _scene = KenoDrawSession.Open(_host.World, _host.RunFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [IterationSetup]
    public void StartDraw() => KenoDrawSession.StartDraw(_scene, _host.RunFrames);

    /// <summary>One frame of a draw.</summary>
    [Benchmark]
    [InvocationCount(300)]
    public void FrameDuringDraw() => _host.Step();
}
