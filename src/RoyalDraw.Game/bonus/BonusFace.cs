namespace RoyalDraw.Game.Bonus;

/// <summary>The three faces of the lobby's bonus button; exactly one shows at a time.</summary>
public enum BonusFace
{
    /// <summary>A tap collects when the bonus is ready; otherwise the countdown shows.</summary>
    Normal,

    /// <summary>A tap while waiting invites the player to rate the game.</summary>
    Rating,

    /// <summary>A tap offers a rewarded video that makes the bonus ready at once.</summary>
    SpeedUp,
}
