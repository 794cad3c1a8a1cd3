using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Strategy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// Under the pays: the return under the best play with, in the same compact rows, the variance and
/// standard deviation of a hand, the hands per royal and the risk of ruin of 400 bets before doubling.
/// </summary>
public static class PaytableStatisticsBlock
{
    public const string VarianceName = "Variance";
    public const string RoyalName = "RoyalCycle";
    public const string RuinName = "Ruin";

    public const string ReturnCaption = "RETURN UNDER BEST PLAY";
    public const string VarianceCaption = "VARIANCE · SD";
    public const string RoyalCaption = "ROYAL FLUSH EVERY";

    private const float ReturnRowHeight = 28f;
    private const float RowHeight = 20f;
    private const float ValueWidth = 116f;
    private const float CaptionSize = 15f;
    private const float ValueSize = 16f;

    /// <summary>"RUIN OF 400 BETS BEFORE 800".</summary>
    public static string RuinCaption { get; } = string.Create(CultureInfo.InvariantCulture, $"RUIN OF {RiskOfRuin.DefaultBankroll} BETS BEFORE {2 * RiskOfRuin.DefaultBankroll}");

    /// <summary>Four rows in <paramref name="frame"/>: the return (as the dialog's best-play label), variance and SD, royal cycle, ruin.</summary>
    public static void Build(SceneObject root, PaytableDialog dialog, Frame frame)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(dialog);
        var block = Controls.Child(root, "BestPlay", frame);
        var top = frame.Height / 2f;

        // The return keeps its caption and value objects, in the first and larger row.
        var y = top - (ReturnRowHeight / 2f);
        var caption = Row(block, "BestPlayCaption", ReturnCaption, y, ReturnRowHeight, Palette.TextGold);
        caption.ShadowColor = Palette.CaptionShadow;
        var best = Value(block, PaytableDialogLayout.BestPlayName, y, ReturnRowHeight, 22f);
        best.ShadowColor = Palette.TextShadow;
        dialog.BestPlayLabel = best;

        y = top - ReturnRowHeight - (RowHeight / 2f);
        Row(block, "VarianceCaption", VarianceCaption, y, RowHeight, Color.White);
        dialog.VarianceLabel = Value(block, VarianceName, y, RowHeight, ValueSize);
        y -= RowHeight;
        Row(block, "RoyalCaption", RoyalCaption, y, RowHeight, Color.White);
        dialog.RoyalLabel = Value(block, RoyalName, y, RowHeight, ValueSize);
        y -= RowHeight;
        Row(block, "RuinCaption", RuinCaption, y, RowHeight, Color.White);
        dialog.RuinLabel = Value(block, RuinName, y, RowHeight, ValueSize);
    }

    /// <summary>"19.51 · 4.42".</summary>
    public static string VarianceText(TableStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        return string.Create(CultureInfo.InvariantCulture, $"{statistics.Variance:F2} · {statistics.StandardDeviation:F2}");
    }

    /// <summary>"40,391 HANDS", or "NEVER" where no royal can come.</summary>
    public static string RoyalText(TableStatistics statistics)
    {
        ArgumentNullException.ThrowIfNull(statistics);
        return double.IsInfinity(statistics.HandsPerRoyal) ? "NEVER" : statistics.HandsPerRoyal.ToString("N0", CultureInfo.InvariantCulture) + " HANDS";
    }

    /// <summary>"57.2%", to one decimal place.</summary>
    public static string RuinText(RuinChance ruin) =>
        (Math.Round(ruin.Probability * 1000) / 10).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private static Label Row(SceneObject block, string name, string text, float y, float height, Color color)
    {
        var width = block.Width - ValueWidth;
        var label = Controls.Text(block, name, new Frame((-block.Width / 2f) + (width / 2f), y, width, height), text, fontSize: CaptionSize, color: color);
        label.Alignment = TextAnchor.MiddleLeft;
        return label;
    }

    private static Label Value(SceneObject block, string name, float y, float height, float size)
    {
        var label = Controls.Text(block, name, new Frame((block.Width / 2f) - (ValueWidth / 2f), y, ValueWidth, height), PaytableDialog.BestPlayPendingText, fontSize: size, color: Color.White);
        label.Alignment = TextAnchor.MiddleRight;
        return label;
    }
}
