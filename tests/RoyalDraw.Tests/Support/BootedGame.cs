using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Support;

/// <summary>The whole main scene in a headless host, over a store the test may prepare, with every boot service recorded.</summary>
internal sealed class BootedGame : IDisposable
{
    public BootedGame(MemoryPreferenceStore? store = null, HeadlessOptions? options = null, Action<World>? beforeBuild = null)
    {
        Host = new HeadlessHost(options);
        Store = store ?? new MemoryPreferenceStore();
        Preferences.Use(Host.World, Store);
        Services = new RecordingServices(Host.World).Install();
        beforeBuild?.Invoke(Host.World);
        GameManager = MainScene.Build(Host.World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Store { get; }

    public RecordingServices Services { get; }

    public SceneObject GameManager { get; }

    public GameStateManager States => GameManager.GetComponent<GameStateManager>()!;

    public Inventory Currency => GameApplication.CurrencyInventory()!;

    /// <summary>The world's wallet, made by the profile load of <see cref="Boot"/>.</summary>
    public Wallet Wallet => World.GetService<Wallet>()!;

    /// <summary>Sets the balance as a stored profile would hold it: in the inventory, taken up by the wallet, and saved.</summary>
    public void SetCoins(long coins)
    {
        Currency.SetValueSilently(Wallet.CoinItem, coins);
        Wallet.Reload();
        GameApplication.SaveProfileToPrefs();
    }

    /// <summary>The first frame: every component starts, the profile loads and the boot routine runs.</summary>
    public BootedGame Boot()
    {
        Host.Step();
        return this;
    }

    /// <summary>Boots and lets the first screen switch finish.</summary>
    public BootedGame BootAndSettle()
    {
        Boot();
        Host.RunFrames(3);
        return this;
    }

    public T State<T>()
        where T : GameState => GameManager.GetComponent<T>()!;

    public void Dispose() => Host.Dispose();
}
