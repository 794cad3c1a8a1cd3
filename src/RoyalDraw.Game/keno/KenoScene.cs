using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The keno screen of one form: the cards and, on the four-card screen, the control card; the pick and bet
/// controls; the draw of twenty balls that fall and stack two to a row; the pay, the bonus spins and
/// automatic play. The money and the rules are the <see cref="KenoGame"/>'s; this screen shows them.
/// </summary>
public partial class KenoScene : GameScreen
{
    public const int KenoMaxBetMultiple = 10;
    public const int ControlCardIndex = -1;
    public const string CanvasKenoName = "CanvasKeno";
    public const string StartButtonName = "StartButton";
    public const string WinPrefix = "WIN ";
    public const string BonusWinPrefix = "BONUS WIN ";
    public const string BetPrefix = "BET ";

    /// <summary>Seconds a ball takes to fall.</summary>
    public const float BallDropSeconds = 0.3f;

    /// <summary>The pause after a draw before the next spin or automatic deal.</summary>
    public const float AfterDrawSeconds = 1f;

    private readonly List<int> _hot = [];
    private readonly List<int> _cold = [];
    private bool _subscribed;
    private Economy.Wallet? _wallet;

    public KenoForm Form { get; set; } = KenoForm.SingleCard;

    public KenoGame? Game { get; private set; }

    public List<KenoPaytableView> KenoCards { get; } = [];

    public KenoPaytableSwitch? ControlCard { get; set; }

    /// <summary>One toggle per card, then none: the control card's own toggle is <see cref="ControlCardButton"/>.</summary>
    public List<Button> CardButtons { get; } = [];

    public Button? ControlCardButton { get; set; }

    /// <summary>The twenty balls, each with a label child for its number.</summary>
    public List<SceneObject> KenoBalls { get; } = [];

    /// <summary>Element n − 1 is set once number n is drawn in the current draw.</summary>
    public bool[] HitNumbers { get; } = new bool[Keno.BoardSize];

    public int SelectedCard { get; private set; }

    public bool UiEnabled { get; private set; } = true;

    public bool RoundOnePlayed { get; private set; }

    public bool ResultDisplayed { get; private set; }

    public bool AutoSpinActive { get; private set; }

    public bool KenoBonusSpinsEnabled => Form.BonusSpinsEnabled;

    public bool BonusSpinsActive => Game?.BonusSpinsActive ?? false;

    public int BonusSpinsLeft => Game?.BonusSpinsLeft ?? 0;

    public Label? WinLabel { get; set; }

    public Label? BetMultiplierLabel { get; set; }

    public Label? BetAmount { get; set; }

    public Label? SelectedCardText { get; set; }

    public VideoPokerCreditsDisplay? CreditsValue { get; set; }

    /// <summary>The ball stack's anchor: its world height is the middle of the stack.</summary>
    public SceneObject? BottomPaytable { get; set; }

    public SceneObject? HotColdPopupObject { get; set; }

    public HotColdPopup? HotColdPopup { get; set; }

    public KenoBonusSpinView? BonusSpinStatus { get; set; }

    public KenoOddsPanel? OddsPanel { get; set; }

    public AudioSource? DropSound { get; set; }

    public AudioSource? HitSound { get; set; }

    public SpinButton? StartButton { get; set; }

    public Button? MenuButton { get; set; }

    public Button? BetControlButton { get; set; }

    public Button? BuyCreditsButton { get; set; }

    public Button? HotColdButton { get; set; }

    public Button? OddsButton { get; set; }

    public Button? QuikPickButton { get; set; }

    public Button? EraseButton { get; set; }

    public Button? BetOneButton { get; set; }

    public Button? BetMaxButton { get; set; }

    public Button? EraseAllButton { get; set; }

    public Button? QuikPickAllButton { get; set; }

    /// <summary>Holds every control the draw disables.</summary>
    public SceneObject? CanvasKeno { get; set; }

    /// <summary>The draw being shown, until its last step.</summary>
    public Timeline? CurrentTimeline { get; private set; }

    public KenoPaytableView CurrentCard => KenoCards[Math.Max(0, SelectedCard)];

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
        GameEvents.VideoPokerChangeBetHandler += OnChangeBetButton;
        GameEvents.VideoPokerMenuEventHandler += OnMenuButton;
        _wallet = GameApplication.Wallet();
        _wallet?.ShownBalance.Bind(OnShownBalance, runNow: false);
        _subscribed = true;
    }

    protected override void OnDisable()
    {
        // Left before the pay step: the readouts elsewhere show the settled balance.
        GameApplication.Wallet()?.Show();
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
        GameEvents.VideoPokerChangeBetHandler -= OnChangeBetButton;
        GameEvents.VideoPokerMenuEventHandler -= OnMenuButton;
        _wallet?.ShownBalance.Unbind(OnShownBalance);
        _wallet = null;
        _subscribed = false;
    }

    protected override void Update() => ReadKeys();

    /// <summary>Runs once when the screen starts: the round, the readouts, the history and the first card.</summary>
    public void InitGame()
    {
        var wallet = GameApplication.Wallet() ?? new Economy.Wallet(new Economy.Inventory(GameApplication.CurrencyInventoryName), () => false);
        var store = Preferences.Store;
        Game = new KenoGame(Form, wallet, RNGManager.For(World), SystemRandom.FromTicks(World.Clock.UtcTicks), store, KenoHitHistory.Load(store))
        {
            Denomination = BetDenomination.Read(),
        };
        for (var i = 0; i < KenoCards.Count && i < Game.Cards.Count; i++)
        {
            KenoCards[i].Card = Game.Cards[i];
            KenoCards[i].ClearResult();
            KenoCards[i].RefreshMarks();
            KenoCards[i].FourTimesIcon?.SetActive(false);
            KenoCards[i].WinStarImage?.SetActive(false);
        }

        SetText(BetAmount, MoneyFormat.Denomination(Game.Denomination));
        SetText(WinLabel, string.Empty);
        CreditsValue?.SetAmount(wallet.ShownBalance.Value);
        UpdateHotColdList();
        if (ControlCard != null)
        {
            foreach (var card in KenoCards)
            {
                card.Card!.SetBetMultiple(0);
                card.Card.Erase();
                card.RefreshMarks();
            }
        }

        OnCardSelect(0);
        UpdateBetLabel();
        SetInteractable(StartButton?.Button, false);
        if (ControlCard == null)
        {
            SetInteractable(BetMaxButton, false);
        }

        BonusSpinStatus?.GameObject.SetActive(false);
        OddsPanel?.Show(CurrentCard.Card!, Game.Denomination, Form);
    }

    /// <summary>The hot and cold numbers of the history go to the popup, cold first.</summary>
    public void UpdateHotColdList()
    {
        if (Game == null)
        {
            return;
        }

        Game.History.HotAndCold(_hot, _cold);
        HotColdPopup?.SetColdWithList(_cold);
        HotColdPopup?.SetHotWithList(_hot);
    }

    private void OnShownBalance(long old, long now)
    {
        // During a draw the readout waits for the pay step; otherwise it follows the balance (a purchase).
        if (UiEnabled)
        {
            CreditsValue?.SetAmount(now);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null)
        {
            button.Interactable = interactable;
        }
    }
}
