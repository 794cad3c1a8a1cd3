using System.Globalization;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The slot machine: a short press of SPIN (or Space) asks the round for a settled spin, then the reels scroll
/// down and stop one after another on the drawn stops and the winning lines are stroked across them. A long press
/// plays automatically until the coins run out or SPIN is pressed again. The round has already saved the win;
/// the coin readouts hear of it when the last reel stops. BET ONE (or B) steps the credits a line.
/// </summary>
public partial class SlotMachineScene : GameScreen
{
    public const float FirstStop = 0.8f;
    public const float StopInterval = 0.5f;

    /// <summary>The pause between one automatic spin's last stop and the next spin.</summary>
    public const float AutoPause = 0.8f;

    /// <summary>The symbol icons of the nine cells at rest, reel by reel, top row first.</summary>
    public Image[,] Cells { get; } = new Image[3, 3];

    /// <summary>Each reel's rolling icons: the one above the window, then those of the three rows at rest.</summary>
    internal Image[,] ReelSymbols { get; } = new Image[3, 4];

    public Image[,] CellFaces { get; } = new Image[3, 3];

    /// <summary>The stroke of each pay line, shown when the line wins.</summary>
    public IReadOnlyList<SceneObject> LineStrokes => _lineStrokes;

    public Label? WinText { get; internal set; }

    public Label? BetText { get; internal set; }

    public Label? ReturnLabel { get; internal set; }

    public SpinButton? StartButton { get; internal set; }

    /// <summary>Credits bet a line, stepped by BET ONE.</summary>
    public int Credits { get; private set; } = 1;

    private readonly List<SceneObject> _lineStrokes = [];
    private SlotMachineRound? _round;
    private MachineShell? _shell;
    private SlotSpin? _spin;
    private readonly SlotReelMotion?[] _motions = new SlotReelMotion?[3];
    private readonly int[] _restStops = new int[3];
    private readonly Picture?[] _icons = new Picture?[Enum.GetValues<SlotSymbol>().Length];
    private float _elapsed;
    private bool _resultShown = true;
    private float _sinceResult;

    public bool IsSpinning => !_resultShown;

    /// <summary>How many reels of the spin on screen have stopped (3 when none is rolling).</summary>
    public int StoppedReels => _resultShown ? 3 : ReelsStoppedAt(_elapsed);

    public bool AutoPlayActive { get; private set; }

    public SlotMachineRound? Round => _round ??= MakeRound();

    public SlotSpin? LastSpin => _spin;

    /// <summary>A short press of SPIN or Space: stops automatic play, or spins.</summary>
    public void OnSpinPressed()
    {
        if (AutoPlayActive)
        {
            StopAutoPlay();
            return;
        }

        OnSpin();
    }

    /// <summary>A long press of SPIN: automatic play starts, with a spin now unless the reels are rolling.</summary>
    public void OnAutoSpin()
    {
        if (AutoPlayActive)
        {
            return;
        }

        AutoPlayActive = true;
        StartButton?.EnableAutoSpin();
        OnSpin();
    }

    public void StopAutoPlay()
    {
        AutoPlayActive = false;
        StartButton?.DisableAutoSpin();
    }

    public void OnSpin()
    {
        if (IsSpinning || Round is not { } round)
        {
            return;
        }

        var spin = round.Spin(BetDenomination.Read(), Credits);
        if (spin == null)
        {
            StopAutoPlay();
            Shell?.OutOfCoins();
            return;
        }

        _spin = spin;
        _elapsed = 0f;
        for (var reel = 0; reel < _motions.Length; reel++)
        {
            // The reels leave from where they stand; the spin already knows where they land.
            _motions[reel] = new SlotReelMotion(_restStops[reel], spin.Stops[reel], FirstStop + (reel * StopInterval));
        }

        _resultShown = false;
        ClearHighlights();
        SetText(WinText, "Good luck!");
    }

    public void OnBetOne()
    {
        if (IsSpinning)
        {
            return;
        }

        Credits = (Credits % SlotMachineRound.MaxCredits) + 1;
        ShowBet();
    }

    /// <summary>MENU: the shell leaves for the slots menu.</summary>
    public void OnMenuButton() => Shell?.Menu();

    /// <summary>The frame the machine sits in: MENU and the out-of-coins dialog.</summary>
    public MachineShell? Shell => _shell ??= GetComponent<MachineShell>();

