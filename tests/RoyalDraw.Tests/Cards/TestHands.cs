/*
 * Turns a hand written as text into card values and runs it through a newly created variant, so no
 * counts carry over between calls; Classify returns only the type, Read the whole game after
 * ReadHand.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Tests.Cards;

/// <summary>Hands written as text: "J♦ J♥ 3♠ 5♣ 7♦", X for a joker.</summary>
internal static class TestHands
{
    public static CardValue[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(CardValue.Parse).ToArray();

    public static PokerHandType Classify(string variant, string hand) =>
        VariantCatalogue.Create(variant).Classify(Parse(hand));

    public static VideoPokerGame Read(string variant, string hand)
    {
        var game = VariantCatalogue.Create(variant);
        game.ReadHand(Parse(hand));
        return game;
    }
}
