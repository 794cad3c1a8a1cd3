using RoyalDraw.Game.Table;

namespace RoyalDraw.Tests.Table;

/// <summary>An extra hand on plain lists: its deal is a copy of the main hand's and of the deck left after it.</summary>
internal sealed class ListHand<T> : IExtraHand<T>
{
    public ListPile<T>[] SlotPiles { get; } = [new(), new(), new(), new(), new()];

    public ListPile<T> DeckPile { get; } = new();

    public ListPile<T> WastePile { get; } = new();

    public IReadOnlyList<IRoundPile<T>> Slots => SlotPiles;

    public IRoundPile<T> Deck => DeckPile;

    public IRoundPile<T> Waste => WastePile;

    public void CopyDeal(IReadOnlyList<T> hand, IReadOnlyList<T> deck)
    {
        for (var i = 0; i < SlotPiles.Length; i++)
        {
            SlotPiles[i].List.Clear();
            SlotPiles[i].List.Add(hand[i]);
        }

        DeckPile.List.Clear();
        DeckPile.List.AddRange(deck);
        WastePile.List.Clear();
    }
}
