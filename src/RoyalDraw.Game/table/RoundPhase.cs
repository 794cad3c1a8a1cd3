namespace RoyalDraw.Game.Table;

/// <summary>Where a round stands.</summary>
public enum RoundPhase
{
    /// <summary>Five cards lie on the table, unpaid: the next deal plays them.</summary>
    Laid = 0,

    /// <summary>A paid hand waits for the draw.</summary>
    Dealt = 1,

    /// <summary>The hand is settled; a win may be doubled.</summary>
    Drawn = 2,

    /// <summary>The stake of a double-up is out; the pick settles it.</summary>
    DoubleUp = 3,
}
