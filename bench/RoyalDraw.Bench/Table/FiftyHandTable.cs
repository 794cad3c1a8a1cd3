using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Table;

namespace RoyalDraw.Bench.Table;

/// <summary>The booted game at the fifty-hand Deuces Wild table, at the instant deal speed unless told, with coins for any run.</summary>
public static class FiftyHandTable
{
    /// <summary>The fastest deal speed: no card turns.</summary>
    public const int InstantSpeed = 4;

    public static (HeadlessHost Host, VideoPokerScene Table) Boot(int dealSpeed = InstantSpeed)
    {
        var host = new HeadlessHost(new HeadlessOptions { CaptureLog = false });
        var store = new MemoryPreferenceStore();
        Preferences.Use(host.World, store);
        MainScene.Build(host.World);
        host.RunFrames(3);

        // Enough coins that no deal of the run is refused.
        GameApplication.CurrencyInventory()!.SetValueSilently("coin", 1_000_000_000_000_000);
        store.SetInt(ProfileKeys.VideoPokerDealSpeed, dealSpeed);
        store.SetInt(ProfileKeys.VideoPokerHandCount, 50);
        GameGlobals.CurrentVideoPokerGame = "DeucesWild";
        var states = GameGlobals.GetManager<GameStateManager>()!;
        states.PushGameState(GameGlobals.GetManager<FiftyHandVideoPokerState>()!);
        host.RunFor(1f);
        var table = host.World.FindIncludingInactive(VideoPokerTableLayout.ScreenName(50))!.GetComponent<VideoPokerScene>()!;
        if (table.VideoPokerGame == null)
        {
            throw new InvalidOperationException("The table did not load.");
        }

        return (host, table);
    }

    /// <summary>DEAL, a frame, DRAW, a frame: one paid hand of fifty.</summary>
    public static void DealAndDraw(HeadlessHost host, VideoPokerScene table)
    {
        table.OnDealButton();
        host.Step();
        table.OnDealButton();
        host.Step();
        if (table.State != TableState.Drawn)
        {
            throw new InvalidOperationException("The hand was not played.");
        }
    }

    /// <summary>
    /// DEAL, frames of a sixtieth of a second until the deal has turned, DRAW, frames until the result: one
    /// paid hand of fifty at a speed with card turns. <paramref name="frame"/> hears the bytes each frame allocated.
    /// </summary>
    public static void DealAndDrawAnimated(HeadlessHost host, VideoPokerScene table, Action<long> frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        for (var press = 0; press < 2; press++)
        {
            // The press belongs to the frame it lands in, as a click's update does in the window.
            var before = GC.GetAllocatedBytesForCurrentThread();
            table.OnDealButton();
            for (var steps = 0; ; steps++)
            {
                host.Step();
                frame(GC.GetAllocatedBytesForCurrentThread() - before);
                if (!table.Dealing && table.CurrentTimeline == null)
                {
                    break;
                }

                if (steps > 60 * 120)
                {
                    throw new InvalidOperationException("The deal or the draw did not end.");
                }

                before = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        if (table.State != TableState.Drawn)
        {
            throw new InvalidOperationException("The hand was not played.");
        }
    }
}
