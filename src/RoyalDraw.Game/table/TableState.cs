namespace RoyalDraw.Game.Table;

/// <summary>Where the table's play stands: laid out, dealt and waiting for the draw, drawn, or in the double-up.</summary>
public enum TableState
{
    Initial = 0,
    Dealt = 1,
    Drawn = 2,
    DoubleUp = 3,
    DoubleUpPicked = 4,

    /// <summary>Never entered.</summary>
    GameOver = 5,
}
