using System.Diagnostics.CodeAnalysis;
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
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Hint;
using RoyalDraw.Game.Table.Paytables;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The video-poker table: loads the chosen variant, keeps the deck, takes the bet, deals, lets the player
/// hold cards, draws, pays and offers the double-up. The five cards on the table are the main hand; on a
/// multi-hand screen every other hand is a <see cref="VideoPokerHandView"/> that mirrors the main hand's
/// deal and holds and draws from its own copy of the deck.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The state field and its enumeration are named by design.")]
public partial class VideoPokerScene : ZoScene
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
    public List<pileDeck> tablePiles = [];

    /// <summary>The hold marks, one per position: the first text label under each table pile.</summary>
    public List<Label> holdLabels = [];

    public pileDeck? drawPile;

    public pileDeck? wastePile;

    /// <summary>The cards of the deck this screen made.</summary>
    public List<Card> cardList = [];

    public Card? jokerOne;

    public Card? jokerTwo;

    /// <summary>Hands in play per deal; 0 when none is stored.</summary>
    public int extraHandCount;

    /// <summary>Coins paid for the last result: the stake of the double-up game.</summary>
    public long lastWinTotal;

    public VideoPokerGame? videoPokerGame;

    public VideoPokerPaytableView? paytableView;

    /// <summary>The button of the object "DealButton".</summary>
    public Button? dealButton;

    /// <summary>The blinking message.</summary>
    public SceneObject? flashingInfo;

    public Label? flashingInfoLabel;

    public Label? winTitleLabel;

    public Label? gameNameLabel;

    public Label? currentWinLabel;

    public Image? winBackground;

    /// <summary>The table colour.</summary>
    public Image? background;

    /// <summary>The container of the hand views.</summary>
    public SceneObject? handsObject;

    public bool isPortrait;

    /// <summary>The five cards of the main hand as last evaluated.</summary>
    public List<Card> currentCards = [];

    public float dealTime = 0.3f;

    public float revealTime = 0.5f;

    /// <summary>A deal or draw is under way; further deal requests are ignored.</summary>
    public bool dealing;

    public GameState state;

    public float flashMessageTimer;

    /// <summary>One deal sound per position.</summary>
    public AudioSource?[] cardDealSound = new AudioSource?[5];

    public AudioSource? winAnticipateSound;

    public AudioSource? holdClickSound;

    /// <summary>The hand views: N − 1 of them on a screen of N hands.</summary>
    public List<VideoPokerHandView> hands = [];

    /// <summary>The hint and the trainer.</summary>
    public TableHint? hint;

    /// <summary>The double-up game, once there is one; without it no double is offered.</summary>
    public IVideoPokerDoubleUp? doubleUp;

    private SceneObject? _variantObject;
    private VideoPokerDealButton? _dealControl;
    private Timeline? _timeline;

    public enum GameState
    {
        initial = 0,
        dealt = 1,
        drawn = 2,
        doubleup = 3,
        doubleuppicked = 4,

        /// <summary>Never entered.</summary>
        gameover = 5,
    }

    /// <summary>The timeline of the deal or draw under way, or null.</summary>
    public Timeline? currentTimeline => _timeline is { IsActive: true } ? _timeline : null;

    /// <summary>Coins per credit: the stored denomination.</summary>
    public static long Denomination => BetDenomination.Read();

    /// <summary>Coins bet per hand: the denomination times the credits of the paytable view.</summary>
    public long PerHandBet => checked(Denomination * Credits);

    public int Credits => paytableView?.GetBetMultiple() ?? 1;

    /// <summary>What one deal costs: the per-hand bet times the hands in play.</summary>
    public long TotalBet => extraHandCount > 1 ? checked(PerHandBet * extraHandCount) : PerHandBet;

    protected override void OnEnable()
    {
        ZoGameNotifications.VideoPokerChangeBetHandler += OnChangeBetButton;
        ZoGameNotifications.VideoPokerMenuEventHandler += OnMenuButton;
        ZoGameNotifications.VideoPokerDoubleUpEventHandler += OnDoubleUpButton;
        ZoGameNotifications.VideoPokerBet1EventHandler += OnBet1Button;
        ZoGameNotifications.VideoPokerBet5EventHandler += OnBet5Button;
        ZoGameNotifications.VideoPokerDealEventHandler += OnDealButton;
    }

    protected override void OnDisable()
    {
        ZoGameNotifications.VideoPokerChangeBetHandler -= OnChangeBetButton;
        ZoGameNotifications.VideoPokerMenuEventHandler -= OnMenuButton;
        ZoGameNotifications.VideoPokerDoubleUpEventHandler -= OnDoubleUpButton;
        ZoGameNotifications.VideoPokerBet1EventHandler -= OnBet1Button;
        ZoGameNotifications.VideoPokerBet5EventHandler -= OnBet5Button;
        ZoGameNotifications.VideoPokerDealEventHandler -= OnDealButton;
        unloadVideoPokerGame();
    }

    protected override void Start()
    {
        Log.Info("Start video poker scene");
        if (GameObject.Find(TableBackgroundName) is { } tableBackground)
        {
            isPortrait = true;
            if (tableBackground.Width > 0 && tableBackground.Height / tableBackground.Width <= 1.4f && handsObject != null)
            {
                handsObject.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 0.7f);
            }
        }

        generateCards();
        updateDeckSkin();
    }

    protected override void Update()
    {
        if (videoPokerGame == null)
        {
            loadVideoPokerGame(ZoGlobals.currentVideoPokerGame);
        }

        ReadKeys();
        if (state is GameState.initial or GameState.drawn)
        {
            UpdateFlashingMessage();
        }
    }

    /// <summary>The 52 cards onto the draw pile by suit and rank; a card the factory cannot make is reported and left out.</summary>
    public void generateCards()
    {
        var factory = CardFactory.Instance ?? throw new InvalidOperationException("The table has no card factory.");
        for (var suit = 0; suit <= 3; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                var card = TryMakeCard(() => factory.getCard(suit, rank), suit, rank);
                if (card != null)
                {
                    cardList.Add(card);
                    drawPile?.addCard(card);
                }
            }
        }

        drawPile?.drawDeck();
    }

    /// <summary>Refreshes the picture of every card of the deck.</summary>
    public void updateDeckSkin()
    {
        foreach (var card in cardList)
        {
            card.updateDeckSkin();
        }
    }

    public void playDealSoundForCard(int i)
    {
        if (i >= 0 && i < cardDealSound.Length)
        {
            cardDealSound[i]?.Play();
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
        flashMessageTimer -= World.Time.DeltaTime;

        // The timer counts down in float frame steps; a hair above zero at its last frame counts as run out.
        if (flashMessageTimer > 1e-4f || flashingInfo == null)
        {
            return;
        }

        if (flashingInfo.ActiveSelf)
        {
            flashingInfo.SetActive(false);
        }
        else if (!dealing)
        {
            if (flashingInfoLabel != null)
            {
                flashingInfoLabel.Text = flashingInfoLabel.Text == GoodLuckText ? PlayCreditsText : GoodLuckText;
            }

            flashingInfo.SetActive(true);
        }

        flashMessageTimer = FlashInterval;
    }
}
