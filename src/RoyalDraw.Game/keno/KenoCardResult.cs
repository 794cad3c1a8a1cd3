namespace RoyalDraw.Game.Keno;

/// <summary>How one card fared in a draw.</summary>
/// <param name="Hits">Marks caught.</param>
/// <param name="LastBallHit">The twentieth ball caught a mark.</param>
/// <param name="BonusHit">The twentieth ball caught a mark of a 4X card: the card pays four times.</param>
/// <param name="Payout">Credits per bet credit, the 4X factor included.</param>
/// <param name="BetMultiple">The card's bet in credits.</param>
public readonly record struct KenoCardResult(int Hits, bool LastBallHit, bool BonusHit, int Payout, int BetMultiple)
{
    /// <summary>Credits won on the card.</summary>
    public int Credits => Payout * BetMultiple;
}
