/*
 * Builds the scene object of the trainer's warning and hands its labels to the TrainerDialog
 * component, which fills them later. Build creates the five text lines through Line, puts the
 * dialog in its no-chart state and wires the two buttons to OnKeep and OnChange.
 * TrainerDialog.ShowChart reads the heights and verdict colours from here again whenever it places
 * the lines.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>The layout of the trainer's warning: the two holds, the cost, what the player's chart says, and the two choices.</summary>
public static class TrainerDialogLayout
{
    public const string Path = "TrainerDialog";
    public const string KeepButtonName = "KeepHoldButton";
    public const string ChangeButtonName = "ChangeHoldButton";
    /// <summary>
    /// The three heights apply with the chart's lines shown; ShowChart adds its shift to these
    /// constants, not to the current position, so repeated calls don't drift.
    /// </summary>
    public const float YourHoldY = 150f;
    public const float BestHoldY = 100f;
    public const float CostY = 52f;

    /// <summary>How far the holds and the cost move down when the chart's lines are not shown.</summary>
    public const float ChartLinesShift = -50f;

    public static readonly Color AgreeColor = Color.FromBytes(150, 240, 150);
    public static readonly Color DisagreeColor = Color.FromBytes(255, 150, 130);

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<TrainerDialog>(Path, TrainerDialog.TitleText, new Vector2(800, 520));
        var root = scaffold.Root;
        dialog.YourHoldLabel = Line(root, "YourHold", YourHoldY, 28f, Color.White);
        dialog.BestHoldLabel = Line(root, "BestHold", BestHoldY, 32f, Palette.TextGold);
        dialog.CostLabel = Line(root, "Cost", CostY, 28f, Color.FromBytes(255, 150, 130));
        dialog.ChartLabel = Line(root, "ChartSays", -6f, 24f, Color.White);
        dialog.VerdictLabel = Line(root, "ChartVerdict", -50f, 24f, DisagreeColor);
        // Must follow the label assignments, since ShowChart skips null labels. It hides both
        // chart lines and moves the rest down 50, so the cost goes from 52 to 2.
        dialog.ShowChart(null);
        var buttonY = scaffold.ButtonRowY;
        Controls.Button(root, KeepButtonName, new Frame(-140f, buttonY, 250f, 68f), TrainerDialog.KeepText, style: ButtonStyle.Blue, fontSize: 28f, onClick: dialog.OnKeep);
        Controls.Button(root, ChangeButtonName, new Frame(140f, buttonY, 250f, 68f), TrainerDialog.ChangeText, style: ButtonStyle.Green, fontSize: 28f, onClick: dialog.OnChange);
        return root;
    }

    /// <summary>
    /// The text starts empty; Show and ShowChart supply it.
    /// </summary>
    private static Engine.Widgets.Label Line(SceneObject root, string name, float y, float size, Color color)
    {
        var label = Controls.Text(root, name, new Frame(0f, y, 720f, 44f), string.Empty, fontSize: size, color: color);
        label.ShadowColor = Palette.TextShadow;
        return label;
    }
}
