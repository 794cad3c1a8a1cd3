using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Game.Table.Paytables;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The video-poker table: loads the chosen variant, keeps the deck, lets the player bet and hold cards, and
/// shows what its <see cref="VideoPokerRound{TCard}"/> deals, draws, pays and settles in the double-up. The five cards on the table are the main hand; on a
/// multi-hand screen every other hand is a <see cref="VideoPokerHandView"/> that mirrors the main hand's
/// deal and holds, and the round draws for it from its own copy of the deck.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The state field and its enumeration are named by design.")]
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

    /// <summary>The five table positions, left to right, one card each.</summary>
    public List<PileDeck> TablePiles = [];

    /// <summary>The hold marks, one per position: the first text label under each table pile.</summary>
    public List<Label> HoldLabels = [];

    public PileDeck? DrawPile;

    public PileDeck? WastePile;

    /// <summary>The cards of the deck this screen made.</summary>
    public List<Card> CardList = [];

    public Card? JokerOne;

    public Card? JokerTwo;

    /// <summary>Hands in play per deal; 0 when none is stored.</summary>
    public int ExtraHandCount;

    public VideoPokerGame? VideoPokerGame;

    public VideoPokerPaytableView? PaytableView;

    /// <summary>The button of the object "DealButton".</summary>
    public Button? DealButton;

    /// <summary>The blinking message.</summary>
    public SceneObject? FlashingInfo;

    public Label? FlashingInfoLabel;

    public Label? WinTitleLabel;

    public Label? GameNameLabel;

    public Label? CurrentWinLabel;

    public Image? WinBackground;

    /// <summary>The table colour.</summary>
    public Image? Background;

    /// <summary>The container of the hand views.</summary>
    public SceneObject? HandsObject;

    public bool IsPortrait;

    /// <summary>The five cards of the main hand as last evaluated.</summary>
    public List<Card> CurrentCards = [];

    public float DealTime = 0.3f;

    public float RevealTime = 0.5f;

    /// <summary>A deal or draw is under way; further deal requests are ignored.</summary>
    public bool Dealing;

    public TableState State;

    public float FlashMessageTimer;

    /// <summary>One deal sound per position.</summary>
    public AudioSource?[] CardDealSound = new AudioSource?[5];

    public AudioSource? WinAnticipateSound;

    public AudioSource? HoldClickSound;

    /// <summary>The hand views: N − 1 of them on a screen of N hands.</summary>
    public List<VideoPokerHandView> Hands = [];

    /// <summary>The hint and the trainer.</summary>
    public TableHint? Hint;

    /// <summary>The double-up game, once there is one; without it no double is offered.</summary>
    public IVideoPokerDoubleUp? DoubleUp;

    private SceneObject? _variantObject;
    private VideoPokerDealButton? _dealControl;
    private Timeline? _timeline;

    public enum TableState
    {
        Initial = 0,
        Dealt = 1,
        Drawn = 2,
        DoubleUp = 3,
        DoubleUpPicked = 4,

        /// <summary>Never entered.</summary>
        GameOver = 5,
    }

    /// <summary>The timeline of the deal or draw under way, or null.</summary>
    public Timeline? CurrentTimeline => _timeline is { IsActive: true } ? _timeline : null;

    /// <summary>Coins per credit: the stored denomination.</summary>
    public static long Denomination => BetDenomination.Read();

    /// <summary>Coins bet per hand: the denomination times the credits of the paytable view.</summary>
    public long PerHandBet => CoinMath.CappedProduct(Denomination, Credits);

    public int Credits => PaytableView?.GetBetMultiple() ?? 1;

    /// <summary>What one deal costs: the per-hand bet times the hands in play; the round charges the same.</summary>
    public long TotalBet => ExtraHandCount > 1 ? CoinMath.CappedProduct(PerHandBet, ExtraHandCount) : PerHandBet;

    protected override void OnEnable()
    {
        GameEvents.VideoPokerDoubleUpEventHandler += OnDoubleUpButton;
        GameEvents.VideoPokerBet1EventHandler += OnBet1Button;
        GameEvents.VideoPokerBet5EventHandler += OnBet5Button;
        GameEvents.VideoPokerDealEventHandler += OnDealButton;
        EngineEvents.UIOpenPaytableDialog += OnPaytableTapped;
        _pressedKeys.Clear();
        World.Input.KeyPressed += OnKeyPressed;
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
        World.Input.KeyPressed -= OnKeyPressed;
        UnloadVideoPokerGame();

        // Left before the animation reached the result: the readouts elsewhere show the settled balance.
        GameApplication.Wallet()?.Show();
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

        GenerateCards();
        UpdateDeckSkin();
    }

    protected override void Update()
    {
        if (VideoPokerGame == null)
        {
            LoadVideoPokerGame(GameGlobals.CurrentVideoPokerGame);
        }

        ReadKeys();
        FlashWinWhileCounting();
        if (State is TableState.Initial or TableState.Drawn)
        {
            UpdateFlashingMessage();
        }
    }

    /// <summary>The 52 cards onto the draw pile by suit and rank; a card the factory cannot make is reported and left out.</summary>
    public void GenerateCards()
    {
        var factory = CardFactory.Instance ?? throw new InvalidOperationException("The table has no card factory.");
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                var card = TryMakeCard(() => factory.GetCard(suit, rank), suit, rank);
                if (card != null)
                {
                    CardList.Add(card);
                    DrawPile?.AddCard(card);
                }
            }
        }

        DrawPile?.DrawDeck();
    }

    /// <summary>Refreshes the picture of every card of the deck.</summary>
    public void UpdateDeckSkin()
    {
        foreach (var card in CardList)
        {
            card.UpdateDeckSkin();
        }
    }

    public void PlayDealSoundForCard(int i)
    {
        if (i >= 0 && i < CardDealSound.Length)
        {
            CardDealSound[i]?.Play();
        }
    }

    private static Card? TryMakeCard(Func<Card> make, int suit, int rank)
    {
        try
        {
            return make();
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("Card is null!, for " + suit + " " + rank);
            return null;
        }
    }

    private void UpdateFlashingMessage()
    {
        FlashMessageTimer -= World.Time.DeltaTime;

        // The timer counts down in float frame steps; a hair above zero at its last frame counts as run out.
        if (FlashMessageTimer > 1e-4f || FlashingInfo == null)
        {
            return;
        }

        if (FlashingInfo.ActiveSelf)
        {
            FlashingInfo.SetActive(false);
        }
        else if (!Dealing)
        {
            if (FlashingInfoLabel != null)
            {
                FlashingInfoLabel.Text = FlashingInfoLabel.Text == GoodLuckText ? PlayCreditsText : GoodLuckText;
            }

            FlashingInfo.SetActive(true);
        }

        FlashMessageTimer = FlashInterval;
    }
}
