using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Game.Lobby;

/// <summary>The paytable dialog's block of how wild a ride the table is: variance, royal cycle, risk of ruin.</summary>
public partial class PaytableDialog
{
    /// <summary>"19.51 · 4.42": the variance and standard deviation of a hand, in bets.</summary>
    public Label? VarianceLabel { get; set; }

    /// <summary>"40,391 HANDS": the hands per royal flush.</summary>
    public Label? RoyalLabel { get; set; }

    /// <summary>"57.2%": the chance of losing 400 bets before doubling them.</summary>
    public Label? RuinLabel { get; set; }

    /// <summary>The statistics on show, once they have arrived.</summary>
    public TableStatistics? Statistics { get; private set; }

    private void ShowStatistics(StrategyService? service, string className)
    {
        SetStatistics(null);
        if (service == null)
        {
            return;
        }

        if (service.TryGetStatistics(className, out var known))
        {
            SetStatistics(known);
            return;
        }

        service.RequestStatistics(className, s =>
        {
            if (Current(className))
            {
                SetStatistics(s);
            }
        });
    }

    private void SetStatistics(TableStatistics? statistics)
    {
        Statistics = statistics;
        SetText(VarianceLabel, statistics is null ? BestPlayPendingText : PaytableStatisticsBlock.VarianceText(statistics));
        SetText(RoyalLabel, statistics is null ? BestPlayPendingText : PaytableStatisticsBlock.RoyalText(statistics));
        SetText(RuinLabel, statistics is null ? BestPlayPendingText : PaytableStatisticsBlock.RuinText(statistics.DefaultRuin));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
