using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>
/// The hint and the trainer of a table. The hint marks the best hold of the dealt main hand with its
/// expected pay per credit; the trainer, when switched on, stops a draw to a weaker hold with a warning.
/// Both only read the hand: they change no stored value, no balance and no rule of play. The analysis is
/// worked out off the main thread and comes back through the world's queue; until it does, the hint says
/// "Working…".
/// </summary>
public sealed class TableHint : Component
{
    public const string WorkingText = "Working…";
    public const string EvPrefix = "EV ";

    private HoldAnalysis? _analysis;
    private int _deal;
    private int _requestedFor = -1;
    private string? _chartsAskedFor;
    private bool _wanted;
    private bool _drawWaiting;
    private bool _approvedDraw;
    private TableState _lastState;

    public VideoPokerScene? Scene { get; set; }

    /// <summary>"HintButton": shown while a dealt hand waits for the draw.</summary>
    public Button? HintButton { get; set; }

    /// <summary>"HintText": the expected value of the best hold, or "Working…".</summary>
    public Label? HintLabel { get; set; }

    /// <summary>One "BEST" tag per table position.</summary>
    public List<SceneObject> Marks { get; } = [];

    /// <summary>The analysis of the dealt main hand, once it has arrived.</summary>
    public HoldAnalysis? Analysis => _analysis;

    /// <summary>The position mask of the cards the player holds now.</summary>
    public int HeldMask()
    {
        var mask = 0;
        var piles = Scene?.TablePiles ?? [];
        for (var p = 0; p < piles.Count; p++)
        {
            if (piles[p].LastCard() is { Hold: true })
            {
                mask |= 1 << p;
            }
        }

        return mask;
    }

    /// <summary>HINT and key H: marks the best hold, at once or when the analysis arrives.</summary>
    public void ShowHint()
    {
        if (Scene is not { State: TableState.Dealt, Dealing: false })
        {
            return;
        }

        _wanted = true;
        if (_analysis != null)
        {
            ShowMarks(_analysis);
            return;
        }

        SetText(WorkingText);
        Request();
    }

    /// <summary>
    /// Asked by the table before it draws: true holds the draw back, while the trainer waits for the analysis
    /// or warns of a weaker hold. A second press of DRAW while the analysis is still on its way draws anyway.
    /// </summary>
    public bool HoldsDrawBack()
    {
        if (_approvedDraw || !CustomizeDialog.TrainerOn() || Scene?.LoadedClassName == null || StrategyServices.Current == null)
        {
            return false;
        }

        if (_analysis == null)
        {
            if (_drawWaiting)
            {
                return false;
            }

            _drawWaiting = true;
            SetText(WorkingText);
            Request();
            return true;
        }

        return Warn(_analysis);
    }

    /// <summary>After the tweens, so a deal or draw that ended this frame is seen before it is drawn.</summary>
    protected override void LateUpdate()
    {
        AskForCharts();
        var state = Scene?.State ?? TableState.Initial;
        if (state != _lastState)
        {
            if (_lastState == TableState.Dealt)
            {
                // The hand is gone: what was worked out for it is of no more use.
                _deal++;
                _analysis = null;
                _wanted = _drawWaiting = _approvedDraw = false;
                Clear();
            }

            _lastState = state;
        }

        // The table switches all its buttons off for a deal and on after the draw; the hint is live in between.
        var offered = state == TableState.Dealt;
        if (HintButton != null)
        {
            if (HintButton.GameObject.ActiveSelf != offered)
            {
                HintButton.GameObject.SetActive(offered);
            }

            var live = offered && Scene is { Dealing: false };
            if (HintButton.Interactable != live)
            {
                HintButton.Interactable = live;
            }
        }
    }

    /// <summary>
    /// Once a table loads with the trainer on, its variant's charts are built on the service's workers, so
    /// the first warning can already name the chart's lines.
    /// </summary>
    private void AskForCharts()
    {
        if (Scene?.LoadedClassName is not { } className || className == _chartsAskedFor)
        {
            return;
        }

        _chartsAskedFor = className;
        if (CustomizeDialog.TrainerOn() && StrategyServices.Current is { } service && !service.TryGetCharts(className, out _))
        {
            service.RequestCharts(className, static _ => { });
        }
    }