    internal void AddLineStroke(SceneObject stroke) => _lineStrokes.Add(stroke);

    protected override void OnEnable()
    {
        if (GameGlobals.CurrentMachine.Length > 0 && GameGlobals.CurrentMachine != ClassicSevensMachine.MachineName)
        {
            Engine.Diagnostics.Log.Warning("There is no machine " + GameGlobals.CurrentMachine + "; Classic Sevens is shown.");
        }

        GameEvents.SpinEventHandler += OnSpinPressed;
        GameEvents.AutoSpinEventHandler += OnAutoSpin;
        var machine = ClassicSevensMachine.Definition;
        SetText(ReturnLabel, SlotMachineDefinition.ReturnText(SlotReturns.Of(machine)));
        LoadIcons();
        if (_spin == null)
        {
            ShowStops([0, 0, 0], stopped: 3);
        }

        ShowBet();
    }

    protected override void OnDisable()
    {
        GameEvents.SpinEventHandler -= OnSpinPressed;
        GameEvents.AutoSpinEventHandler -= OnAutoSpin;
        StopAutoPlay();
        if (_spin is { } spin && !_resultShown)
        {
            // Leaving mid-spin: the reels stand on the drawn stops and the readouts hear of the win now.
            ShowStops(spin.Stops, stopped: 3);
            ShowResult(spin);
        }
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.Focused == null && DialogManager.Instance is not { ActiveDialogCount: > 0 })
        {
            if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
            {
                OnSpinPressed();
            }
            else if (input.GetKeyDown(Key.B))
            {
                OnBetOne();
            }
        }

        if (_resultShown)
        {
            _sinceResult += World.Time.DeltaTime;
            if (AutoPlayActive && _sinceResult >= AutoPause && DialogManager.Instance is not { ActiveDialogCount: > 0 })
            {
                OnSpin();
            }

            return;
        }

        var spin = _spin!;
        _elapsed += World.Time.DeltaTime;
        var stopped = ReelsStoppedAt(_elapsed);
        if (stopped == 3)
        {
            ShowStops(spin.Stops, stopped: 3);
        }
        else
        {
            for (var reel = 0; reel < _motions.Length; reel++)
            {
                ShowRolling(reel, _motions[reel]!, _elapsed);
            }
        }

        if (stopped == 3)
        {
            ShowResult(spin);
        }
    }

    private static int ReelsStoppedAt(float elapsed) => elapsed < FirstStop ? 0 : Math.Min(3, 1 + (int)((elapsed - FirstStop) / StopInterval));

    private SlotMachineRound? MakeRound()
    {
        var wallet = Shell?.Wallet;
        if (wallet == null)
        {
            Engine.Diagnostics.Log.Warning("The slot machine has no coins to play with.");
            return null;
        }

        return new SlotMachineRound(wallet, RNGManager.For(World).Rng, ClassicSevensMachine.Definition);
    }

    private void ShowResult(SlotSpin spin)
    {
        _resultShown = true;
        _sinceResult = 0f;
        foreach (var win in spin.Wins)
        {
            var rows = ClassicSevensMachine.Lines[win.Line];
            for (var reel = 0; reel < 3; reel++)
            {
                CellFaces[reel, rows[reel]].Color = Color.Lerp(SlotSymbols.CellColour, SlotSymbols.LineColours[win.Line], 0.45f);
            }

            LineStrokes[win.Line].SetActive(true);
        }

        // The round credited the win when it drew the stops; the readouts count up to it now.
        Shell?.Wallet?.Show();

        SetText(WinText, spin.Won > 0
            ? "WIN " + spin.Won.ToString("N0", CultureInfo.InvariantCulture) + " · " + string.Join(", ", spin.Wins.Select(w => "line " + (w.Line + 1).ToString(CultureInfo.InvariantCulture) + " " + w.Pay.Name))
            : "No win · spin again");
    }

    private void ClearHighlights()
    {
        foreach (var face in CellFaces)
        {
            face.Color = SlotSymbols.CellColour;
        }

        foreach (var line in LineStrokes)
        {
            line.SetActive(false);
        }
    }

    private void ShowBet()
    {
        var round = Round;
        var cost = round?.CostOf(BetDenomination.Read(), Credits) ?? 0;
        SetText(BetText, "Bet " + Credits.ToString(CultureInfo.InvariantCulture) + " a line × 5 lines = " + cost.ToString("N0", CultureInfo.InvariantCulture) + " coins");
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
