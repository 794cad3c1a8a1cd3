/*
 * Builds three panels of the keno screen as scene objects, each hidden until other code activates
 * it. Each public builder gets a tinted background from Panel, attaches the component that drives
 * that panel, adds the captions, and hands the component its changing labels before returning it.
 * The hot and cold popup and the odds panel also go through CloseOnTap, so a tap hides them; the
 * bonus panel does not. Nothing here computes keno results: the labels start blank or with
 * placeholders.
 */
using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>Builds the keno screen's panels: hot and cold numbers, the card's odds and the bonus spins.</summary>
internal static class KenoPanelsLayout
{
    public const string HotColdPopupName = "HotColdPopup";
    public const string OddsPanelName = "OddsPanel";
    public const string BonusPanelName = "BonusSpinPanel";

    public static HotColdPopup BuildHotCold(SceneObject parent)
    {
        // Both this popup and the odds panel sit on the board's centre, so they would cover each
        // other; the scene's button handlers hide one whenever they toggle the other.
        var centre = KenoBoardLayout.BoardCentre;
        var panel = Panel(parent, HotColdPopupName, centre.X, centre.Y, 580f, 340f, Color.FromBytes(30, 20, 70));
        var popup = panel.AddComponent<HotColdPopup>();
        CloseOnTap(panel);
        Controls.Counter(panel, "Title", new Frame(0f, 136f, 520f, 44f), "HOT & COLD NUMBERS", fontSize: 32f, color: KenoBoardLayout.Yellow, align: TextAnchor.MiddleCenter);
        Controls.Text(panel, "Note", new Frame(0f, 106f, 520f, 22f), "the last 50 draws", fontSize: 18f, color: Color.FromBytes(200, 200, 230));
        // The column is handed the popup's own list and appends to it, so label i in the list is
        // ball i on screen.
        Column(panel, "HOT", 44f, Color.FromBytes(235, 60, 40), popup.HotLabels);
        Column(panel, "COLD", -90f, Color.FromBytes(60, 150, 255), popup.ColdLabels);
        panel.SetActive(false);
        return popup;
    }

    public static KenoOddsPanel BuildOdds(SceneObject parent)
    {
        var centre = KenoBoardLayout.BoardCentre;
        var panel = Panel(parent, OddsPanelName, centre.X, centre.Y, 630f, 480f, Color.FromBytes(20, 30, 80));
        var odds = panel.AddComponent<KenoOddsPanel>();
        CloseOnTap(panel);
        odds.TitleLabel = Controls.Counter(panel, "Title", new Frame(0f, 206f, 590f, 36f), string.Empty, fontSize: 26f, color: KenoBoardLayout.Yellow, align: TextAnchor.MiddleCenter);
        Controls.Text(panel, "HitsHeading", new Frame(-250f, 172f, 80f, 24f), "HITS", fontSize: 18f, color: Palette.RuleGold);
        Controls.Text(panel, "ChanceHeading", new Frame(-20f, 172f, 340f, 24f), "CHANCE", fontSize: 18f, color: Palette.RuleGold);
        Controls.Text(panel, "PaysHeading", new Frame(230f, 172f, 120f, 24f), "PAYS", fontSize: 18f, color: Palette.RuleGold);
        // The bound is inclusive because zero hits is an outcome too: a card with m marks has m +
        // 1 hit counts. Rows are added in order, so Rows[h] is the row for h hits.
        for (var h = 0; h <= Keno.MaxMarks; h++)
        {
            // Rows step down 27 units and are 26 high, leaving a one-unit gap; row 3 sits at 144 -
            // 81 = 63. Each row is centred on the panel, so its labels reuse the x positions of
            // the headings above.
            var row = Controls.Child(panel, "Odds" + h.ToString(CultureInfo.InvariantCulture), new Frame(0f, 144f - (h * 27f), 590f, 26f));
            odds.Rows.Add((
                Controls.Text(row, "Hits", new Frame(-250f, 0f, 80f, 24f), string.Empty, fontSize: 20f, color: Color.White),
                Controls.Text(row, "Chance", new Frame(-20f, 0f, 340f, 24f), string.Empty, fontSize: 20f, color: Color.White),
                Controls.Text(row, "Pays", new Frame(230f, 0f, 120f, 24f), string.Empty, fontSize: 20f, color: KenoBoardLayout.Yellow)));
            // Each row starts hidden, since a card with fewer marks than the maximum has no use
            // for the later ones.
            row.SetActive(false);
        }

        odds.ReturnLabel = Controls.Counter(panel, "Return", new Frame(0f, -170f, 590f, 34f), string.Empty, fontSize: 28f, color: Color.White, align: TextAnchor.MiddleCenter);
        odds.ExtraLabel = Controls.Text(panel, "Extra", new Frame(0f, -204f, 590f, 24f), string.Empty, fontSize: 19f, color: Color.FromBytes(200, 200, 230));
        panel.SetActive(false);
        return odds;
    }

