using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// A card's suit and rank as plain data: what the hand evaluator, the deck compositions and the
/// strategy analysis work on. Two bytes, so hands and decks are cheap to copy and compare.
/// </summary>
public readonly struct CardValue : IEquatable<CardValue>
{
    /// <summary>Index of the joker; natural cards have the indices 0 to 51.</summary>
    public const int JokerIndex = 52;

    public static readonly CardValue Joker = new(Card.Suit.Joker, Card.Rank.Joker);

    private const string RankSymbols = "X23456789TJQKA";
    private const string SuitSymbols = "♦♥♠♣";
    private const string SuitLetters = "dhsc";

    private readonly byte _suit;
    private readonly byte _rank;

    public CardValue(Card.Suit suit, Card.Rank rank)
    {
        if ((uint)suit > (uint)Card.Suit.Joker || (uint)rank > (uint)Card.Rank.Ace)
        {
            throw new ArgumentOutOfRangeException(nameof(rank), $"No card has suit {suit} and rank {rank}.");
        }

        if ((suit == Card.Suit.Joker) != (rank == Card.Rank.Joker))
        {
            throw new ArgumentException($"Only a joker has the joker suit or rank, not {suit} {rank}.", nameof(suit));
        }

        _suit = (byte)suit;
        _rank = (byte)rank;
    }

    public Card.Suit Suit => (Card.Suit)_suit;

    public Card.Rank Rank => (Card.Rank)_rank;

    public bool IsJoker => _rank == (byte)Card.Rank.Joker;

    public bool IsRed => _suit <= (byte)Card.Suit.Heart;

    /// <summary>0 to 51 for natural cards (suit × 13 + rank − 1), <see cref="JokerIndex"/> for a joker.</summary>
    public int Index => IsJoker ? JokerIndex : (_suit * 13) + _rank - 1;

    public static CardValue FromIndex(int index)
    {
        if (index == JokerIndex)
        {
            return Joker;
        }

        if ((uint)index >= JokerIndex)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A card index runs from 0 to 52.");
        }

        return new CardValue((Card.Suit)(index / 13), (Card.Rank)((index % 13) + 1));
    }

    /// <summary>
    /// Reads a card such as "A♠", "10h", "Td" or "X" (a joker). Suits are ♦ ♥ ♠ ♣ or d h s c.
    /// </summary>
    public static CardValue Parse(string text) =>
        TryParse(text, out var card) ? card : throw new FormatException($"\"{text}\" is not a card.");

    public static bool TryParse(string? text, out CardValue card)
    {
        card = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var s = text.Trim();
        if (s is "X" or "x" or "Joker" or "joker")
        {
            card = Joker;
            return true;
        }

        if (s.Length < 2)
        {
            return false;
        }

        var rankText = s[..^1];
        var suitChar = s[^1];
        var rank = rankText == "10" ? RankSymbols.IndexOf('T') : rankText.Length == 1 ? RankSymbols.IndexOf(char.ToUpperInvariant(rankText[0])) : -1;
        var suit = SuitSymbols.IndexOf(suitChar);
        if (suit < 0)
        {
            suit = SuitLetters.IndexOf(char.ToLowerInvariant(suitChar));
        }

        if (rank < 1 || suit < 0)
        {
            return false;
        }

        card = new CardValue((Card.Suit)suit, (Card.Rank)rank);
        return true;
    }

    public bool Equals(CardValue other) => _suit == other._suit && _rank == other._rank;

    public override bool Equals([NotNullWhen(true)] object? obj) => obj is CardValue other && Equals(other);

    public override int GetHashCode() => (_suit << 8) | _rank;

    public override string ToString() =>
        IsJoker ? "X" : (Rank == Card.Rank.Ten ? "10" : RankSymbols[_rank].ToString()) + SuitSymbols[_suit];

    public static bool operator ==(CardValue left, CardValue right) => left.Equals(right);

    public static bool operator !=(CardValue left, CardValue right) => !left.Equals(right);
}
