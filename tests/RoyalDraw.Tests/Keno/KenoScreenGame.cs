using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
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
    /// <summary>
    /// Used both as the template's name and as the dialog's identifier, so the tests can find it
    /// among the open dialogs.
    /// </summary>
    public const string OutOfCoinsDialog = "OutOfCoinsDialog";

    /// <param name="drawsMade">Draws of the seed's twister already made, as by a run before this one on the same store.</param>
    public KenoScreenGame(KenoForm form, long denomination = 5, long? coins = null, uint seed = 2026, MemoryPreferenceStore? store = null, int drawsMade = 0)
    {
        Form = form;
        Seed = seed;
        var twister = new MersenneTwister(seed);
        for (var d = 0; d < drawsMade; d++)
        {
            KenoRound.NextDraw(twister);
        }

        Game = new BootedGame(store, beforeBuild: world =>
        {
            world.Assets.RegisterTemplate(OutOfCoinsDialog, BuildStubDialog);
            world.SetService(new RNGManager(new GeneralRandom(3), twister));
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

    /// <summary>
    /// Looked up at each use and also while inactive, so it can be asked for during loading.
    /// </summary>
    public KenoScene Scene => World.FindIncludingInactive(Form.ScreenName)!.GetComponent<KenoScene>()!;

    public KenoPaytableView Card(int index = 0) => Scene.Cards.Cards[index];

    public long Coins => Currency.GetCount("coin");

    public long StoredCoins => Store.ReadInt64(ProfileKeys.Currency);

    public IReadOnlyList<int> StoredHistory => Store.ReadIntList(ProfileKeys.KenoHitHistory);

    public Button StartButton => World.Find(KenoScene.StartButtonName)!.GetComponent<Button>()!;

    public string Text(string objectName) => World.Find(objectName)!.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>The text of the label object <paramref name="labelName"/> inside <paramref name="objectName"/>.</summary>
    public string Text(string objectName, string labelName) => Object(objectName + "/" + labelName)!.GetComponent<Label>()!.Text;

    /// <summary>True when the object at <paramref name="path"/> ("name", or "name/child") is on screen.</summary>
    public bool Shown(string path) => Object(path) is { ActiveInHierarchy: true };

    /// <summary>The object of this keno screen named by the first part of <paramref name="path"/>, or its descendant the rest of the path names; inactive ones too.</summary>
    public SceneObject? Object(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = Scene.GameObject.Find(slash < 0 ? path : path[..slash]);
        return slash < 0 ? first : first?.Find(path[(slash + 1)..]);
    }

    public string BetLabel => Text(KenoLayout.BetLabelName);

    public string WinLabel => Text(KenoLayout.WinLabelName);

    public string CreditReadout => Text(RoyalDraw.Game.Displays.BetReadouts.CreditsDisplayName);

    /// <summary>What START's second line says: "Hold For Auto", or "Auto Active" during automatic play.</summary>
    public string AutoLabel => Text(KenoScene.StartButtonName, "AutoLabel");

    /// <summary>Ball <paramref name="k"/> (1 first) of the chute.</summary>
    public SceneObject Ball(int k) => Object(KenoLayout.BallPrefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture))!;

    public void TapNumber(int n) => Host.Tap(KenoBoardNames.Number(n));

    /// <summary>A short press of start, as a player's tap makes it.</summary>
    public void TapStart() => Host.Tap(KenoScene.StartButtonName);

    /// <summary>Holds the pointer on start for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldStart(float seconds)
    {
        var at = Host.ScreenCenterOf(World.Find(KenoScene.StartButtonName)!);
        World.Input.QueuePointerDown(at);
        Host.Step();
        // The step above already held the pointer for one frame, so that frame is taken off to
        // make the hold last the given time.
        Host.RunFor(seconds - Host.FrameTime);
        World.Input.QueuePointerUp(at);
        Host.Step();
    }

    /// <summary>
    /// Runs until the draw on screen, its free spins included, has ended: MENU takes a press again (a draw
    /// and its spins keep it off) and the pause after the pay has passed.
    /// </summary>
    public void Settle()
    {
        var menu = Object(RoyalDraw.Game.Table.TableControlsBuilder.MenuButtonName)!.GetComponent<Button>()!;
        Assert.True(Host.RunUntil(() => menu.Interactable, 6000), "The draw did not end.");
        Host.RunFor(KenoBallDraw.AfterDrawSeconds + (2 * Host.FrameTime));
    }

    /// <summary>
    /// The newest award message among the open dialogs, or null when there is none.
    /// </summary>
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
    /// <summary>
    /// Number(7) gives "Number7", the object that a tap on 7 looks for.
    /// </summary>
    public static string Number(int n) => "Number" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
