/*
 * Boots a game for the store tests and gives them short ways to reach its services, balance and
 * dialogs. The constructor puts the recording services in place before the world is built, sets
 * the dialog manager before booting and hooks the store's events last, so a test can open the
 * store at once. The helpers that act also run game time, so their effects can be checked on
 * return.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Store;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Store;

/// <summary>The game booted headless with the real dialogs, the test store and the house ads (or a scripted ad service), and the analytics recorded.</summary>
internal sealed class StoreGame : IDisposable
{
    public StoreGame(MemoryPreferenceStore? store = null, IAdMediationService? ads = null)
    {
        // The callback runs while Game is still being constructed, so it must not use the Game
        // property; Analytics is already set by its initializer.
        Game = new BootedGame(store, beforeBuild: world =>
        {
            var services = GameServices.Current;
            services.Analytics = Analytics;
            services.Attribution = Analytics;
            services.AdMediation = ads;
        });
        var services = GameServices.Current;
        services.DialogManager = DialogManager.Instance;
        Game.BootAndSettle();
        StoreDialogs.HookEngineEvents();
    }

    public BootedGame Game { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public World World => Game.World;

    public MemoryPreferenceStore Store => Game.Store;

    public DialogManager Ui => DialogManager.Instance!;

    public PurchaseManager Purchases => PurchaseManager.Instance!;

    public AdManager Ads => WorldLocal.Get<AdManager>()!;

    /// <summary>
    /// The cast throws if another purchase service is installed, so a wrong set-up fails here.
    /// </summary>
    public TestStore TestStore => (TestStore)GameServices.Current.Purchases;

    public long Coins => Game.Currency.GetCount("coin");

    public IEnumerable<string> OpenDialogs => Ui.OpenDialogs.Where(d => !d.IsBeingClosed).Select(d => d.DialogIdentifier);

    public void OpenStore()
    {
        EngineEvents.RaiseUIOpenPurchaseDialog();
        Game.Host.RunFor(1.2f);
    }

    public void Tap(string name)
    {
        Game.Host.Tap(name);
        Game.Host.RunFor(0.2f);
    }

    /// <summary>
    /// Gives null when no such dialog is open or the only one is already closing, which lets tests
    /// assert absence too.
    /// </summary>
    public T? Open<T>()
        where T : Dialog => Ui.OpenDialogs.OfType<T>().FirstOrDefault(d => !d.IsBeingClosed);

    public void Dispose() => Game.Dispose();
}
