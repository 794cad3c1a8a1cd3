/*
 * Builds the three overlay panels of the keno screen and returns the component that drives each,
 * with its labels already connected. All start from the shared Panel helper, a tinted and
 * stretched background, and end up inactive, so they stay hidden until other code switches them
 * on. The hot/cold and odds panels lie over the board and close on a tap; the bonus panel is
 * placed by the caller and has no tap handler.
 */
using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.Keno;

/// <summary>Builds the keno screen's panels: hot and cold numbers, the card's odds and the bonus spins.</summary>
internal static class KenoPanelsLayout
{
    public const string HotColdPopupName = "HotColdPopup";
    public const string OddsPanelName = "OddsPanel";
    public const string BonusPanelName = "BonusSpinPanel";

    /// <summary>
    /// The popup's two label lists are filled by Column in reading order, so entry i of a list
    /// belongs to ball i of that group.
    /// </summary>
    public static HotColdPopup BuildHotCold(SceneObject parent)
    {
        var centre = KenoBoardLayout.BoardCentre;
        var panel = Panel(parent, HotColdPopupName, centre.X, centre.Y, 580f, 340f, Color.FromBytes(30, 20, 70));
        var popup = panel.AddComponent<HotColdPopup>();
        CloseOnTap(panel);
        DisplayParts.Counter(DisplayParts.Child(panel, "Title", 0f, 136f, 520f, 44f), "HOT & COLD NUMBERS", 32f, KenoBoardLayout.Yellow, TextAnchor.MiddleCenter);
        DisplayParts.Text(DisplayParts.Child(panel, "Note", 0f, 106f, 520f, 22f), "the last 50 draws", 18f, Color.FromBytes(200, 200, 230));
        // The given y is the middle of a group. Its two rows lie 26 above and 28 below, so the hot
        // balls are at y 70 and 16 and the cold ones at -64 and -118.
        Column(panel, "HOT", 44f, Color.FromBytes(235, 60, 40), popup.HotLabels);
        Column(panel, "COLD", -90f, Color.FromBytes(60, 150, 255), popup.ColdLabels);
        // Hidden last, when all children are in place; the caller reaches the panel through the
        // returned component's GameObject.
        panel.SetActive(false);
        return popup;
    }

    public static KenoOddsPanel BuildOdds(SceneObject parent)
    {
        var centre = KenoBoardLayout.BoardCentre;
        var panel = Panel(parent, OddsPanelName, centre.X, centre.Y, 630f, 480f, Color.FromBytes(20, 30, 80));
        var odds = panel.AddComponent<KenoOddsPanel>();
        CloseOnTap(panel);
        odds.TitleLabel = DisplayParts.Counter(DisplayParts.Child(panel, "Title", 0f, 206f, 590f, 36f), string.Empty, 26f, KenoBoardLayout.Yellow, TextAnchor.MiddleCenter);
        DisplayParts.Text(DisplayParts.Child(panel, "HitsHeading", -250f, 172f, 80f, 24f), "HITS", 18f, DisplayParts.Gold);
        DisplayParts.Text(DisplayParts.Child(panel, "ChanceHeading", -20f, 172f, 340f, 24f), "CHANCE", 18f, DisplayParts.Gold);
        DisplayParts.Text(DisplayParts.Child(panel, "PaysHeading", 230f, 172f, 120f, 24f), "PAYS", 18f, DisplayParts.Gold);
        // Runs to MaxMarks inclusive, because zero hits needs a line as well: with ten marks that
        // is eleven rows, from y 144 down to -126, above the return line at -170.
        for (var h = 0; h <= Keno.MaxMarks; h++)
        {
            var row = DisplayParts.Child(panel, "Odds" + h.ToString(CultureInfo.InvariantCulture), 0f, 144f - (h * 27f), 590f, 26f);
            // The three labels must be direct children of the row, since KenoOddsPanel.Show
            // switches a row on and off through the parent of its hits label. Their x positions
            // repeat those of the headings.
            odds.Rows.Add((
                DisplayParts.Text(DisplayParts.Child(row, "Hits", -250f, 0f, 80f, 24f), string.Empty, 20f, Color.White),
                DisplayParts.Text(DisplayParts.Child(row, "Chance", -20f, 0f, 340f, 24f), string.Empty, 20f, Color.White),
                DisplayParts.Text(DisplayParts.Child(row, "Pays", 230f, 0f, 120f, 24f), string.Empty, 20f, KenoBoardLayout.Yellow)));
            // Rows begin hidden; Show turns on as many as the card's marks call for.
            row.SetActive(false);
        }

        odds.ReturnLabel = DisplayParts.Counter(DisplayParts.Child(panel, "Return", 0f, -170f, 590f, 34f), string.Empty, 28f, Color.White, TextAnchor.MiddleCenter);
        odds.ExtraLabel = DisplayParts.Text(DisplayParts.Child(panel, "Extra", 0f, -204f, 590f, 24f), string.Empty, 19f, Color.FromBytes(200, 200, 230));
        panel.SetActive(false);
        return odds;
    }

