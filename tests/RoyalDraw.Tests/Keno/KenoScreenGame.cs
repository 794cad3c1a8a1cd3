using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Keno;

/// <summary>
/// The whole game booted into one keno form, with a denomination, a balance, and a seeded Mersenne Twister
/// for the draws whose coming numbers the test can read (<see cref="KenoRound.Upcoming"/>).
/// </summary>
internal sealed class KenoScreenGame : IDisposable
{
    public const string OutOfCoinsDialog = "OutOfCoinsDialog";

    public KenoScreenGame(KenoForm form, long denomination = 5, long? coins = null, uint seed = 2026, MemoryPreferenceStore? store = null)
    {
        Form = form;
        Seed = seed;
        Game = new BootedGame(store, beforeBuild: world =>
        {
            world.Assets.RegisterTemplate(OutOfCoinsDialog, BuildStubDialog);
            world.SetService(new RNGManager(new GeneralRandom(3), new MersenneTwister(seed)));
        });
        Game.BootAndSettle();
        DialogManager.Instance!.LoadDialogCatalogue();
        Store.WriteInt64(ProfileKeys.VideoPokerBet, denomination);
        if (coins is { } c)
        {
            Game.SetCoins(c);
        }

        KenoButton.PlayKeno(form.GameName);
        Assert.True(Host.RunUntil(() => Scene.Game != null && World.Find("LoadingCanvas")!.ChildCount == 0, 120), "The keno screen did not open.");
    }

    public KenoForm Form { get; }

    public uint Seed { get; }

    public BootedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public MemoryPreferenceStore Store => Game.Store;

    public Inventory Currency => Game.Currency;

    public DialogManager Ui => DialogManager.Instance!;

    public KenoScene Scene => World.FindIncludingInactive(Form.ScreenName)!.GetComponent<KenoScene>()!;

    public KenoPaytableView Card(int index = 0) => Scene.KenoCards[index];

    public long Coins => Currency.GetCount("coin");

    public long StoredCoins => Store.ReadInt64(ProfileKeys.Currency);

    public Button StartButton => Scene.StartButton!.Button!;

    public string Text(string objectName) => World.Find(objectName)!.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    public string BetLabel => Scene.BetMultiplierLabel!.Text;

    public string WinLabel => Scene.WinLabel!.Text;

    public void TapNumber(int n) => Host.Tap(KenoBoardNames.Number(n));

    /// <summary>A short press of start, as a player's tap makes it.</summary>
    public void TapStart() => Host.Tap(KenoScene.StartButtonName);

    /// <summary>Holds the pointer on start for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldStart(float seconds)
    {
        var at = Host.ScreenCenterOf(World.Find(KenoScene.StartButtonName)!);
        World.Input.QueuePointerDown(at);
        Host.Step();
        Host.RunFor(seconds - Host.FrameTime);
        World.Input.QueuePointerUp(at);
        Host.Step();
    }

    /// <summary>Runs until the draw on screen, its free spins included, has ended.</summary>
    public void Settle() => Assert.True(Host.RunUntil(() => Scene.CurrentTimeline == null && Scene.UiEnabled && !Scene.BonusSpinsActive, 6000), "The draw did not end.");

    public AwardMessageDialog? Message => Ui.OpenDialogs.OfType<AwardMessageDialog>().LastOrDefault();

    public void Dispose() => Game.Dispose();

    private static SceneObject BuildStubDialog()
    {
        var root = new SceneObject(OutOfCoinsDialog) { Size = new System.Numerics.Vector2(400, 300) };
        root.AddComponent<Dialog>().DialogIdentifier = OutOfCoinsDialog;
        return root;
    }
}

/// <summary>Names of the board's objects.</summary>
internal static class KenoBoardNames
{
    public static string Number(int n) => "Number" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
