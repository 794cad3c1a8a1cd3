using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Takes the game straight to a video-poker table once the main scene is up, instead of leaving it in the
/// lobby, and presses DEAL/DRAW a number of times there, each once the last deal or draw has ended. The
/// command line uses it to start at a table and to take screenshots of one.
/// </summary>
public sealed class TableAutostart : Component
{
    /// <summary>Seconds between the end of one deal or draw and the next press.</summary>
    public const float PressPause = 0.3f;

    private VideoPokerScene? _table;
    private float _pause;
    private bool _entered;

    /// <summary>The variant's class name, as the lobby stores it.</summary>
    public string game { get; set; } = VideoPokerScene.FallbackGame;

    /// <summary>Hands of the table: 1, 3, 5, 10, 25 or 50.</summary>
    public int hands { get; set; } = 1;

    /// <summary>DEAL/DRAW presses still to make.</summary>
    public int presses { get; set; }

    /// <summary>A root object that carries the autostart, in <paramref name="world"/>.</summary>
    public static TableAutostart Create(World world, string game, int hands, int presses)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!VariantCatalogue.TryGet(game, out _))
        {
            throw new ArgumentException($"There is no video poker game \"{game}\".", nameof(game));
        }

        if (!VideoPokerTableLayout.HandCounts.Contains(hands))
        {
            throw new ArgumentOutOfRangeException(nameof(hands), hands, "Tables have 1, 3, 5, 10, 25 or 50 hands.");
        }

        var autostart = world.CreateRoot(nameof(TableAutostart)).AddComponent<TableAutostart>();
        autostart.game = game;
        autostart.hands = hands;
        autostart.presses = presses;
        return autostart;
    }

    protected override void Update()
    {
        if (!_entered)
        {
            Enter();
            return;
        }

        if (presses <= 0 || _table is not { videoPokerGame: not null, dealing: false } table || table.currentTimeline != null)
        {
            _pause = PressPause;
            return;
        }

        _pause -= World.Time.DeltaTime;
        if (_pause > 0f || table.dealButton is not { Interactable: true } button)
        {
            return;
        }

        presses--;
        _pause = PressPause;
        button.Click();
    }

    private void Enter()
    {
        var states = ZoGlobals.GetManager<ZoGameStateManager>();
        if (states?.CurrentState() == null)
        {
            return;
        }

        _entered = true;
        ZoPrefs.Store.SetInt(ZoPrefKeys.VideoPokerHandCount, hands);
        ZoGlobals.currentVideoPokerGame = game;
        ZoGameState? state = hands switch
        {
            1 => ZoGlobals.GetManager<VideoPokerState>(),
            3 => ZoGlobals.GetManager<MultihandVideoPokerState>(),
            5 => ZoGlobals.GetManager<FiveHandVideoPokerState>(),
            10 => ZoGlobals.GetManager<TenHandVideoPokerState>(),
            25 => ZoGlobals.GetManager<TwentyHandVideoPokerState>(),
            _ => ZoGlobals.GetManager<FiftyHandVideoPokerState>(),
        };
        if (state == null)
        {
            Log.Warning("There is no table state for " + hands + " hands.");
            return;
        }

        Log.Info("Straight to the " + hands + "-hand table of " + game);
        states.PushGameState(state);
        _table = World.FindIncludingInactive(VideoPokerTableLayout.ScreenName(hands))?.GetComponent<VideoPokerScene>();
    }
}
