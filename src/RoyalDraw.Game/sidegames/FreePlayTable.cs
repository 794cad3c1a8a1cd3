namespace RoyalDraw.Game.SideGames;

/// <summary>The free-play table: turn cards from the draw pile at will, gather them back and shuffle. No stakes.</summary>
public sealed class FreePlayTable<TCard>(CardRows<TCard> rows)
{
    public CardRows<TCard> Rows { get; } = rows ?? throw new ArgumentNullException(nameof(rows));

    /// <summary>The card turned, or default when the draw pile is empty (then nothing happens).</summary>
    public TCard? DealCard() => Rows.Turn();

    /// <summary>Every turned card back face down and the draw pile shuffled.</summary>
    public void ShuffleCards() => Rows.Gather();
}
