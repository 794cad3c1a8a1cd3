using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Game.Table.Paytables;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The video-poker table: loads the chosen variant, lets the player bet and hold cards, and sends DEAL, DRAW
/// and the double-up to its <see cref="VideoPokerRound{TCard}"/>; its animators show what the round settled
/// (<see cref="TableDealAnimator"/>, <see cref="TableDrawAnimator"/>, the double-up's reveal) over its deck
/// (<see cref="TableDeck"/>) and its messages (<see cref="TableMessages"/>). The five cards on the table are
/// the main hand; on a multi-hand screen every other hand is a <see cref="VideoPokerHandView"/> that mirrors
/// the main hand's deal and holds, and the round draws for it from its own copy of the deck. The table sits in
/// the machine shell, which keeps MENU, the bet amount, the credit readout and the out-of-coins dialog.
/// </summary>
public partial class VideoPokerScene : GameScreen
{
    public const string CanvasPokerName = "CanvasPoker";
    public const string DealButtonName = "DealButton";
    public const string TableBackgroundName = "TableBackground";
    public const string GoodLuckText = "Good Luck";
    public const string PlayCreditsText = "Play 5 Credits";
    public const string GameOverText = "GAME OVER";
    public const string WinPrefix = "WIN ";

    /// <summary>The variant played when none was chosen, or the chosen one does not exist.</summary>
    public const string FallbackGame = "JacksOrBetter";

    /// <summary>Seconds the blinking message stays shown and stays hidden.</summary>
    public const float FlashInterval = 2f;

    /// <summary>Seconds after a result before the blinking message first shows.</summary>
    public const float FlashDelayAfterDraw = 4f;

    private readonly List<PileDeck> _tablePiles = [];
    private readonly List<Label> _holdLabels = [];
    private readonly List<Button> _pileButtons = [];
    private readonly List<VideoPokerHandView> _hands = [];
    private readonly AudioSource?[] _cardDealSound = new AudioSource?[5];
    private Timeline? _timeline;

    public VideoPokerScene()
    {
        Messages = new TableMessages(this);
        DealAnimator = new TableDealAnimator(this);
        DrawAnimator = new TableDrawAnimator(this);
        Keys = new TableKeys(this);
    }

    /// <summary>The five table positions, left to right, one card each.</summary>
    public IReadOnlyList<PileDeck> TablePiles => _tablePiles;

    /// <summary>The hold marks, one per position: the first text label under each table pile.</summary>
    public IReadOnlyList<Label> HoldLabels => _holdLabels;

    /// <summary>The buttons over the five table positions, which call <see cref="OnClickPile"/>.</summary>
    public IReadOnlyList<Button> PileButtons => _pileButtons;

    /// <summary>The hand views: N − 1 of them on a screen of N hands.</summary>
    public IReadOnlyList<VideoPokerHandView> Hands => _hands;

    /// <summary>One deal sound per position.</summary>
    public IReadOnlyList<AudioSource?> CardDealSound => _cardDealSound;

    /// <summary>The deck of this screen, once its piles are built.</summary>
    public TableDeck? Deck { get; internal set; }

    public PileDeck? DrawPile => Deck?.DrawPile;

    public PileDeck? WastePile => Deck?.WastePile;

    /// <summary>What the table writes over its felt.</summary>
    public TableMessages Messages { get; }

    /// <summary>Turns over the cards of a paid deal.</summary>
    public TableDealAnimator DealAnimator { get; }

    /// <summary>Shows a settled draw and its result.</summary>
    public TableDrawAnimator DrawAnimator { get; }

    internal TableKeys Keys { get; }

    /// <summary>Hands in play per deal; 0 when none is stored.</summary>
    public int ExtraHandCount { get; private set; }

    public VideoPokerGame? VideoPokerGame { get; private set; }

    public VideoPokerPaytableView? PaytableView { get; internal set; }

    /// <summary>The button of the object "DealButton".</summary>
    public Button? DealButton { get; internal set; }

    /// <summary>BET ONE and BET MAX, bound for the keyboard.</summary>
    public Button? BetOneButton { get; internal set; }

    public Button? BetMaxButton { get; internal set; }

    /// <summary>The blinking message.</summary>
    public SceneObject? FlashingInfo { get; internal set; }

    public Label? FlashingInfoLabel { get; internal set; }

    public Label? WinTitleLabel { get; internal set; }

    public Label? GameNameLabel { get; internal set; }

    public Label? CurrentWinLabel { get; internal set; }

    public Image? WinBackground { get; internal set; }

    /// <summary>The table colour.</summary>
    public Image? Background { get; internal set; }

    /// <summary>The container of the hand views.</summary>
    public SceneObject? HandsObject { get; internal set; }

    /// <summary>The credit readout, whose count-up the win readout flashes along with.</summary>
    public VideoPokerCreditsDisplay? CreditsDisplay { get; internal set; }

    public AudioSource? WinAnticipateSound { get; internal set; }

    public AudioSource? HoldClickSound { get; internal set; }

    /// <summary>The hint and the trainer.</summary>
    public TableHint? Hint { get; internal set; }

    /// <summary>The double-up game, once there is one; without it no double is offered.</summary>
    public IVideoPokerDoubleUp? DoubleUp { get; internal set; }

    public bool IsPortrait { get; private set; }

    /// <summary>The five cards of the main hand as last evaluated.</summary>
    public IReadOnlyList<Card> CurrentCards => CurrentCardList;

