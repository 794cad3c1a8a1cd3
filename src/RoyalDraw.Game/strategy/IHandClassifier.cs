namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A variant's rules as the strategy engine calls them: the hand type of five card codes
/// (<see cref="StrategyCards"/>) in table order, position 0 leftmost. One instance serves one thread
/// at a time; classifying must not allocate, since the engine classifies every hand of the deck.
/// </summary>
public interface IHandClassifier
{
    int Classify(ReadOnlySpan<byte> hand);

    /// <summary>
    /// False only when the type of the hand classified last cannot change if its suits are relabelled
    /// (the rules never looked at which suits the cards have, only at ranks, jokers and how the suits
    /// fall together). A classifier that cannot tell says true.
    /// </summary>
    bool SuitsMattered => true;
}
