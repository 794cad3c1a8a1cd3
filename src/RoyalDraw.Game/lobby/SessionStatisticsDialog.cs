using System.Globalization;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// This session as a picture: the balance's change over the hands played, with the path the best play
/// would have taken on average beside it, and the hands won by type as bars. Opened from the settings'
/// session lines; it only shows what <see cref="SessionStatistics"/> recorded.
/// </summary>
public class SessionStatisticsDialog : Dialog
{
    public const string EmptyText = "No hands played yet this session.";
    public const string NoWinsText = "No winning hands yet.";

    /// <summary>"1,234 HANDS · BET 6,170 · WON 5,900 · RETURN 95.62% · BEST PLAY 99.54%".</summary>
    public Label? SummaryLabel { get; set; }

    /// <summary>The box the plot's lines, axis and labels are put in.</summary>
    public SceneObject? PlotBox { get; set; }

    /// <summary>The box the bars of the hands won are put in.</summary>
    public SceneObject? BarsBox { get; set; }

    /// <summary>
    /// Opens the dialog over the current session; null when there is no dialog manager or no layout. It is
    /// opened straight from its layout, outside the dialog catalogue, whose list is the game's data.
    /// </summary>
    public static SessionStatisticsDialog? Open()
    {
        var template = AssetManager.Load<Template>(SessionStatisticsDialogLayout.Path);
        var dialog = DialogManager.Instance?.OpenDialog(DialogLayout.From(SessionStatisticsDialogLayout.Path, template))?.GetComponent<SessionStatisticsDialog>();
        if (dialog == null)
        {
            Log.Warning("The session statistics dialog cannot be opened.");
            return null;
        }

        dialog.Show(SessionStatistics.Current);
        return dialog;
    }

    /// <summary>"1,234 HANDS · BET 6,170 · WON 5,900 · RETURN 95.62% · BEST PLAY 99.54%".</summary>
    public static string SummaryText(SessionStatistics session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var c = CultureInfo.InvariantCulture;
        var text = string.Create(c, $"{session.HandsPlayed:N0} HANDS · BET {session.TotalCoinsBet:N0} · WON {session.TotalCoinsWon:N0} · RETURN {SettingsDialog.Percent(session.TotalReturn)}");
        return session.ExpectedReturn is null ? text : text + " · BEST PLAY " + SettingsDialog.Percent(session.ExpectedReturn);
    }

    /// <summary>Draws the session: the summary, the plot of its path and the bars of its wins.</summary>
    public void Show(SessionStatistics session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (SummaryLabel != null)
        {
            SummaryLabel.Text = SummaryText(session);
        }

        if (PlotBox != null)
        {
            SessionPlot.Draw(PlotBox, session.Path);
        }

        if (BarsBox != null)
        {
            SessionPlot.DrawBars(BarsBox, session.Wins);
        }
    }

    /// <summary>The button beside the settings' session lines that opens the picture.</summary>
    public static void AddOpenButton(SceneObject panel, Frame frame) =>
        Controls.Button(panel, SessionStatisticsDialogLayout.OpenButtonName, frame, SessionStatisticsDialogLayout.OpenButtonText, style: Art.ButtonStyle.Blue, fontSize: 16f, onClick: static _ => Open());
}
