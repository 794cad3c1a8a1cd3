/*
 * Assembles the keno boards in code and hands back each root's view component with its labels,
 * buttons and images already assigned. One BuildCard call makes one card; BuildControlCard takes
 * finished card views and their colours, so the cards have to be built first. Both go through the
 * same private helpers, so numbers, side panel and prompt stand at the same places on either kind
 * of root. No state is kept between calls: fixed measurements go in, and the new objects hang
 * under the parent passed in. Parts that depend on play, such as rings, pay rows, badge and
 * prompt, start inactive.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// Builds the boards of the keno screen: a card's 8 × 10 numbers with its pay rows and prompt, and the
/// control card's board with one line per card.
/// </summary>
internal static class KenoBoardLayout
{
    /// <summary>
    /// Names given to the scene objects. Numbers count from 1 (Number1 to Number80) but pay rows
    /// from 0 (Row0 to Row8). A name such as Hit recurs under every number button, so it identifies
    /// an object only below its own parent.
    /// </summary>
    public const string BoardName = "Board";
    public const string NumberPrefix = "Number";
    public const string HitName = "Hit";
    public const string PaytableName = "Paytable";
    public const string RowPrefix = "Row";
    public const string PromptName = "FlashingInfo";
    public const string StarName = "WinStar";
    public const string FourTimesName = "FourTimesIcon";
    public const string MarkedLabelName = "MarkedLabel";
    public const string HitLabelName = "HitLabel";

    /// <summary>Pay rows per card: 10 marks on the basic table pay at nine hit counts.</summary>
    public const int RowCount = 9;

    /// <summary>
    /// The pitches are centre to centre, so 52-unit buttons leave gaps of 8 across and 5 down.
    /// Raising ButtonSize above 57 would make the rows overlap. The pitches also set the size of
    /// the board's backdrop.
    /// </summary>
    public const float ButtonSize = 52f;
    public const float PitchX = 60f;
    public const float PitchY = 57f;

    /// <summary>Where the board's centre sits on the screen, and the pay panel's.</summary>
    public static readonly Vector2 BoardCentre = new(-330f, 42f);
    /// <summary>
    /// The panel shares the board's centre height and its height of 480 (8 × 57 + 24), so their
    /// edges line up. The board ends at x = -330 + 312 = -18 and the panel starts at 160 - 135 =
    /// 25; a wider board or panel eats into those 43 units.
    /// </summary>
    public static readonly Vector2 PanelCentre = new(160f, 42f);
    public static readonly Vector2 PanelSize = new(270f, 480f);

    public static readonly Color Yellow = Color.FromBytes(255, 236, 0);

    /// <summary>
    /// Builds one card under the parent and leaves its root active. The star and badge are made
    /// only when fourTimes is set; on other cards this method leaves WinStarImage and FourTimesIcon
    /// unassigned.
    /// </summary>
    public static KenoPaytableView BuildCard(SceneObject parent, string name, Color cardColour, bool fourTimes)
    {
        var root = parent.AddChild(name);
        root.Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight);
        var view = root.AddComponent<KenoPaytableView>();
        var (board, backdrop) = Board(root, cardColour);
        view.CardImage = backdrop;
        // Added in ascending order, so number n sits at index n - 1 of the list.
        for (var n = 1; n <= Keno.BoardSize; n++)
        {
            view.KenoNumberButtons.Add(NumberButton(board, n));
        }

        if (fourTimes)
        {
            // A single star serves the whole board: it waits hidden at the board's centre, not
            // under any one number, and is 8 units larger than a button.
            var star = Controls.Child(board, StarName, new Frame(0f, 0f, ButtonSize + 8f, ButtonSize + 8f));
            star.AddComponent<Image>().Sprite = Picture(star, KenoArt.Star);
            star.SetActive(false);
            view.WinStarImage = star;
        }

        var panel = PanelBox(root, PaytableName);
        // On a 4X card the counts stand left of the badge's corner, so the badge never covers a digit.
        var countX = fourTimes ? -30f : 0f;
        // The badge is 76 wide around x = 100, so its left edge is at 62. A 180-wide label centred
        // at -30 ends at 60, just short of it; without the badge the label takes the full 240.
        var countWidth = fourTimes ? 180f : 240f;
        view.MarkedLabel = Controls.Counter(panel, MarkedLabelName, new Frame(countX, 212f, countWidth, 34f), KenoPaytableView.MarkedPrefix + "0", fontSize: 28f, color: Yellow, align: TextAnchor.MiddleCenter);
        view.HitLabel = Controls.Counter(panel, HitLabelName, new Frame(countX, 176f, countWidth, 34f), KenoPaytableView.HitPrefix + "0", fontSize: 28f, color: Yellow, align: TextAnchor.MiddleCenter);
        Controls.Box(panel, "Rule", new Frame(0f, 152f, 240f, 2f), Palette.RuleGold);
        Controls.Text(panel, "HitsHeading", new Frame(-62f, 130f, 100f, 28f), "HITS", fontSize: 20f, color: Palette.RuleGold);
        Controls.Text(panel, "PaysHeading", new Frame(52f, 130f, 130f, 28f), "PAYS", fontSize: 20f, color: Palette.RuleGold);
        // Rows step down 36 from y = 96 to -192, which keeps the ninth inside the panel's lower
        // edge at -240. All nine are made up front and hidden, since fewer may be needed: ten
        // marks on the 4X table pay at 0 and 4 to 10 hits, eight rows.
        for (var i = 0; i < RowCount; i++)
        {
            var rowObject = Controls.Child(panel, RowPrefix + i.ToString(CultureInfo.InvariantCulture), new Frame(0f, 96f - (i * 36f), 240f, 32f));
            var row = rowObject.AddComponent<KenoPaytableRow>();
            row.HitLabel = Controls.Text(rowObject, "Hits", new Frame(-62f, 0f, 100f, 30f), "0", fontSize: 26f, color: Color.White);
            row.ValueLabel = Controls.Text(rowObject, "Value", new Frame(52f, 0f, 130f, 30f), "0", fontSize: 26f, color: Color.White);
            rowObject.SetActive(false);
            view.WinRows.Add(row);
        }

        if (fourTimes)
        {
            var badge = Controls.Child(panel, FourTimesName, new Frame(100f, 200f, 76f, 76f));
            badge.AddComponent<Image>().Sprite = Picture(badge, KenoArt.FourTimesBadge);
            badge.SetActive(false);
            view.FourTimesIcon = badge;
        }

        view.FlashingInfo = Prompt(root, KenoPaytableView.PromptText);
        return view;
    }

    /// <summary>
    /// Needs a colour for each card at the same index; with fewer colours than cards the row loop
    /// throws. The root is returned inactive, unlike a card's.
    /// </summary>
    public static KenoPaytableSwitch BuildControlCard(SceneObject parent, IReadOnlyList<KenoPaytableView> cards, IReadOnlyList<Color> cardColours)
    {
        var root = parent.AddChild("ControlCard");
        root.Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight);
        var control = root.AddComponent<KenoPaytableSwitch>();
        control.KenoCards.AddRange(cards);
        control.HitImages.AddRange(cardColours);
        var (board, _) = Board(root, Color.FromBytes(60, 60, 70));
        for (var n = 1; n <= Keno.BoardSize; n++)
        {
            control.KenoNumberButtons.Add(NumberButton(board, n));
        }

        var panel = PanelBox(root, "Payouts");
        string[] headings = ["CARD", "BET", "PICK", "HIT", "PAYS"];
        // Column centres, paired by index with the headings and reused by the rows below, so
        // moving one shifts heading and value together.
        float[] columns = [-92f, -40f, 8f, 54f, 100f];
        for (var c = 0; c < headings.Length; c++)
        {
            Controls.Text(panel, headings[c] + "Heading", new Frame(columns[c], 200f, 52f, 26f), headings[c], fontSize: 17f, color: Palette.RuleGold);
        }

        for (var k = 0; k < cards.Count; k++)
        {
            // With 70 units per card, the sixth row ends at -228 and a seventh would run past the
            // panel's edge at -240.
            var y = 150f - (k * 70f);
            var rowObject = Controls.Child(panel, "Payout" + (k + 1).ToString(CultureInfo.InvariantCulture), new Frame(0f, y, 250f, 56f));
            // The band is the card's own colour at 45 % brightness, so the card number drawn in
            // the full colour stands out on it.
            Controls.Box(rowObject, "Band", new Frame(0f, 0f, 250f, 56f), new Color(cardColours[k].R * 0.45f, cardColours[k].G * 0.45f, cardColours[k].B * 0.45f, 0.9f));
            Controls.Text(rowObject, "Card", new Frame(columns[0], 0f, 52f, 40f), (k + 1).ToString(CultureInfo.InvariantCulture), fontSize: 30f, color: cardColours[k]);
            var row = rowObject.AddComponent<KenoPayoutRow>();
            row.Bet = Controls.Text(rowObject, "Bet", new Frame(columns[1], 0f, 48f, 36f), "0", fontSize: 24f, color: Color.White);
            row.Pick = Controls.Text(rowObject, "Pick", new Frame(columns[2], 0f, 48f, 36f), "0", fontSize: 24f, color: Color.White);
            row.Hit = Controls.Text(rowObject, "Hit", new Frame(columns[3], 0f, 48f, 36f), "0", fontSize: 24f, color: Color.White);
            row.Pays = Controls.Text(rowObject, "Pays", new Frame(columns[4], 0f, 60f, 36f), "0", fontSize: 24f, color: Yellow);
            control.KenoPayoutRows.Add(row);
        }

        control.FlashingInfo = Prompt(root, KenoPaytableSwitch.PromptSelect);
        root.SetActive(false);
        return control;
    }

    /// <summary>The centre of number <paramref name="n"/> on a board: ten to a row, 1 at the top left.</summary>
    public static Vector2 NumberPosition(int n)
    {
        // Subtracting 1 first keeps 10 at the end of the top row. The result is relative to the
        // board's centre: 1 gives (-270, 199.5), 37 is column 6, row 3 and gives (90, 28.5), 80
        // gives (270, -199.5).
        var column = (n - 1) % 10;
        var row = (n - 1) / 10;
        return new Vector2((column - 4.5f) * PitchX, (3.5f - row) * PitchY);
    }

    /// <summary>
    /// The backdrop comes back with the board because a card keeps it as its CardImage; the control
    /// card has no use for it. The extra 24 units leave a margin around the outermost buttons.
    /// </summary>
    private static (SceneObject Board, Image Backdrop) Board(SceneObject root, Color colour)
    {
        var board = Controls.Child(root, BoardName, new Frame(BoardCentre.X, BoardCentre.Y, (10 * PitchX) + 24f, (8 * PitchY) + 24f));
        var backdrop = board.AddComponent<Image>();
        backdrop.Sprite = Picture(board, ArtCatalog.Button(ButtonStyle.Grey));
        backdrop.SliceBorder = ProceduralArt.ButtonSlice;
        backdrop.Color = colour;
        return (board, backdrop);
    }

    private static KenoNumberButton NumberButton(SceneObject board, int n)
    {
        var at = NumberPosition(n);
        var o = Controls.Child(board, NumberPrefix + n.ToString(CultureInfo.InvariantCulture), new Frame(at.X, at.Y, ButtonSize, ButtonSize));
        var disc = o.AddComponent<Image>();
        disc.Sprite = Picture(o, KenoArt.NumberDisc);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = disc;
        // At 60 units the ring reaches 4 past the button on each side, so rings on two numbers one
        // above the other overlap by 3. As a child of the button it moves and hides with it.
        var ring = Controls.Child(o, HitName, new Frame(0f, 0f, ButtonSize + 8f, ButtonSize + 8f));
        ring.AddComponent<Image>().Sprite = Picture(o, KenoArt.DrawnRing);
        var label = Controls.Text(o, "Label", new Frame(0f, 1f, ButtonSize - 8f, ButtonSize - 14f), n.ToString(CultureInfo.InvariantCulture), fontSize: 24f, color: Color.White);
        label.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
        label.OutlineWidth = 2f;
        var number = o.AddComponent<KenoNumberButton>();
        number.Number = n;
        number.HitImage = ring;
        number.TargetGraphic = disc;
        number.Text = label;
        ring.SetActive(false);
        // Comes last, when the number, ring, disc and label are all assigned, so the button starts
        // unmarked with its parts in place.
        number.DeselectNumber();
        return number;
    }

    private static SceneObject PanelBox(SceneObject root, string name)
    {
        var panel = Controls.Child(root, name, new Frame(PanelCentre.X, PanelCentre.Y, PanelSize.X, PanelSize.Y));
        var image = panel.AddComponent<Image>();
        image.Sprite = Picture(panel, ArtCatalog.Panel);
        image.SliceBorder = ProceduralArt.PanelSlice;
        image.Color = Color.FromBytes(40, 40, 120);
        return panel;
    }

    private static SceneObject Prompt(SceneObject root, string text)
    {
        // Centred over the board, not the screen; its lower edge at 302 clears the board's top at
        // 282.
        var prompt = Controls.Child(root, PromptName, new Frame(BoardCentre.X, 322f, 640f, 40f));
        var label = Controls.Counter(prompt, "Label", new Frame(0f, 0f, 640f, 40f), text, fontSize: 30f, color: Yellow, align: TextAnchor.MiddleCenter);
        label.Bold = true;
        prompt.SetActive(false);
        return prompt;
    }

    /// <summary>
    /// Looks in the object's own world first, then in the current one. With neither, the result is
    /// null and the image is left without a sprite instead of the build failing.
    /// </summary>
    private static Picture? Picture(SceneObject o, string path) => (o.World ?? World.Current)?.Assets.Load<Picture>(path);
}
