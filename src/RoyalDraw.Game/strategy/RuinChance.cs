namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The chance of losing a bankroll, with a bound on its error: the true chance lies within
/// <see cref="ErrorBound"/> of <see cref="Probability"/>. <see cref="ExpectedHands"/> is the mean number of
/// hands until the bankroll is lost or the goal reached (for a chance within a number of hands, the
/// mean number played of them).
/// </summary>
public readonly record struct RuinChance(double Probability, double ErrorBound, double ExpectedHands);
