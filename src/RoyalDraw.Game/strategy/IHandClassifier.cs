namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A variant's rules as the strategy engine calls them: the hand type of five card codes
/// (<see cref="StrategyCards"/>) in table order, position 0 leftmost. One instance serves one thread
/// at a time; classifying must not allocate, since the engine classifies every hand of the deck.
/// </summary>
public interface IHandClassifier
{
    int Classify(ReadOnlySpan<byte> hand);
}
