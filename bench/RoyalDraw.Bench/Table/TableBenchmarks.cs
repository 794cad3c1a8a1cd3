using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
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
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { CaptureLog = false });
        var store = new MemoryPreferenceStore();
        ZoPrefs.Use(_host.World, store);
        MainScene.Build(_host.World);
        _host.RunFrames(3);

        // Enough coins that no deal of the run is refused.
        ZoApplication.CurrencyInventory()!.SetValueSilently("coin", 1_000_000_000_000_000);
        store.SetInt(ZoPrefKeys.VideoPokerDealSpeed, 4);
        store.SetInt(ZoPrefKeys.VideoPokerHandCount, 50);
        ZoGlobals.CurrentVideoPokerGame = "DeucesWild";
        var states = ZoGlobals.GetManager<ZoGameStateManager>()!;
        states.PushGameState(ZoGlobals.GetManager<FiftyHandVideoPokerState>()!);
        _host.RunFor(1f);
        _table = _host.World.FindIncludingInactive(VideoPokerTableLayout.ScreenName(50))!.GetComponent<VideoPokerScene>()!;
        if (_table.VideoPokerGame == null)
        {
            throw new InvalidOperationException("The table did not load.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>DEAL, a frame, DRAW, a frame: one paid hand of fifty.</summary>
    [Benchmark]
    public void DealAndDraw()
    {
        _table.OnDealButton();
        _host.Step();
        _table.OnDealButton();
        _host.Step();
        if (_table.State != VideoPokerScene.GameState.Drawn)
        {
            throw new InvalidOperationException("The hand was not played.");
        }
    }

    [Benchmark]
    public void FrameAtRest() => _host.Step();
}
