using System.Collections;
using System.Diagnostics.CodeAnalysis;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Game.Cards;

/// <summary>
/// A variant's paytable: hand type → row, enumerated in the order the rows were added (the order the
/// paytable views show them). Lookup by type is an array index, so evaluating a hand never allocates.
/// </summary>
[SuppressMessage("Naming", "CA1710", Justification = "A paytable is what the game calls it.")]
public sealed class Paytable : IReadOnlyDictionary<PokerHandType, PaytableItem>
{
    private readonly List<PokerHandType> _order = [];
    private readonly PaytableItem[] _items = new PaytableItem[PokerHandTypeCount];
    private readonly bool[] _present = new bool[PokerHandTypeCount];

    public int Count => _order.Count;

    /// <summary>The hand types of the rows, in the order they were added.</summary>
    public IReadOnlyList<PokerHandType> Types => _order;

    public IEnumerable<PokerHandType> Keys => _order;

    public IEnumerable<PaytableItem> Values => _order.Select(t => _items[(int)t]);

    public PaytableItem this[PokerHandType key] =>
        TryGetValue(key, out var item) ? item : throw new KeyNotFoundException($"The paytable has no row for {key}.");

    public bool ContainsKey(PokerHandType key) => (uint)key < PokerHandTypeCount && _present[(int)key];

    public bool TryGetValue(PokerHandType key, [MaybeNullWhen(false)] out PaytableItem value)
    {
        if (ContainsKey(key))
        {
            value = _items[(int)key];
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>Coins per credit for the type, 0 when the type has no row.</summary>
    public int PayoutOf(PokerHandType key) => ContainsKey(key) ? _items[(int)key].Payout : 0;

    public IEnumerator<KeyValuePair<PokerHandType, PaytableItem>> GetEnumerator()
    {
        foreach (var type in _order)
        {
            yield return new KeyValuePair<PokerHandType, PaytableItem>(type, _items[(int)type]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(PokerHandType type, PaytableItem item)
    {
        if ((uint)type >= PokerHandTypeCount)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "Not a hand type.");
        }

        if (_present[(int)type])
        {
            throw new ArgumentException($"The paytable already has a row for {type}.", nameof(type));
        }

        _present[(int)type] = true;
        _items[(int)type] = item;
        _order.Add(type);
    }
}