    /// <summary>Seconds per card of a deal or a draw, from the stored deal speed.</summary>
    public float DealTime { get; private set; } = 0.3f;

    /// <summary>The extra hands of a draw turn a row at a time (the fastest speed), not card by card.</summary>
    public bool TurnsRowByRow { get; private set; }

    /// <summary>Seconds per card of the double-up's reveal.</summary>
    public float RevealTime { get; } = 0.5f;

    /// <summary>A deal or draw is under way; further deal requests are ignored.</summary>
    public bool Dealing { get; internal set; }

    public TableState State { get; internal set; }

    /// <summary>The timeline of the deal or draw under way, or null.</summary>
    public Timeline? CurrentTimeline => _timeline is { IsActive: true } ? _timeline : null;

    /// <summary>Coins per credit: the stored denomination.</summary>
    public static long Denomination => BetDenomination.Read();

    /// <summary>Coins bet per hand: the denomination times the credits of the paytable view.</summary>
    public long PerHandBet => CoinMath.CappedProduct(Denomination, Credits);

    public int Credits => PaytableView?.GetBetMultiple() ?? 1;

    /// <summary>What one deal costs: the per-hand bet times the hands in play; the round charges the same.</summary>
    public long TotalBet => ExtraHandCount > 1 ? CoinMath.CappedProduct(PerHandBet, ExtraHandCount) : PerHandBet;

    internal List<Card> CurrentCardList { get; } = [];

    internal VideoPokerDealButton? DealControl { get; private set; }

    /// <summary>A table position as the layout builds it: its pile, its hold mark and the button over it.</summary>
    internal void AddPosition(PileDeck pile, Label holdLabel, Button button)
    {
        _tablePiles.Add(pile);
        _holdLabels.Add(holdLabel);
        _pileButtons.Add(button);
    }

    internal void AddHands(IEnumerable<VideoPokerHandView> hands) => _hands.AddRange(hands);

    internal void SetDealSound(int position, AudioSource sound) => _cardDealSound[position] = sound;

    /// <summary>Every button under "CanvasPoker" stops taking taps.</summary>
    public void DisableUI() => SetButtonsInteractable(false);

    /// <summary>Every button under "CanvasPoker" takes taps again.</summary>
    public void EnableUI() => SetButtonsInteractable(true);

    public void PlayDealSoundForCard(int i)
    {
        if (i >= 0 && i < _cardDealSound.Length)
        {
            _cardDealSound[i]?.Play();
        }
    }

    /// <summary>A new timeline on the table, which <see cref="CurrentTimeline"/> answers with while it runs.</summary>
    internal Timeline NewTimeline()
    {
        _timeline = World.Tweens.Timeline();
        _timeline.SetTarget(GameObject);
        return _timeline;
    }

    internal void TakeCurrentCards()
    {
        CurrentCardList.Clear();
        foreach (var pile in _tablePiles)
        {
            CurrentCardList.Add(pile.LastCard()!);
        }
    }

    protected override void OnEnable()
    {
        GameEvents.VideoPokerDoubleUpEventHandler += OnDoubleUpButton;
        GameEvents.VideoPokerBet1EventHandler += OnBet1Button;
        GameEvents.VideoPokerBet5EventHandler += OnBet5Button;
        GameEvents.VideoPokerDealEventHandler += OnDealButton;
        EngineEvents.UIOpenPaytableDialog += OnPaytableTapped;
        Keys.Clear();
        World.Input.KeyPressed += Keys.OnKeyPressed;
    }

    // Closing the game between DOUBLE and the pick keeps the win: the stake comes back before the quit's save.
    protected override void OnApplicationQuit() => Round?.ReturnUnpickedStake();

    protected override void OnDisable()
    {
        GameEvents.VideoPokerDoubleUpEventHandler -= OnDoubleUpButton;
        GameEvents.VideoPokerBet1EventHandler -= OnBet1Button;
        GameEvents.VideoPokerBet5EventHandler -= OnBet5Button;
        GameEvents.VideoPokerDealEventHandler -= OnDealButton;
        EngineEvents.UIOpenPaytableDialog -= OnPaytableTapped;
        World.Input.KeyPressed -= Keys.OnKeyPressed;
        UnloadVideoPokerGame();

        // Left before the animation reached the result: the readouts elsewhere show the settled balance.
        Shell?.Wallet?.Show();
    }

    protected override void Start()
    {
        Log.Info("Start video poker scene");
        if (GameObject.Find(TableBackgroundName) is { } tableBackground)
        {
            IsPortrait = true;
            if (tableBackground.Width > 0 && tableBackground.Height / tableBackground.Width <= 1.4f && HandsObject != null)
            {
                HandsObject.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 0.7f);
            }
        }

        var factory = CardFactory.Instance ?? throw new InvalidOperationException("The table has no card factory.");
        Deck?.Generate(factory);
        Deck?.UpdateSkin();
    }

    protected override void Update()
    {
        if (VideoPokerGame == null)
        {
            LoadVideoPokerGame(GameGlobals.CurrentVideoPokerGame);
        }

        Keys.Read(World.Input, DialogManager.Instance);
        Messages.FlashWinWhileCounting(World.Time.DeltaTime);
        if (State is TableState.Initial or TableState.Drawn)
        {
            Messages.UpdateFlashingMessage(World.Time.DeltaTime);
        }
    }

    private void SetButtonsInteractable(bool interactable)
    {
        var canvas = GameObject.Find(CanvasPokerName);
        if (canvas == null)
        {
            return;
        }

        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.Interactable = interactable;
        }
    }
}
