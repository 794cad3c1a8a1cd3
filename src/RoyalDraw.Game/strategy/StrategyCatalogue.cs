using RoyalDraw.Game.Cards;
using PokerHandType = RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The catalogue's forty variants as the strategy engine sees them. Every classifier is a variant
/// object of its own, so hands are classified by the variant's own rules and nothing else.
/// </summary>
public static class StrategyCatalogue
{
    private static readonly Lazy<StrategyRules[]> Variants = new(() => VariantCatalogue.All.Select(For).ToArray());

    /// <summary>The variants in catalogue order.</summary>
    public static IReadOnlyList<StrategyRules> All => Variants.Value;

    /// <summary>The rules of a variant by class name; <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public static StrategyRules Get(string className) =>
        All.FirstOrDefault(r => r.ClassName == className)
        ?? throw new KeyNotFoundException($"There is no video-poker variant \"{className}\".");

    /// <summary>
    /// The rules of a variant by class name, or of a table of the player's by its key
    /// (<see cref="CustomPaytable.Key"/>); <see cref="KeyNotFoundException"/> for anything else.
    /// </summary>
    public static StrategyRules Resolve(string name)
    {
        if (CustomPaytable.IsKey(name))
        {
            return CustomPaytable.TryParseKey(name, out var table)
                ? For(table)
                : throw new KeyNotFoundException($"\"{name}\" names no table of a variant's with pays that can be played.");
        }

        return Get(name);
    }

    /// <summary>
    /// The rules of a table of the player's: its variant's, with its pays, its name and its key as the class
    /// name; they share the variant's classifiers, so the variant's classified deck serves them as well.
    /// </summary>
    public static StrategyRules For(CustomPaytable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var rows = table.Rows.Select(r => new PayRow((int)r.HandType, r.Label, r.Payout)).ToArray();
        return Get(table.BaseClassName).WithRows(rows, table.Name, table.Key);
    }

    /// <summary>The strategy rules of a catalogue entry.</summary>
    public static StrategyRules For(VariantInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var rows = info.Rows.Select(r => new PayRow((int)r.HandType, r.Label, r.Payout)).ToArray();
        return new StrategyRules(
            info.ClassName,
            info.DisplayName,
            info.Deck.Count,
            rows,
            () => new VariantClassifier(info.Create()),
            (int)PokerHandType.RoyalFlush,
            (int)PokerHandType.SequentialRoyalFlush)
        {
            RulesVersion = typeof(VideoPokerGame).Assembly.ManifestModule.ModuleVersionId.ToString("N"),
            DeucesWild = info.DeucesWild,
        };
    }

    /// <summary>The card of a code: the natural cards by their index, both jokers as the joker.</summary>
    public static CardValue ToCard(byte code) => code >= StrategyCards.FirstJoker ? CardValue.Joker : CardValue.FromIndex(code);

    /// <summary>The code of a deck card; the jokers by their number.</summary>
    public static byte ToCode(DeckCard card) =>
        card.Value.IsJoker ? (byte)(StrategyCards.FirstJoker + card.JokerNumber) : (byte)card.Value.Index;

    /// <summary>Codes of a hand of card values; the first joker is code 52, a second 53.</summary>
    public static byte[] ToCodes(ReadOnlySpan<CardValue> hand)
    {
        var codes = new byte[hand.Length];
        var jokers = 0;
        for (var i = 0; i < hand.Length; i++)
        {
            codes[i] = hand[i].IsJoker ? (byte)(StrategyCards.FirstJoker + jokers++) : (byte)hand[i].Index;
        }

        return codes;
    }
}
