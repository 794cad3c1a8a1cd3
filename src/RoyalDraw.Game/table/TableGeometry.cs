using System.Numerics;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Where the parts of a table screen of one hand count sit, in the 1280 x 720 design space (origin at the
/// centre, y up). Sizes are of the whole part; positions are of its centre.
/// </summary>
internal sealed record TableGeometry
{
    /// <summary>Hands on the screen, the main hand included.</summary>
    public required int Hands { get; init; }

    public required float BarHeight { get; init; }

    /// <summary>The single-hand grid across the top, or the multi-hand list.</summary>
    public required bool SingleHandPaytable { get; init; }

    public required Vector2 PaytableCentre { get; init; }

    public required Vector2 PaytableSize { get; init; }

    /// <summary>The multi-hand list's two columns one above the other (a tall side panel) rather than side by side.</summary>
    public bool StackPaytableColumns { get; init; }

    /// <summary>Width of a main-hand card; its height is 1.4 times that.</summary>
    public required float MainCardWidth { get; init; }

    /// <summary>The centre of the middle card of the main hand.</summary>
    public required Vector2 MainCentre { get; init; }

    public required float MainGap { get; init; }

    public required Vector2 GameNameCentre { get; init; }

    public required Vector2 GameNameSize { get; init; }

    public required Vector2 WinTitleCentre { get; init; }

    public required Vector2 WinTitleSize { get; init; }

    /// <summary>The parent of the blinking message: the table moves the message 120 below it on one hand, onto it on several.</summary>
    public required Vector2 FlashAnchor { get; init; }

    public required Vector2 FlashSize { get; init; }

    /// <summary>The grid of extra hands; none on the single-hand table.</summary>
    public HandGrid? Grid { get; init; }

    public float MainCardHeight => MainCardWidth * TableLayoutConstants.CardAspect;

    public static TableGeometry For(int hands) => hands switch
    {
        1 => Single,
        3 => SidePanel(3, mainWidth: 110f, grid: new HandGrid(Columns: 1, Rows: 2, CardWidth: 105f, LabelRight: true, ColumnMajor: false, AreaBottom: 30f, AreaLeft: -290f, AreaRight: 632f, AreaTop: 356f)),
        5 => SidePanel(5, mainWidth: 100f, grid: new HandGrid(Columns: 2, Rows: 2, CardWidth: 82f, LabelRight: false, ColumnMajor: false, AreaBottom: 16f, AreaLeft: -290f, AreaRight: 632f, AreaTop: 356f)),
        10 => SidePanel(10, mainWidth: 90f, grid: new HandGrid(Columns: 2, Rows: 5, CardWidth: 47f, LabelRight: true, ColumnMajor: true, AreaBottom: 2f, AreaLeft: -290f, AreaRight: 632f, AreaTop: 356f)),
        25 => Dense(25, new HandGrid(Columns: 5, Rows: 5, CardWidth: 44f, LabelRight: false, ColumnMajor: false, AreaBottom: -80f, AreaLeft: -632f, AreaRight: 632f, AreaTop: 356f)),
        50 => Dense(50, new HandGrid(Columns: 7, Rows: 7, CardWidth: 32f, LabelRight: false, ColumnMajor: false, AreaBottom: -80f, AreaLeft: -632f, AreaRight: 632f, AreaTop: 356f)),
        _ => throw new ArgumentOutOfRangeException(nameof(hands), hands, "Tables have 1, 3, 5, 10, 25 or 50 hands."),
    };

    /// <summary>One hand: the paytable grid across the top third, the title band, five big cards and the bar.</summary>
    private static readonly TableGeometry Single = new()
    {
        Hands = 1,
        BarHeight = 150f,
        SingleHandPaytable = true,
        PaytableCentre = new Vector2(0f, 236f),
        PaytableSize = new Vector2(1180f, 240f),
        MainCardWidth = 160f,
        MainCentre = new Vector2(0f, -88f),
        MainGap = 16f,
        GameNameCentre = new Vector2(-445f, 92f),
        GameNameSize = new Vector2(330f, 34f),
        WinTitleCentre = new Vector2(0f, 92f),
        WinTitleSize = new Vector2(460f, 40f),

        // The blinking message shares its place with the hold marks: it shows only while no hand waits for the draw.
        FlashAnchor = new Vector2(0f, 168f),
        FlashSize = new Vector2(520f, 32f),
    };

    /// <summary>Few hands: the list in a tall panel on the left; on the right the extra hands, the result banner and the main hand centred on one axis.</summary>
    private static TableGeometry SidePanel(int hands, float mainWidth, HandGrid grid)
    {
        const float bar = 120f;
        var barTop = -360f + 2f + bar;
        var mainHeight = mainWidth * TableLayoutConstants.CardAspect;
        var mainBottom = barTop + 6f;
        var mainCentreY = mainBottom + (mainHeight / 2f);
        var holdTop = mainBottom + mainHeight + 28f;
        var titleY = holdTop + 24f;
        var axis = (grid.AreaLeft + grid.AreaRight) / 2f;
        return new TableGeometry
        {
            Hands = hands,
            BarHeight = bar,
            SingleHandPaytable = false,
            StackPaytableColumns = true,
            PaytableCentre = new Vector2(-467f, ((322f + barTop + 6f) / 2f)),
            PaytableSize = new Vector2(330f, 322f - (barTop + 6f)),
            MainCardWidth = mainWidth,
            MainCentre = new Vector2(axis, mainCentreY),
            MainGap = 10f,
            GameNameCentre = new Vector2(-467f, 340f),
            GameNameSize = new Vector2(330f, 30f),
            WinTitleCentre = new Vector2(axis, titleY),
            WinTitleSize = new Vector2(420f, 34f),

            // The blinking message takes the row of the hold marks, which it shows only while no hand waits for the draw.
            FlashAnchor = new Vector2(axis, mainBottom + mainHeight + 16f),
            FlashSize = new Vector2(420f, 26f),
            Grid = grid with { AreaBottom = titleY + 24f },
        };
    }

    /// <summary>Many hands: a dense grid across the screen; the list, the main hand and the result below it.</summary>
    private static TableGeometry Dense(int hands, HandGrid grid)
    {
        const float bar = 120f;
        const float mainWidth = 80f;
        var barTop = -360f + 2f + bar;
        var mainHeight = mainWidth * TableLayoutConstants.CardAspect;
        var mainBottom = barTop + 4f;
        return new TableGeometry
        {
            Hands = hands,
            BarHeight = bar,
            SingleHandPaytable = false,
            PaytableCentre = new Vector2(-352f, (grid.AreaBottom - 4f + barTop + 4f) / 2f),
            PaytableSize = new Vector2(560f, grid.AreaBottom - 4f - (barTop + 4f)),
            MainCardWidth = mainWidth,
            MainCentre = new Vector2(156f, mainBottom + (mainHeight / 2f)),
            MainGap = 8f,
            GameNameCentre = new Vector2(508f, grid.AreaBottom - 20f),
            GameNameSize = new Vector2(244f, 26f),
            WinTitleCentre = new Vector2(508f, grid.AreaBottom - 62f),
            WinTitleSize = new Vector2(244f, 36f),
            FlashAnchor = new Vector2(508f, grid.AreaBottom - 110f),
            FlashSize = new Vector2(244f, 30f),
            Grid = grid,
        };
    }
}
