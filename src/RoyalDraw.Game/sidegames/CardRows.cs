namespace RoyalDraw.Game.SideGames;

/// <summary>The draw pile and the turned row of a side game, as plain lists whose end is the top.</summary>
public sealed class CardRows<TCard>(List<TCard> draw, List<TCard> waste, Action<TCard, bool> showFace, Action<List<TCard>> shuffle)
{
    public List<TCard> Draw { get; } = draw ?? throw new ArgumentNullException(nameof(draw));

    public List<TCard> Waste { get; } = waste ?? throw new ArgumentNullException(nameof(waste));

    /// <summary>Turns the top card of the draw pile face up onto the turned row; default when the draw pile is empty.</summary>
    public TCard? Turn()
    {
        if (Draw.Count == 0)
        {
            return default;
        }

        var card = Draw[^1];
        Draw.RemoveAt(Draw.Count - 1);
        Waste.Add(card);
        showFace(card, true);
        return card;
    }

    /// <summary>Every turned card, top first, back onto the draw pile face down; then the draw pile is shuffled.</summary>
    public void Gather()
    {
        for (var i = Waste.Count - 1; i >= 0; i--)
        {
            var card = Waste[i];
            showFace(card, false);
            Draw.Add(card);
        }

        Waste.Clear();
        shuffle(Draw);
    }
}
