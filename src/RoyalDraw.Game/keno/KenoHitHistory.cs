using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The numbers drawn across draws, oldest first, kept in the profile under "keno_hit_history" and cut to the
/// newest <see cref="Capacity"/> after every change. The hot and cold numbers are read from it.
/// </summary>
public sealed class KenoHitHistory
{
    public const string Key = ProfileKeys.KenoHitHistory;

    /// <summary>Numbers kept: the last fifty draws.</summary>
    public const int Capacity = 1000;

    /// <summary>Numbers in each of the hot and the cold list.</summary>
    public const int ListLength = 10;

    private readonly List<int> _numbers = [];
    private readonly int[] _counts = new int[Keno.BoardSize];
    private readonly int[] _order = new int[Keno.BoardSize];

    public IReadOnlyList<int> Numbers => _numbers;

    /// <summary>
    /// The stored history. Only numbers from 1 to 80 are taken (anything else would index off the board)
    /// and only the newest thousand; a stored list that breaks either rule is reported once.
    /// </summary>
    public static KenoHitHistory Load(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var history = new KenoHitHistory();
        if (!store.HasKey(Key))
        {
            return history;
        }

        var stored = store.ReadIntList(Key);
        var dropped = 0;
        foreach (var n in stored)
        {
            if (n is >= 1 and <= Keno.BoardSize)
            {
                history._numbers.Add(n);
            }
            else
            {
                dropped++;
            }
        }

        if (dropped > 0)
        {
            Log.Warning($"The keno history held {dropped} numbers outside 1-80; they are left out.");
        }

        history.Trim();
        return history;
    }

    /// <summary>Adds a draw's numbers and keeps the newest thousand.</summary>
    public void Append(IReadOnlyList<int> numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        _numbers.AddRange(numbers);
        Trim();
    }

    /// <summary>Writes the list under the key; the profile's next save commits it.</summary>
    public void Store(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.WriteIntList(Key, _numbers);
    }

    /// <summary>
    /// The ten least drawn numbers, least first, into <paramref name="cold"/> and the ten most drawn, most
    /// first, into <paramref name="hot"/>. Numbers drawn as often keep the board's order among the cold.
    /// </summary>
    public void HotAndCold(List<int> hot, List<int> cold)
    {
        ArgumentNullException.ThrowIfNull(hot);
        ArgumentNullException.ThrowIfNull(cold);
        Array.Clear(_counts);
        foreach (var n in _numbers)
        {
            _counts[n - 1]++;
        }

        for (var i = 0; i < _order.Length; i++)
        {
            _order[i] = i;
        }

        // Insertion sort: stable and free of allocation, and 80 entries are few.
        for (var i = 1; i < _order.Length; i++)
        {
            var item = _order[i];
            var j = i - 1;
            while (j >= 0 && _counts[_order[j]] > _counts[item])
            {
                _order[j + 1] = _order[j];
                j--;
            }

            _order[j + 1] = item;
        }

        cold.Clear();
        hot.Clear();
        for (var i = 0; i < ListLength; i++)
        {
            cold.Add(_order[i] + 1);
            hot.Add(_order[_order.Length - 1 - i] + 1);
        }
    }

    /// <summary>How often <paramref name="number"/> was drawn in the kept history.</summary>
    public int CountOf(int number) => _numbers.Count(n => n == number);

    private void Trim()
    {
        if (_numbers.Count > Capacity)
        {
            _numbers.RemoveRange(0, _numbers.Count - Capacity);
        }
    }
}
