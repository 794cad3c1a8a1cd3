using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Machines;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The keno screen of one form: it sends the player's marks, bets and presses to the round
/// (<see cref="KenoGame"/>), which charges, draws and pays, and has its parts show the result: the cards
/// (<see cref="KenoCardViews"/>), the chute (<see cref="KenoBallDraw"/>), the controls and readouts
/// (<see cref="KenoControls"/>) and the panels. The money is settled before a ball falls.
/// </summary>
public partial class KenoScene : GameScreen
{
    public const int KenoMaxBetMultiple = 10;
    public const string CanvasKenoName = "CanvasKeno";
    public const string StartButtonName = "StartButton";
    public const string WinPrefix = "WIN ";
    public const string BonusWinPrefix = "BONUS WIN ";
    public const string BetPrefix = "BET ";

    /// <summary>Before a card's own bet on the four-card form: "CARD 1 BET 10".</summary>
    public const string CardPrefix = "CARD ";
    public const string CurrentText = "CURRENT";

    private readonly List<int> _hot = [];
    private readonly List<int> _cold = [];
    private KenoScreenParts? _parts;
    private KenoMarking? _marking;
    private KenoKeys? _keys;
    private Economy.Wallet? _wallet;
    private bool _subscribed;

    /// <summary>The form played; set with the screen's parts.</summary>
    public KenoForm Form => Parts.Form;

    public KenoGame? Game { get; private set; }

    public KenoCardViews Cards => Parts.Cards;

    public KenoControls Controls => Parts.Controls;

    public HotColdPopup HotColdPopup => Parts.HotCold;

    public KenoOddsPanel OddsPanel => Parts.Odds;

    /// <summary>The free spins' panel; null where the form has no bonus.</summary>
    public KenoBonusSpinView? BonusSpinStatus => Parts.Bonus;

    /// <summary>The balls of the chute, first drawn first.</summary>
    public IReadOnlyList<Engine.Scene.SceneObject> Balls => Parts.Draw.Balls;

    /// <summary>True while the player's controls take presses (no draw on screen).</summary>
    public bool UiEnabled { get; private set; } = true;

    public bool AutoSpinActive { get; private set; }

    /// <summary>True while a draw is on screen, from its first ball to the pause after its pay.</summary>
    public bool IsShowingDraw => Parts.Draw.IsPlaying;

    public bool BonusSpinsActive => Game?.BonusSpinsActive ?? false;

    public int BonusSpinsLeft => Game?.BonusSpinsLeft ?? 0;

    private KenoScreenParts Parts => _parts ?? throw new InvalidOperationException("The keno screen has not been given its parts by its layout.");

    /// <summary>The frame the screen sits in: MENU, the bet amount, the credit readout and the out-of-coins dialog.</summary>
    private MachineShell? Shell => GetComponent<MachineShell>();

    private KenoMarking Marking => _marking ?? throw new InvalidOperationException("The keno screen has not been given its parts by its layout.");

    /// <summary>The layout hands the screen what it built, once.</summary>
    public void Attach(KenoScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (_parts != null)
        {
            throw new InvalidOperationException("The keno screen already has its parts.");
        }

        _parts = parts;
        if (Shell is { } shell)
        {
            // MENU leaves unless a draw is on screen; automatic play may be left, and stops.
            shell.CanLeave = () => UiEnabled || AutoSpinActive;
            shell.Leaving += StopAutoSpin;
            shell.BetChanged += OnBetChanged;
        }

        _marking = new KenoMarking(parts.Cards, parts.Controls);
        _keys = new KenoKeys(parts.Controls);
    }

    protected override void Start() => InitGame();

    protected override void OnEnable()
    {
        if (_subscribed)
        {
            return;
        }

        GameEvents.VideoPokerDealEventHandler += OnDealButton;
        GameEvents.SpinEventHandler += OnDealButton;
        GameEvents.AutoSpinEventHandler += OnAutoSpin;
        GameEvents.VideoPokerBet1EventHandler += OnBet1Button;
        GameEvents.BetMaxEventHandler += OnBetMaxButton;
        GameEvents.QuikPickEventHandler += OnQuikPickButton;
        GameEvents.EraseEventHandler += OnEraseButton;
        GameEvents.HotColdMenuEventHandler += OnHotColdMenuButton;
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        // Left before the pay step: the readouts elsewhere show the settled balance.
        (Shell?.Wallet ?? _wallet)?.Show();
        if (!_subscribed)
        {
            return;
        }

        GameEvents.VideoPokerDealEventHandler -= OnDealButton;
        GameEvents.SpinEventHandler -= OnDealButton;
        GameEvents.AutoSpinEventHandler -= OnAutoSpin;
        GameEvents.VideoPokerBet1EventHandler -= OnBet1Button;
        GameEvents.BetMaxEventHandler -= OnBetMaxButton;
        GameEvents.QuikPickEventHandler -= OnQuikPickButton;
        GameEvents.EraseEventHandler -= OnEraseButton;
        GameEvents.HotColdMenuEventHandler -= OnHotColdMenuButton;

        // Left before the pay step: the readouts elsewhere show the settled balance.
        _wallet?.Show();
        _subscribed = false;
    }

    protected override void Update() => _keys?.Read(World.Input);

    /// <summary>Runs once when the screen starts: the round, the readouts, the history and the first card.</summary>
    public void InitGame()
    {
        var wallet = Shell?.Wallet ?? new Economy.Wallet(new Economy.Inventory(Economy.Wallet.CurrencyInventoryName), () => false);
        _wallet = wallet;
        var store = Preferences.Store;
        Game = new KenoGame(Form, wallet, RNGManager.For(World), SystemRandom.FromTicks(World.Clock.UtcTicks), store, KenoHitHistory.Load(store))
        {
            Denomination = BetDenomination.Read(),
        };
        var owedSpins = Game.ResumeOwedSpins();
        if (owedSpins && Game.Denomination > 0 && Game.Denomination != BetDenomination.Read())
        {
            // The machine goes back to the bet the spins were won at, so the readouts and the next deal agree with them.
            BetDenomination.Write(Game.Denomination);
            Shell?.ShowBet();
        }

        Cards.Attach(Game.Cards);
        Controls.ShowDenomination(Game.Denomination);
        Controls.ShowWin(string.Empty);
        UpdateHotColdList();
        OnCardSelect(0);
        Marking.ShowBet();
        Controls.SetStartInteractable(false);
        if (Cards.Control == null)
        {
            KenoControls.SetInteractable(Controls.BetMax, false);
        }

        BonusSpinStatus?.Close();
        OddsPanel.Show(Cards.Current.Card!, Game.Denomination, Form);
        if (owedSpins)
        {
            ResumeBonus(Game);
        }
    }

    /// <summary>The hot and cold numbers of the history go to the popup, cold first.</summary>
    public void UpdateHotColdList()
    {
        if (Game == null)
        {
            return;
        }

        Game.History.HotAndCold(_hot, _cold);
        HotColdPopup.SetColdWithList(_cold);
        HotColdPopup.SetHotWithList(_hot);
    }
}