    private void Request()
    {
        if (_requestedFor == _deal || Scene?.LoadedClassName is not { } className || StrategyServices.Current is not { } service)
        {
            return;
        }

        var cards = Scene.TablePiles.Select(p => p.LastCard()?.Value ?? CardValue.Joker).ToArray();
        var deal = _deal;
        _requestedFor = deal;
        service.RequestHolds(className, StrategyCatalogue.ToCodes(cards), analysis => Arrived(deal, analysis));
        if (CustomizeDialog.TrainerOn() && !service.TryGetCharts(className, out _))
        {
            // The trainer names the chart's lines once the charts are built; until then it warns without them.
            service.RequestCharts(className, static _ => { });
        }
    }

    private void Arrived(int deal, HoldAnalysis analysis)
    {
        if (deal != _deal || GameObject.IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        _analysis = analysis;
        if (_drawWaiting)
        {
            _drawWaiting = false;
            if (_wanted)
            {
                ShowMarks(analysis);
            }
            else
            {
                SetText(string.Empty);
            }

            if (!Warn(analysis))
            {
                Draw();
            }
        }
        else if (_wanted)
        {
            ShowMarks(analysis);
        }
        else
        {
            SetText(string.Empty);
        }
    }

    /// <summary>Opens the warning when the held cards are worth less than the best hold; false when they are the best.</summary>
    private bool Warn(HoldAnalysis analysis)
    {
        var held = analysis[HeldMask()];
        var best = analysis.Best;
        if (held.Numerator == best.Numerator && held.Denominator == best.Denominator)
        {
            return false;
        }

        var dialog = DialogManager.Instance?.OpenCustomDialog<TrainerDialog>();
        if (dialog == null)
        {
            Log.Warning("The trainer's warning cannot be opened; the draw goes ahead.");
            return false;
        }

        var cost = CostOf(best, held);
        var hand = analysis.Hand.ToArray();
        dialog.Show(TrainerDialog.Symbols(hand, held.Mask), TrainerDialog.Symbols(hand, best.Mask), cost);
        dialog.ShowChart(ChartOfHand() is { } chart ? ChartVerdict.Of(chart, hand, held.Mask, analysis) : null);
        var deal = _deal;
        dialog.Closed = kept =>
        {
            if (deal != _deal)
            {
                return;
            }

            if (kept)
            {
                SessionStatistics.Current.RecordMistake(cost);
                _approvedDraw = true;
                Draw();
            }
            else
            {
                _wanted = true;
                HoldBest(analysis.Best);
                ShowMarks(analysis);
            }
        };
        return true;
    }

    /// <summary>The chart of the tier the player chose, when the variant's charts are built; the warning never waits for them.</summary>
    private StrategyChart? ChartOfHand() =>
        Scene?.LoadedClassName is { } className && StrategyServices.Current is { } service && service.TryGetCharts(className, out var charts)
            ? charts[ChartTierSetting.Current()]
            : null;

    /// <summary>The expected loss of the weaker hold over the whole bet of the draw, in credits.</summary>
    private double CostOf(HoldValue best, HoldValue held)
    {
        var hands = Math.Max(1, Scene?.ExtraHandCount ?? 1);
        var credits = Scene?.Credits ?? 1;
        return (best.ExpectedValue - held.ExpectedValue) * credits * hands;
    }

    private void Draw()
    {
        if (Scene is { State: TableState.Dealt, Dealing: false })
        {
            Scene.OnDealButton();
        }
    }

    // CHANGE: the table holds the best cards and releases the rest, as if the player had tapped them.
    private void HoldBest(HoldValue best)
    {
        var held = HeldMask();
        for (var p = 0; p < (Scene?.TablePiles.Count ?? 0); p++)
        {
            if (best.Holds(p) != ((held & (1 << p)) != 0))
            {
                Scene!.OnClickPile(p);
            }
        }
    }

    private void ShowMarks(HoldAnalysis analysis)
    {
        var best = analysis.Best;
        for (var p = 0; p < Marks.Count; p++)
        {
            Marks[p].SetActive(best.Holds(p));
        }

        SetText(EvPrefix + best.ExpectedValue.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private void Clear()
    {
        foreach (var mark in Marks)
        {
            mark.SetActive(false);
        }

        SetText(string.Empty);
    }

    private void SetText(string text)
    {
        if (HintLabel != null)
        {
            HintLabel.Text = text;
        }
    }
}
