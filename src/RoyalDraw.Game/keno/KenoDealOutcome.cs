namespace RoyalDraw.Game.Keno;

/// <summary>What a press of start came to.</summary>
public enum KenoDealOutcome
{
    /// <summary>Charged and drawn.</summary>
    Played,

    /// <summary>No card has a mark; nothing charged.</summary>
    NoMarks,

    /// <summary>The marked cards bet nothing; nothing charged.</summary>
    NoBet,

    /// <summary>The coins do not cover the bet; nothing charged.</summary>
    OutOfCoins,
}
