using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// A variant's pays, its return under the best play and its strategy chart at the tier the player picks
/// (stored at once). The charts are built off the main thread the first time; until they arrive the
/// chart's place says the strategy is being worked out, with a turning mark, and the line above it when it will show.
/// </summary>
public partial class PaytableDialog : Dialog
{
    public const string PendingText = "WORKING OUT THE STRATEGY …";

    /// <summary>Over the chart's place while the charts are made, so the wait reads as work rather than an empty panel.</summary>
    public const string PendingNote = "Making this game's charts: they show here in a few seconds.";
    public const string FailedText = "The strategy could not be worked out.";
    public const string NoServiceText = "The strategy is not available in this game.";
    public const string BestPlayPendingText = "…";

    private static readonly string[] PendingFrames = [.. "◐◓◑◒".Select(c => PendingText + " " + c)];

    private StrategyCharts? _charts;
    private float _spin;
    private bool _starting;

    public Label? TitleLabel { get; set; }

    /// <summary>The box the pay rows are put in.</summary>
    public SceneObject? PaysBox { get; set; }

    /// <summary>The return under the best play, under the pays.</summary>
    public Label? BestPlayLabel { get; set; }

    /// <summary>The tier buttons, in tier order; each toggle's object is named after its tier's stored name.</summary>
    public IReadOnlyList<Toggle> TierToggles { get; set; } = [];

    /// <summary>"CHART 98.37% · BEST PLAY 98.37%".</summary>
    public Label? ChartReturnLabel { get; set; }

    /// <summary>The box the chart's lines are put in.</summary>
    public SceneObject? ChartBox { get; set; }

    /// <summary>The waiting mark or a message, in the chart's place.</summary>
    public Label? StatusLabel { get; set; }

    /// <summary>The variant shown.</summary>
    public string? ClassName { get; private set; }

    /// <summary>The tier shown.</summary>
    public ChartTier Tier { get; private set; }

    /// <summary>The chart on show, once the charts have arrived.</summary>
    public StrategyChart? Chart => _charts?[Tier];

    /// <summary>True while the charts are on their way and the mark turns.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Opens the dialog for a variant; null when there is no dialog manager or no layout.</summary>
    public static PaytableDialog? Open(string className)
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<PaytableDialog>();
        if (dialog == null)
        {
            Log.Warning("The paytable dialog cannot be opened.");
            return null;
        }

        dialog.Show(className);
        return dialog;
    }

    /// <summary>"98.37%": a return per credit as the dialog shows it.</summary>
    public static string Percent(double ret) => VariantTile.FormatReturn(ret);

    /// <summary>"CHART 98.37% · BEST PLAY 98.37%".</summary>
    public static string ReturnLine(StrategyChart chart)
    {
        ArgumentNullException.ThrowIfNull(chart);
        return "CHART " + Percent(chart.Return) + " · BEST PLAY " + Percent(chart.OptimalReturn);
    }

    /// <summary>Fills the dialog for a variant: its pays at once, the returns and the chart as they become known.</summary>
    public void Show(string className)
    {
        ClassName = className;
        _charts = null;
        if (CustomPaytable.TryParseKey(className, out var keyed))
        {
            // A table's key alone names its pays, not its name: it shows under its variant's.
            ShowCustom(keyed);
            return;
        }

        if (!VariantCatalogue.TryGet(className, out var variant))
        {
            Log.Warning($"The paytable dialog has no game \"{className}\".");
            SetStatus("There is no such game.");
            return;
        }

        Table = null;
        ShowPays(className, variant.DisplayName, variant.Rows);
    }

    /// <summary>
    /// Fills the dialog for the pays of <paramref name="className"/> (a variant's class name, or the key of a
    /// table of the player's): the title and the rows at once, the returns and the chart as they become known.
    /// </summary>
    private void ShowPays(string className, string title, IReadOnlyList<PaytableRow> rows)
    {
        ClassName = className;
        _charts = null;
        if (TitleLabel != null)
        {
            TitleLabel.Text = title.ToUpperInvariant();
        }

        if (PaysBox != null)
        {
            PaytableDialogLayout.FillPays(PaysBox, rows);
        }

        SelectTier(ChartTierSetting.Current());
        var service = StrategyServices.Current;
        ShowStatistics(service, className);
        if (service == null)
        {
            SetBestPlay(null);
            SetStatus(NoServiceText);
            return;
        }

        if (service.TryGetReturn(className, out var known))
        {
            SetBestPlay(known.Return);
        }
        else
        {
            SetBestPlay(null);
            service.RequestReturn(className, r => ReturnArrived(className, r));
        }

        if (service.TryGetCharts(className, out var charts))
        {
            ChartsArrived(className, charts);
            return;
        }

        IsPending = true;
        _spin = 0f;
        SetStatus(PendingFrames[0]);
        SetChartReturn(PendingNote);
        service.RequestCharts(className, c => ChartsArrived(className, c), message => ChartsFailed(className, message));
    }

    /// <summary>The tier buttons report here; a button switched on shows its chart and stores the tier.</summary>
    public void OnTierToggle(Toggle toggle, bool isOn)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (_starting || !isOn)
        {
            return;
        }

        var index = TierToggles.ToList().IndexOf(toggle);
        if (index < 0)
        {
            return;
        }

        Tier = (ChartTier)index;
        ChartTierSetting.Write(Preferences.Store, Tier);
        ShowChart();
    }

    protected override void Update()
    {
        if (!IsPending || StatusLabel == null || GameObject.World is not { } world)
        {
            return;
        }

        _spin += world.Time.DeltaTime;
        StatusLabel.Text = PendingFrames[(int)(_spin / VariantTile.SpinStep) % PendingFrames.Length];
    }

    private bool Current(string className) => !GameObject.IsDestroyed && !IsBeingClosed && ClassName == className;

    private void SelectTier(ChartTier tier)
    {
        Tier = tier;
        _starting = true;
        try
        {
            for (var i = 0; i < TierToggles.Count; i++)
            {
                TierToggles[i].IsOn = i == (int)tier;
            }
        }
        finally
        {
            _starting = false;
        }
    }

    private void ReturnArrived(string className, PaytableReturn ret)
    {
        if (Current(className))
        {
            SetBestPlay(ret.Return);
        }
    }

    private void ChartsFailed(string className, string message)
    {
        if (Current(className))
        {
            IsPending = false;
            SetChartReturn(string.Empty);
            SetStatus(message);
        }
    }

    private void ChartsArrived(string className, StrategyCharts charts)
    {
        if (!Current(className))
        {
            return;
        }

        _charts = charts;
        IsPending = false;
        ShowChart();
    }

    private void ShowChart()
    {
        if (Chart is not { } chart || ChartBox == null)
        {
            return;
        }

        SetStatus(string.Empty);
        SetChartReturn(ReturnLine(chart));

        PaytableDialogLayout.FillChart(ChartBox, chart, GameObject.World?.TextMeasurer ?? new Engine.Rendering.ApproximateTextMeasurer());
    }

    private void SetBestPlay(double? ret)
    {
        if (BestPlayLabel != null)
        {
            BestPlayLabel.Text = ret is { } r ? Percent(r) : BestPlayPendingText;
        }
    }

    private void SetChartReturn(string text)
    {
        if (ChartReturnLabel != null)
        {
            ChartReturnLabel.Text = text;
        }
    }

    private void SetStatus(string text)
    {
        if (StatusLabel != null)
        {
            StatusLabel.Text = text;
            StatusLabel.GameObject.SetActive(text.Length > 0);
        }
    }
}
