using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Table;

/// <summary>A hand view's piles as an extra hand of the round: the cards it deals are its view's copies, made over on every deal.</summary>
public sealed class HandViewCards : IExtraHand<Card>
{
    private readonly VideoPokerHandView _view;

    public HandViewCards(VideoPokerHandView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        Slots = [.. view.HandPiles.Select(p => new TablePile(p, faceDown: true))];
        Deck = new TablePile(view.MultihandDeck ?? throw new ArgumentException("The hand view has no deck pile.", nameof(view)), faceDown: true);
        Waste = new TablePile(view.WastePile ?? throw new ArgumentException("The hand view has no discard pile.", nameof(view)), faceDown: false);
    }

    public IReadOnlyList<IRoundPile<Card>> Slots { get; }

    public IRoundPile<Card> Deck { get; }

    public IRoundPile<Card> Waste { get; }

    public void CopyDeal(IReadOnlyList<Card> hand, IReadOnlyList<Card> deck) => _view.CopyDeal(hand, deck);
}
