/*
 * Boots a game for the support tests and gives them short ways to its wallet, dialogs, store and
 * granted awards. The constructor depends on its order: BootedGame comes first, then the scripted
 * remote settings and the opener are put in place, and only then does the boot run. Services and
 * managers are static, so one instance should be disposed before the next is made.
 */
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.SupportDesk;

/// <summary>The game booted headless with the real dialogs and the support manager, scripted remote values and a recording address opener.</summary>
internal sealed class SupportGame : IDisposable
{
    public SupportGame(MemoryPreferenceStore? store = null)
    {
        Game = new BootedGame(store);
        var services = GameServices.Current;
        services.DialogManager = DialogManager.Instance;
        services.RemoteSettings = Remote;
        UrlOpening.Install(Opener);
        Game.BootAndSettle();
        // Set after the boot, since Support reads the manager's static instance and expects it to
        // exist.
        services.SupportAwards = Support;
        // Fixed build facts, so that tests can compare stored versions exactly.
        ApplicationState.Current.BundleId = "com.royaldraw.desktop";
        ApplicationState.Current.BuildNumber = "57";
        GameApplication.Version = "1.4";
    }

    public BootedGame Game { get; }

    public ScriptedRemoteSettings Remote { get; } = new();

    public SwitchableUrlOpener Opener { get; } = new();

    public SupportManager Support => SupportManager.Instance!;

    public DialogManager Ui => DialogManager.Instance!;

    public long Coins => Game.Currency.GetCount("coin");

    public string UserId => GameApplication.GetUserId();

    public List<string> Completed => Game.Store.ReadStringList(ProfileKeys.SupportAwardsCompleted);

    /// <summary>
    /// A closing dialog stays in OpenDialogs for a while, so it is filtered out here.
    /// </summary>
    public IEnumerable<T> Open<T>()
        where T : Dialog => Ui.OpenDialogs.OfType<T>().Where(d => !d.IsBeingClosed);

    public void Dispose() => Game.Dispose();
}