    /// <summary>
    /// The caller chooses the place, as this panel sits in the side column and not over the board.
    /// It gets no CloseOnTap, so a tap does not dismiss it.
    /// </summary>
    public static KenoBonusSpinView BuildBonus(SceneObject parent, float x, float y)
    {
        var panel = Panel(parent, BonusPanelName, x, y, 210f, 200f, Color.FromBytes(150, 20, 60));
        var view = panel.AddComponent<KenoBonusSpinView>();
        DisplayParts.Counter(DisplayParts.Child(panel, "Title", 0f, 70f, 190f, 34f), "FREE SPINS", 28f, KenoBoardLayout.Yellow, TextAnchor.MiddleCenter);
        DisplayParts.Text(DisplayParts.Child(panel, "WonHeading", 0f, 36f, 190f, 22f), "BONUS WON", 17f, Color.White);
        view.TotalWonText = DisplayParts.Counter(DisplayParts.Child(panel, "TotalWon", 0f, 10f, 190f, 32f), "0", 28f, Color.White, TextAnchor.MiddleCenter);
        DisplayParts.Text(DisplayParts.Child(panel, "SpinsHeading", 0f, -26f, 190f, 22f), "SPINS LEFT", 17f, Color.White);
        view.SpinsLeftText = DisplayParts.Counter(DisplayParts.Child(panel, "SpinsLeft", 0f, -56f, 190f, 36f), "0", 32f, KenoBoardLayout.Yellow, TextAnchor.MiddleCenter);
        panel.SetActive(false);
        return view;
    }

    /// <summary>
    /// Lays out one group of balls and appends a label for each to the given list, with "-" as the
    /// text until a number is set.
    /// </summary>
    private static void Column(SceneObject panel, string title, float y, Color colour, List<Label> labels)
    {
        DisplayParts.Counter(DisplayParts.Child(panel, title + "Title", -225f, y, 90f, 40f), title, 28f, colour, TextAnchor.MiddleCenter);
        for (var i = 0; i < HotColdCount; i++)
        {
            // Five balls to a row, 82 apart. Ball 7 has column 2 and row 1, which gives x = -130 +
            // 164 = 34 and a height 54 below the first row.
            var x = -130f + ((i % 5) * 82f);
            var rowY = y + 26f - ((i / 5) * 54f);
            var ball = DisplayParts.Child(panel, title + "Ball" + i.ToString(CultureInfo.InvariantCulture), x, rowY, 50f, 50f);
            var image = ball.AddComponent<Image>();
            image.Sprite = (ball.World ?? World.Current)?.Assets.Load<Picture>(KenoArt.Ball);
            // Mixes the group's colour half and half with white, so a channel of 0 becomes 0.5 and
            // one of 1 stays 1. The dark label then stays readable on the ball.
            image.Color = new Color((colour.R * 0.5f) + 0.5f, (colour.G * 0.5f) + 0.5f, (colour.B * 0.5f) + 0.5f, 1f);
            labels.Add(DisplayParts.Text(DisplayParts.Child(ball, "Label", 0f, 0f, 34f, 26f), "-", 22f, Color.FromBytes(20, 20, 40)));
        }
    }

    /// <summary>
    /// Taken from the hit history so that the number of balls follows the length of its lists.
    /// </summary>
    private const int HotColdCount = KenoHitHistory.ListLength;

    /// <summary>A tap on the panel closes it, and never reaches the numbers under it.</summary>
    private static void CloseOnTap(SceneObject panel)
    {
        var button = panel.AddComponent<Button>();
        button.PressDepth = 0f;
        // Only hides the panel. Its texts and the odds panel's memory of what it last showed are
        // kept, so reopening it for the same card needs no new calculation.
        button.OnClick.AddListener(() => panel.SetActive(false));
    }

    private static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height, Color colour)
    {
        var panel = DisplayParts.Child(parent, name, x, y, width, height);
        var image = panel.AddComponent<Image>();
        image.Sprite = (panel.World ?? World.Current)?.Assets.Load<Picture>(ArtCatalog.Panel);
        // The slice border lets one picture serve panels of different sizes, stretching the middle
        // while the corners keep their shape.
        image.SliceBorder = ProceduralArt.PanelSlice;
        image.Color = colour;
        return panel;
    }
}
