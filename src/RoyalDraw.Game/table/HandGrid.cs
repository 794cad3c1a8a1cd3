namespace RoyalDraw.Game.Table;

/// <summary>
/// The grid of a multi-hand table's extra hands: columns and rows in an area, the card width, and whether a
/// hand's result label sits to its right or below it. Hands fill the grid by rows, or by columns for a
/// table of two columns.
/// </summary>
internal sealed record HandGrid(int Columns, int Rows, float CardWidth, bool LabelRight, bool ColumnMajor, float AreaBottom, float AreaLeft, float AreaRight, float AreaTop)
{
    public float CardHeight => CardWidth * TableLayoutConstants.CardAspect;

    /// <summary>Space between the cards of one hand.</summary>
    public float CardGap => MathF.Max(1f, MathF.Round(CardWidth * 0.06f));

    public float HandWidth => (5f * CardWidth) + (4f * CardGap);

    public float LabelHeight => LabelRight ? MathF.Min(30f, CardHeight * 0.45f) : MathF.Max(12f, MathF.Min(22f, CardWidth * 0.4f));

    public float LabelWidth => LabelRight ? MathF.Min(200f, CellWidth - HandWidth - 10f) : HandWidth;

    public float CellWidth => (AreaRight - AreaLeft) / Columns;

    public float CellHeight => (AreaTop - AreaBottom) / Rows;
}
