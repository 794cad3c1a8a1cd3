using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Tests.Support;

/// <summary>Tiny one-colour pictures under every card picture name, so card tests need not draw the real faces.</summary>
internal static class PlainCardPictures
{
    public static IEnumerable<string> Names()
    {
        for (var suit = 0; suit < 4; suit++)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                yield return $"PlayingCards{suit}_{rank}";
            }

            yield return $"PlayingCards{suit}_1_WILD";
        }

        yield return "PlayingCardsJ_0";
        yield return "PlayingCardsJ_1";
        for (var back = 1; back <= 6; back++)
        {
            yield return "Back_" + back;
        }
    }

    /// <summary>Registers the pictures (each named by its picture name) unless <paramref name="except"/> names it.</summary>
    public static void Register(AssetRegistry assets, params string[] except)
    {
        foreach (var name in Names())
        {
            if (!except.Contains(name))
            {
                assets.Register(CardFactory.CardPath + "/" + name, new Picture(name, 2, 2, new byte[16]));
            }
        }
    }
}
