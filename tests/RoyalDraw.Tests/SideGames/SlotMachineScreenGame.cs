using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.SideGames;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SideGames;

/// <summary>
/// The whole game booted at the slot machine with a denomination, a balance and a seeded Mersenne Twister for
/// the stops, recording every coin announcement with the seconds since the last spin started.
/// </summary>
internal sealed class SlotMachineScreenGame : IDisposable
{
    public SlotMachineScreenGame(long coins, uint seed, long denomination = 5)
    {
        Seed = seed;
        Game = new BootedGame(beforeBuild: world =>
        {
            world.SetService(new RNGManager(new GeneralRandom(3), new MersenneTwister(seed)));
        });
        Game.BootAndSettle();
        DialogManager.Instance!.LoadDialogCatalogue();
        Game.Store.WriteInt64(ProfileKeys.VideoPokerBet, denomination);
        Game.SetCoins(coins);
        Game.States.GoToState<SlotsState>();
        Assert.True(Host.RunUntil(() => World.FindComponent<SlotMachineScene>() is { IsActiveAndEnabled: true } && World.Find("LoadingCanvas") is not { ChildCount: > 0 }, 300), "The slot machine did not open.");
        Host.RunFrames(2);
    }

    public uint Seed { get; }

    public BootedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public Inventory Currency => Game.Currency;

    public long Coins => Currency.GetCount("coin");

    public long StoredCoins => Game.Store.ReadInt64(ProfileKeys.Currency);

    public SlotMachineScene Scene => World.FindComponent<SlotMachineScene>()!;

    public DialogManager Ui => DialogManager.Instance!;

    public bool OutOfCoinsOpen => Ui.OpenDialogs.OfType<OutOfCoinsDialog>().Any();

    /// <summary>A short press of SPIN, as a player's tap makes it.</summary>
    public void TapSpin() => Host.Tap(SlotMachineScreen.SpinButtonName);

    /// <summary>Holds the pointer on SPIN for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldSpin(float seconds)
    {
        var at = Host.ScreenCenterOf(World.Find(SlotMachineScreen.SpinButtonName)!);
        World.Input.QueuePointerDown(at);
        Host.Step();
        Host.RunFor(seconds - Host.FrameTime);
        World.Input.QueuePointerUp(at);
        Host.Step();
    }

    /// <summary>Runs until the reels of the spin on screen have all stopped.</summary>
    public void Settle() => Assert.True(Host.RunUntil(() => !Scene.IsSpinning, 600), "The reels did not stop.");

    public void Dispose() => Game.Dispose();
}