    /// <summary>
    /// The caller chooses the position, unlike the two panels centred on the board. With no tap
    /// handler, a stray tap cannot hide the running bonus count.
    /// </summary>
    public static KenoBonusSpinView BuildBonus(SceneObject parent, float x, float y)
    {
        var panel = Panel(parent, BonusPanelName, x, y, 210f, 200f, Color.FromBytes(150, 20, 60));
        var view = panel.AddComponent<KenoBonusSpinView>();
        Controls.Counter(panel, "Title", new Frame(0f, 70f, 190f, 34f), "FREE SPINS", fontSize: 28f, color: KenoBoardLayout.Yellow, align: TextAnchor.MiddleCenter);
        Controls.Text(panel, "WonHeading", new Frame(0f, 36f, 190f, 22f), "BONUS WON", fontSize: 17f, color: Color.White);
        view.TotalWonText = Controls.Counter(panel, "TotalWon", new Frame(0f, 10f, 190f, 32f), "0", fontSize: 28f, color: Color.White, align: TextAnchor.MiddleCenter);
        Controls.Text(panel, "SpinsHeading", new Frame(0f, -26f, 190f, 22f), "SPINS LEFT", fontSize: 17f, color: Color.White);
        view.SpinsLeftText = Controls.Counter(panel, "SpinsLeft", new Frame(0f, -56f, 190f, 36f), "0", fontSize: 32f, color: KenoBoardLayout.Yellow, align: TextAnchor.MiddleCenter);
        panel.SetActive(false);
        return view;
    }

    private static void Column(SceneObject panel, string title, float y, Color colour, List<Label> labels)
    {
        Controls.Counter(panel, title + "Title", new Frame(-225f, y, 90f, 40f), title, fontSize: 28f, color: colour, align: TextAnchor.MiddleCenter);
        for (var i = 0; i < HotColdCount; i++)
        {
            // Five balls to a line, filled left to right: ball 7 is in column 2 of the second
            // line, at x = -130 + 164 = 34 and 28 below the column's y.
            var x = -130f + ((i % 5) * 82f);
            var rowY = y + 26f - ((i / 5) * 54f);
            var ball = Controls.Child(panel, title + "Ball" + i.ToString(CultureInfo.InvariantCulture), new Frame(x, rowY, 50f, 50f));
            var image = ball.AddComponent<Image>();
            image.Sprite = (ball.World ?? World.Current)?.Assets.Load<Picture>(KenoArt.Ball);
            // Mixes the column's colour half and half with white, so the dark label stays
            // readable: a red channel of 0.2 becomes 0.6.
            image.Color = new Color((colour.R * 0.5f) + 0.5f, (colour.G * 0.5f) + 0.5f, (colour.B * 0.5f) + 0.5f, 1f);
            labels.Add(Controls.Text(ball, "Label", new Frame(0f, 0f, 34f, 26f), "-", fontSize: 22f, color: Color.FromBytes(20, 20, 40)));
        }
    }

    /// <summary>
    /// Ties the balls drawn to the length of the history's lists. The layout has room for two lines
    /// per column: a third HOT line would be at y = -38, overlapping the first COLD line at -64.
    /// </summary>
    private const int HotColdCount = KenoHitHistory.ListLength;

    /// <summary>A tap on the panel closes it, and never reaches the numbers under it.</summary>
    private static void CloseOnTap(SceneObject panel)
    {
        var button = panel.AddComponent<Button>();
        button.PressDepth = 0f;
        // Hides the panel instead of destroying it, so the same object and its labels can be shown
        // again.
        button.OnClick.AddListener(() => panel.SetActive(false));
    }

    private static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height, Color colour)
    {
        // The sprite comes from the panel's own world, or the current one if it has none; with
        // neither, the sprite is null.
        var panel = Controls.Child(parent, name, new Frame(x, y, width, height));
        var image = panel.AddComponent<Image>();
        image.Sprite = (panel.World ?? World.Current)?.Assets.Load<Picture>(ArtCatalog.Panel);
        image.SliceBorder = ProceduralArt.PanelSlice;
        image.Color = colour;
        return panel;
    }
}
