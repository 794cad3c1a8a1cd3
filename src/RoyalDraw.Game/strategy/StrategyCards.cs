using System.Text;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The card codes of the strategy engine: 0 to 51 are the natural cards as suit × 13 + rank, with the
/// suits diamonds 0, hearts 1, spades 2, clubs 3 and the ranks Two 0 … Ace 12 (the cards' own index);
/// 52 and 53 are the first and second joker. Written as rank 2–9 T J Q K A plus suit c d h s; X is a joker.
/// </summary>
public static class StrategyCards
{
    public const int NaturalCount = 52;

    public const byte FirstJoker = 52;

    private const string Ranks = "23456789TJQKA";
    private const string Suits = "dhsc";

    /// <summary>The cards of a five-card mask (bit c for code c), ascending.</summary>
    internal static void ToSorted(ulong cards, Span<byte> sorted)
    {
        for (var i = 0; i < sorted.Length; i++)
        {
            sorted[i] = (byte)System.Numerics.BitOperations.TrailingZeroCount(cards);
            cards &= cards - 1;
        }
    }

    public static bool IsJoker(byte code) => code >= FirstJoker;

    /// <summary>Rank 0 (Two) to 12 (Ace); −1 for a joker.</summary>
    public static int RankOf(byte code) => code >= FirstJoker ? -1 : code % 13;

    /// <summary>Suit 0 to 3; −1 for a joker.</summary>
    public static int SuitOf(byte code) => code >= FirstJoker ? -1 : code / 13;

    public static byte Natural(int suit, int rank)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(suit);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(suit, 3);
        ArgumentOutOfRangeException.ThrowIfNegative(rank);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, 12);
        return (byte)((suit * 13) + rank);
    }

    public static string Format(byte code) =>
        code >= FirstJoker ? "X" : string.Concat(Ranks[code % 13], Suits[code / 13]);

    public static string Format(ReadOnlySpan<byte> codes)
    {
        var text = new StringBuilder(codes.Length * 3);
        foreach (var code in codes)
        {
            if (text.Length > 0)
            {
                text.Append(' ');
            }

            text.Append(Format(code));
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a hand such as "Ah Kh Qh Jh 2s" for a deck of the given size. The first X is the first
    /// joker and a second X the second; a card twice, a card the deck lacks, or a word that is no card
    /// is a <see cref="FormatException"/>.
    /// </summary>
    public static byte[] ParseHand(string text, int deckSize, int cardCount = 5)
    {
        ArgumentNullException.ThrowIfNull(text);
        var words = text.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != cardCount)
        {
            throw new FormatException($"A hand has {cardCount} cards; \"{text}\" has {words.Length}.");
        }

        var codes = new byte[cardCount];
        var jokers = 0;
        for (var i = 0; i < words.Length; i++)
        {
            var code = ParseCard(words[i]);
            if (code == FirstJoker)
            {
                code = (byte)(FirstJoker + jokers++);
            }

            if (code >= deckSize)
            {
                throw new FormatException(code >= FirstJoker
                    ? $"The deck of {deckSize} cards has {Math.Max(0, deckSize - NaturalCount)} joker(s); \"{text}\" has more."
                    : $"\"{words[i]}\" is not in the deck.");
            }

            if (Array.IndexOf(codes, code, 0, i) >= 0)
            {
                throw new FormatException($"\"{words[i]}\" is in the hand twice.");
            }

            codes[i] = code;
        }

        return codes;
    }

    /// <summary>One card: rank 2–9, T (or 10), J, Q, K, A and suit c, d, h, s (either case), or X.</summary>
    public static byte ParseCard(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        if (word is "X" or "x")
        {
            return FirstJoker;
        }

        if (word.Length is < 2 or > 3)
        {
            throw new FormatException($"\"{word}\" is not a card.");
        }

        var rankText = word[..^1];
        var rank = rankText == "10" ? Ranks.IndexOf('T') : rankText.Length == 1 ? Ranks.IndexOf(char.ToUpperInvariant(rankText[0])) : -1;
        var suit = Suits.IndexOf(char.ToLowerInvariant(word[^1]));
        if (rank < 0 || suit < 0)
        {
            throw new FormatException($"\"{word}\" is not a card.");
        }

        return Natural(suit, rank);
    }
}
