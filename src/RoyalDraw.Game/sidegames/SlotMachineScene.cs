using System.Globalization;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The slot machine: SPIN (or Space) asks the round for a settled spin, then the reels roll and stop one
/// after another on the drawn stops, and the winning lines light up. BET ONE (or B) steps the credits a line.
/// </summary>
public class SlotMachineScene : ZoScene
{
    public const float FirstStop = 0.8f;
    public const float StopInterval = 0.5f;
    public const float RollStep = 0.06f;

    /// <summary>The nine cells, reel by reel, top row first.</summary>
    public Label[,] Cells = new Label[3, 3];

    public Image[,] CellFaces = new Image[3, 3];

    public Label? WinText;

    public Label? BetText;

    public Label? ReturnLabel;

    public Label? MachineTitle;

    public int Credits = 1;

    private SlotMachineRound? _round;
    private SlotSpin? _spin;
    private float _elapsed;
    private float _rollClock;

    public bool IsSpinning => _spin != null && _elapsed < FirstStop + (2 * StopInterval);

    public SlotMachineRound? Round => _round ??= MakeRound();

    public SlotSpin? LastSpin => _spin;

    public void OnSpin()
    {
        if (IsSpinning || Round is not { } round)
        {
            return;
        }

        var spin = round.Spin(BetDenomination.Read(), Credits);
        if (spin == null)
        {
            ZoUIManager.Instance?.OpenCustomDialog<OutOfCoinsDialog>();
            return;
        }

        _spin = spin;
        _elapsed = 0f;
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

    public void OnMenuButton() => LobbyNavigation.Push<SlotsMenuState>();

    protected override void OnEnable()
    {
        if (ZoGlobals.CurrentMachine.Length > 0 && ZoGlobals.CurrentMachine != ClassicSevensMachine.MachineName)
        {
            Engine.Diagnostics.Log.Warning("There is no machine " + ZoGlobals.CurrentMachine + "; Classic Sevens is shown.");
        }

        var machine = ClassicSevensMachine.Definition;
        SetText(ReturnLabel, SlotMachineDefinition.ReturnText(SlotReturns.Of(machine)));
        ShowStops([0, 0, 0], stopped: 3);
        ShowBet();
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.Focused == null && ZoUIManager.Instance is not { ActiveDialogCount: > 0 })
        {
            if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
            {
                OnSpin();
            }
            else if (input.GetKeyDown(Key.B))
            {
                OnBetOne();
            }
        }

        if (_spin is not { } spin || !IsSpinningOrJustStopped())
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        var stopped = _elapsed < FirstStop ? 0 : Math.Min(3, 1 + (int)((_elapsed - FirstStop) / StopInterval));
        _rollClock += World.Time.DeltaTime;
        if (_rollClock >= RollStep || stopped == 3)
        {
            _rollClock = 0f;
            ShowStops(spin.Stops, stopped);
        }

        if (stopped == 3)
        {
            ShowResult(spin);
            _elapsed = float.MaxValue;
        }
    }

    private bool IsSpinningOrJustStopped() => _elapsed < float.MaxValue;

    private SlotMachineRound? MakeRound()
    {
        var currency = ZoApplication.CurrencyInventory();
        if (currency == null)
        {
            Engine.Diagnostics.Log.Warning("The slot machine has no coins to play with.");
            return null;
        }

        return new SlotMachineRound(currency, () => ZoApplication.SaveProfileToPrefs(), World.Random, ClassicSevensMachine.Definition);
    }

    private void ShowStops(IReadOnlyList<int> stops, int stopped)
    {
        var machine = ClassicSevensMachine.Definition;
        for (var reel = 0; reel < 3; reel++)
        {
            var stop = reel < stopped ? stops[reel] : World.Random.Range(0, machine.Strips[reel].Length);
            for (var row = 0; row < 3; row++)
            {
                var symbol = machine.SymbolAt(reel, stop, row);
                Cells[reel, row].Text = SlotSymbols.Text(symbol);
                Cells[reel, row].Color = SlotSymbols.Colour(symbol);
            }
        }
    }

    private void ShowResult(SlotSpin spin)
    {
        foreach (var win in spin.Wins)
        {
            var rows = ClassicSevensMachine.Lines[win.Line];
            for (var reel = 0; reel < 3; reel++)
            {
                CellFaces[reel, rows[reel]].Color = SlotSymbols.LineColours[win.Line];
            }
        }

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
