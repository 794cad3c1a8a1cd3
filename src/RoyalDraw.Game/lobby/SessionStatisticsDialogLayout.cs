/*
 * Builds the session statistics dialog's scene tree without any session data in it. Build leaves
 * the summary line blank and both panels empty, and stores them on the SessionStatisticsDialog
 * component. Its Show then writes the summary and has SessionPlot draw into the two boxes, scaled
 * to the sizes set here.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The layout of the session statistics dialog: the summary line under the title, the plot of the balance
/// on the left with its legend, the bars of the hands won on the right, and OK.
/// </summary>
public static class SessionStatisticsDialogLayout
{
    public const string Path = "SessionStatisticsDialog";
    public const string Title = "THIS SESSION";
    public const string SummaryName = "SessionSummary";
    public const string PlotName = "BalancePlot";
    public const string BarsName = "HandsWon";
    public const string OkButtonName = "SessionOkButton";
    /// <summary>
    /// This name and the text below are for the button in the settings dialog that opens this one,
    /// added by SessionStatisticsDialog.AddOpenButton.
    /// </summary>
    public const string OpenButtonName = "SessionGraphButton";
    public const string OpenButtonText = "GRAPH";
    public const string BalanceLegend = "BALANCE";
    public const string ExpectedLegend = "BEST PLAY ON AVERAGE";

    public static readonly Vector2 DialogSize = new(1200, 660);

    /// <summary>
    /// Both panels span y from -207 to 163, and the captions centred on 188 start 10 above them.
    /// The plot covers x from -570 to 170 and the bars 190 to 570, so widening either eats into a
    /// gap of 20.
    /// </summary>
    private const float PanelY = -22f;
    private const float PanelHeight = 370f;
    private const float CaptionY = 188f;
    private const float PlotX = -200f;
    private const float PlotWidth = 740f;
    private const float BarsX = 380f;
    private const float BarsWidth = 380f;

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<SessionStatisticsDialog>(Path, Title, DialogSize);
        var root = scaffold.Root;

        var summary = Controls.Text(root, SummaryName, new Frame(0f, 222f, 1120f, 34f), string.Empty, fontSize: 22f, color: Color.White);
        summary.ShadowColor = Palette.TextShadow;

        // A long session's figures take the line's width; the text narrows to it rather than run past.
        summary.ShrinkToFit = true;
        // Show skips a part whose property is null, so without this assignment the line would stay
        // blank with no warning.
        dialog.SummaryLabel = summary;

        Caption(root, "PlotCaption", "COINS WON LESS COINS BET", PlotX - 215f, CaptionY, 300f, TextAnchor.MiddleLeft);
        // The keys take their colours from SessionPlot, so each swatch matches its line even when
        // a colour changes there.
        Legend(root, "BalanceKey", BalanceLegend, SessionPlot.BalanceColor, PlotX + 96f, CaptionY, 110f);
        Legend(root, "ExpectedKey", ExpectedLegend, SessionPlot.ExpectedColor, PlotX + 278f, CaptionY, 220f);
        dialog.PlotBox = Controls.Box(root, PlotName, new Frame(PlotX, PanelY, PlotWidth, PanelHeight), Palette.Navy).GameObject;

        Caption(root, "BarsCaption", "HANDS WON", BarsX, CaptionY, BarsWidth, TextAnchor.MiddleCenter);
        // DrawBars destroys all children of this box on each call, so nothing lasting can be
        // placed in it.
        dialog.BarsBox = Controls.Box(root, BarsName, new Frame(BarsX, PanelY, BarsWidth, PanelHeight), Palette.Navy).GameObject;

        Controls.CloseButton(scaffold, OkButtonName, "OK", style: ButtonStyle.Green, x: 0f);
        return root;
    }

    private static void Caption(SceneObject root, string name, string text, float x, float y, float width, TextAnchor alignment)
    {
        var label = Controls.Text(root, name, new Frame(x, y, width, 30f), text, fontSize: 20f, color: Palette.TextGold);
        label.Alignment = alignment;
        label.ShadowColor = Palette.CaptionShadow;
    }

    private static void Legend(SceneObject root, string name, string text, Color color, float x, float y, float width)
    {
        // The text is centred on x, so the swatch is placed from the text's left edge: BALANCE,
        // 110 wide at -104, starts at -159 and its swatch ends at -164.
        Controls.Box(root, name + "Swatch", new Frame(x - (width / 2f) - 16f, y, 22f, 6f), color);
        var label = Controls.Text(root, name, new Frame(x, y, width, 30f), text, fontSize: 16f, color: Color.White);
        label.Alignment = TextAnchor.MiddleLeft;
    }
}
