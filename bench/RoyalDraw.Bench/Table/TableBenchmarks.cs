using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Table;

namespace RoyalDraw.Bench.Table;

/// <summary>
/// The fifty-hand table in the booted game, without drawing: a whole deal and draw at the instant deal speed
/// (the frames in which 49 deck copies are made, drawn from and evaluated), and a frame of the table at rest.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the host in the [GlobalCleanup] method.")]
public class TableBenchmarks
{
    private HeadlessHost _host = null!;
    private VideoPokerScene _table = null!;

    [GlobalSetup]
    public void Setup() => (_host, _table) = FiftyHandTable.Boot();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>DEAL, a frame, DRAW, a frame: one paid hand of fifty.</summary>
    [Benchmark]
    public void DealAndDraw() => FiftyHandTable.DealAndDraw(_host, _table);

    [Benchmark]
    public void FrameAtRest() => _host.Step();
}
