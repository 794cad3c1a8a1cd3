using RoyalDraw.Game.Cards;

namespace RoyalDraw.Game.Strategy;

/// <summary>Classifies card codes with one variant object, through the variant's own hand reading.</summary>
internal sealed class VariantClassifier(VideoPokerGame game) : IHandClassifier
{
    private static readonly CardValue[] Cards = Enumerable.Range(0, 54).Select(c => StrategyCatalogue.ToCard((byte)c)).ToArray();

    public int Classify(ReadOnlySpan<byte> hand)
    {
        Span<CardValue> cards = stackalloc CardValue[5];
        for (var i = 0; i < 5; i++)
        {
            cards[i] = Cards[hand[i]];
        }

        return (int)game.Classify(cards);
    }

    public bool SuitsMattered => game.SuitsConsulted;
}
