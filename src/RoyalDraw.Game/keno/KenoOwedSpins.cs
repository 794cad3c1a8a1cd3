using System.Globalization;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// The free spins still owed on the bonus form, with the card and the denomination of the draw that earned
/// them, kept in the profile under "keno_bonus_spins" from the draw that starts them to the last one, so a
/// quit or a crash mid-bonus leaves them to be played on the return to the bonus form. Stored as an integer
/// list: spins left, the bonus' doubled credits so far, the card's bet credits, the denomination's low and
/// high 32 bits, then the card's marks.
/// </summary>
/// <param name="SpinsLeft">Free spins still to play, at least one.</param>
/// <param name="Total">The bonus' doubled credits so far.</param>
/// <param name="Bet">The card's bet credits, 1 to 10.</param>
/// <param name="Denomination">Coins per credit of the draw that earned the spins.</param>
/// <param name="Marks">The card's marks, smallest first.</param>
public sealed record KenoOwedSpins(int SpinsLeft, int Total, int Bet, long Denomination, IReadOnlyList<int> Marks)
{
    public const string Key = ProfileKeys.KenoBonusSpins;

    private const int HeaderLength = 5;

    /// <summary>The stored spins; null when none are owed or the stored list cannot be read (reported once).</summary>
    public static KenoOwedSpins? Load(IPreferenceStore store, Keno rules)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(rules);
        if (!store.HasKey(Key))
        {
            return null;
        }

        var list = store.ReadIntList(Key);
        var owed = Parse(list, rules);
        if (owed == null)
        {
            var text = string.Join(",", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));
            Preferences.ReportCorrupt(store, Key, store.GetString(Key), $"The owed keno free spins ({text}) cannot be read; none are played.");
        }

        return owed;
    }

    /// <summary>Writes the spins under the key; the profile's next save commits them.</summary>
    public void Store(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var list = new List<int>(HeaderLength + Marks.Count)
        {
            SpinsLeft,
            Total,
            Bet,
            unchecked((int)Denomination),
            (int)(Denomination >> 32),
        };
        list.AddRange(Marks);
        store.WriteIntList(Key, list);
    }

    /// <summary>No spins owed: the key goes; the profile's next save commits that.</summary>
    public static void Clear(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.HasKey(Key))
        {
            store.DeleteKey(Key);
        }
    }

    private static KenoOwedSpins? Parse(List<int> list, Keno rules)
    {
        if (list.Count < HeaderLength)
        {
            return null;
        }

        var denomination = ((long)list[4] << 32) | (uint)list[3];
        var marks = list.Skip(HeaderLength).ToArray();
        var valid = list[0] > 0
            && list[1] >= 0
            && list[2] is >= 1 and <= KenoCard.MaxBetMultiple
            && denomination >= 0
            && marks.Length >= rules.GetMinPicks() && marks.Length <= Keno.MaxMarks
            && marks.All(n => n is >= 1 and <= Keno.BoardSize)
            && marks.Distinct().Count() == marks.Length;
        return valid ? new KenoOwedSpins(list[0], list[1], list[2], denomination, marks.Order().ToArray()) : null;
    }
}
