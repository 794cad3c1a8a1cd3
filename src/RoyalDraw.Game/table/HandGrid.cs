namespace RoyalDraw.Game.Table;

/// <summary>
/// The grid of a multi-hand table's extra hands: columns and rows in an area, the card width, and whether a
/// hand's result label sits beside it or below it. Hands fill the grid by rows, or by columns for a
/// table of two columns. The cards are centred on the area's middle; labels beside the hands go on the
/// outer side of each column (left of the left column, right of the right one), so the cards stay centred.
/// </summary>
internal sealed record HandGrid(int Columns, int Rows, float CardWidth, bool LabelRight, bool ColumnMajor, float AreaBottom, float AreaLeft, float AreaRight, float AreaTop)
{
    /// <summary>Between a hand and the label beside it.</summary>
    public const float LabelGap = 8f;

    /// <summary>
    /// Between a hand's cards and the label under them: the label hangs on its hand, and the rest of the
    /// cell's height goes between the label and the next row, so it is plain which hand a label names.
    /// </summary>
    public const float LabelBelowGap = 1f;

    /// <summary>Between the two columns of hands whose labels sit beside them.</summary>
    public const float ColumnGap = 40f;

    private const float EdgeMargin = 4f;

    public float CardHeight => CardWidth * TableLayoutConstants.CardAspect;

    /// <summary>Space between the cards of one hand.</summary>
    public float CardGap => MathF.Max(1f, MathF.Round(CardWidth * 0.06f));

    public float HandWidth => (5f * CardWidth) + (4f * CardGap);

    public float LabelHeight => LabelRight ? MathF.Min(30f, CardHeight * 0.45f) : MathF.Max(12f, MathF.Min(22f, CardWidth * 0.4f));

    /// <summary>A label beside its hand takes the room between the hand and the area's edge.</summary>
    public float LabelWidth => LabelRight ? MathF.Min(200f, SideRoom - HandWidth - LabelGap - EdgeMargin) : HandWidth;

    public float CellWidth => (AreaRight - AreaLeft) / Columns;

    public float CellHeight => (AreaTop - AreaBottom) / Rows;

    /// <summary>The x both the area and its cards are centred on.</summary>
    public float Axis => (AreaLeft + AreaRight) / 2f;

    /// <summary>Whether the hands of this column carry their labels on the left.</summary>
    public bool LabelOnLeft(int column) => LabelRight && Columns == 2 && column == 0;

    /// <summary>From a hand's side edge to the area's edge for one column of labelled hands, from the axis for two.</summary>
    private float SideRoom => Columns == 2
        ? ((AreaRight - AreaLeft) / 2f) - (ColumnGap / 2f)
        : ((AreaRight - AreaLeft) / 2f) + (HandWidth / 2f);
}
