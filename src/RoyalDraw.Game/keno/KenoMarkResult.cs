namespace RoyalDraw.Game.Keno;

/// <summary>What a tap on a number did to a card.</summary>
public enum KenoMarkResult
{
    Marked,
    Unmarked,

    /// <summary>The card already holds ten marks; nothing changed.</summary>
    MaxPicksReached,
}
