using System.Numerics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The sets of k natural cards up to a relabelling of the suits. A set is four 13-bit rank masks, one
/// per suit; relabelling the suits permutes the masks, so each class has one member with its masks in
/// descending order (suit 0 the largest), and 24 / Π(m!) members, m running over the multiplicities of
/// equal masks. For five cards: 134,459 classes in place of 2,598,960 sets.
/// </summary>
internal static class SuitOrbits
{
    /// <summary>The orders of the four suits.</summary>
    public const int OrderCount = 24;

    private const int RankCount = 13;

    private static readonly Lazy<Orbit[]>[] ByCount =
        Enumerable.Range(0, 6).Select(k => new Lazy<Orbit[]>(() => Build(k))).ToArray();

    // Masks of 13 bits by their number of ranks, ascending.
    private static readonly int[][] MasksByCount = Enumerable.Range(0, 6)
        .Select(p => Enumerable.Range(0, 1 << RankCount).Where(m => BitOperations.PopCount((uint)m) == p).ToArray())
        .ToArray();

    /// <summary>
    /// One class: the cards of its member with the masks in descending order, as a mask of card codes,
    /// and how many sets it stands for.
    /// </summary>
    public readonly record struct Orbit(ulong Cards, int Size);

    /// <summary>The 24 orders of the suits: laying a class's masks on the suits in each gives all its sets, some more than once.</summary>
    public static byte[][] Orders { get; } = Combinatorics.Permutations(4);

    /// <summary>The classes of k natural cards (k at most 5), built once.</summary>
    public static Orbit[] Of(int k) => ByCount[k].Value;

    /// <summary>The card mask of four rank masks laid on the suits in the given order.</summary>
    public static ulong CardsOf(ReadOnlySpan<int> masks, ReadOnlySpan<byte> suits)
    {
        ulong cards = 0;
        for (var i = 0; i < 4; i++)
        {
            cards |= (ulong)masks[i] << (suits[i] * RankCount);
        }

        return cards;
    }

    /// <summary>The distinct sets of a class, from its member's card mask; returns how many (the class's size).</summary>
    public static int Members(ulong cards, Span<ulong> members)
    {
        Span<int> masks = stackalloc int[4];
        MasksOf(cards, masks);
        var count = 0;
        foreach (var order in Orders)
        {
            var member = CardsOf(masks, order);
            if (!members[..count].Contains(member))
            {
                members[count++] = member;
            }
        }

        return count;
    }

    /// <summary>The four rank masks of a set of natural cards, suit by suit.</summary>
    public static void MasksOf(ulong cards, Span<int> masks)
    {
        for (var s = 0; s < 4; s++)
        {
            masks[s] = (int)((cards >> (s * RankCount)) & ((1 << RankCount) - 1));
        }
    }

    private static Orbit[] Build(int k)
    {
        var orbits = new List<Orbit>();
        Span<int> masks = stackalloc int[4];
        Add(orbits, masks, 0, k, (1 << RankCount) - 1);
        return [.. orbits];
    }

    /// <summary>Lays masks no larger than <paramref name="limit"/> on suits from <paramref name="suit"/> on, <paramref name="left"/> ranks in all.</summary>
    private static void Add(List<Orbit> orbits, Span<int> masks, int suit, int left, int limit)
    {
        if (suit == 3)
        {
            foreach (var m in MasksByCount[left])
            {
                if (m > limit)
                {
                    break;
                }

                masks[3] = m;
                orbits.Add(new Orbit(CardsOf(masks, [0, 1, 2, 3]), OrbitSize(masks)));
            }

            return;
        }

        for (var p = 0; p <= left; p++)
        {
            foreach (var m in MasksByCount[p])
            {
                if (m > limit)
                {
                    break;
                }

                masks[suit] = m;
                Add(orbits, masks, suit + 1, left - p, m);
            }
        }
    }

    /// <summary>24 over the orders of the equal masks among themselves; the masks are in descending order.</summary>
    private static int OrbitSize(ReadOnlySpan<int> masks)
    {
        var size = 24;
        var run = 1;
        for (var i = 1; i < 4; i++)
        {
            run = masks[i] == masks[i - 1] ? run + 1 : 1;
            size /= run;
        }

        return size;
    }
}
