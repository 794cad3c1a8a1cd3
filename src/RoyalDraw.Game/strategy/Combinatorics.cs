namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Binomial coefficients and the combinatorial number system (colexicographic ranks) for subsets of
/// up to five cards of a deck of up to 64: a sorted subset c0 &lt; c1 &lt; … has the rank
/// C(c0, 1) + C(c1, 2) + …, so the k-subsets of an n-card deck are numbered 0 to C(n, k) − 1.
/// </summary>
public static class Combinatorics
{
    public const int MaxCards = 64;

    private const int MaxK = 6;

    // Binomials[c * MaxK + k] = C(c, k) for c < 64 and k ≤ 5.
    private static readonly long[] Binomials = BuildBinomials();

    /// <summary>C(n, k) for n &lt; 64 and 0 ≤ k ≤ 5; 0 when k &gt; n.</summary>
    public static long Choose(int n, int k) => Binomials[(n * MaxK) + k];

    /// <summary>n! / (n − k)!: the ordered draws of k cards from n.</summary>
    public static long Arrangements(int n, int k)
    {
        long p = 1;
        for (var i = 0; i < k; i++)
        {
            p *= n - i;
        }

        return p;
    }

    public static long Factorial(int k) => Arrangements(k, k);

    /// <summary>The rank of a sorted (ascending) subset.</summary>
    public static int Rank(ReadOnlySpan<byte> sorted)
    {
        long r = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            r += Binomials[(sorted[i] * MaxK) + i + 1];
        }

        return (int)r;
    }

    /// <summary>The rank of a set given as a bit mask of its cards.</summary>
    public static int RankOf(ulong mask)
    {
        var r = 0;
        for (var i = 1; mask != 0; i++)
        {
            r += (int)Binomials[(System.Numerics.BitOperations.TrailingZeroCount(mask) * MaxK) + i];
            mask &= mask - 1;
        }

        return r;
    }

    /// <summary>C(c, k) as an int, for rank arithmetic in the hot loops.</summary>
    internal static int ChooseInt(int c, int k) => (int)Binomials[(c * MaxK) + k];

    /// <summary>The sorted subset of the given size and rank.</summary>
    public static void Unrank(long rank, Span<byte> sorted)
    {
        for (var i = sorted.Length - 1; i >= 0; i--)
        {
            var c = i;
            while (Choose(c + 1, i + 1) <= rank)
            {
                c++;
            }

            sorted[i] = (byte)c;
            rank -= Choose(c, i + 1);
        }
    }

    /// <summary>Steps a sorted subset to the next one in colexicographic order (rank + 1).</summary>
    public static void Next(Span<byte> sorted)
    {
        var i = 0;
        while (i < sorted.Length - 1 && sorted[i] + 1 == sorted[i + 1])
        {
            i++;
        }

        sorted[i]++;
        for (var j = 0; j < i; j++)
        {
            sorted[j] = (byte)j;
        }
    }

    /// <summary>All orders of 0 … n − 1, in lexicographic order (n! of them).</summary>
    public static byte[][] Permutations(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        var all = new List<byte[]>();
        var items = new byte[n];
        var used = new bool[n];
        Extend(0);
        return [.. all];

        void Extend(int depth)
        {
            if (depth == n)
            {
                all.Add((byte[])items.Clone());
                return;
            }

            for (var v = 0; v < n; v++)
            {
                if (!used[v])
                {
                    used[v] = true;
                    items[depth] = (byte)v;
                    Extend(depth + 1);
                    used[v] = false;
                }
            }
        }
    }

    /// <summary>Sorts five cards ascending in place.</summary>
    public static void Sort5(Span<byte> c)
    {
        // A sorting network of nine compare-exchanges.
        Swap(c, 0, 1);
        Swap(c, 3, 4);
        Swap(c, 2, 4);
        Swap(c, 2, 3);
        Swap(c, 0, 3);
        Swap(c, 0, 2);
        Swap(c, 1, 4);
        Swap(c, 1, 3);
        Swap(c, 1, 2);
    }

    private static void Swap(Span<byte> c, int a, int b)
    {
        if (c[a] > c[b])
        {
            (c[a], c[b]) = (c[b], c[a]);
        }
    }

    private static long[] BuildBinomials()
    {
        var table = new long[MaxCards * MaxK];
        for (var n = 0; n < MaxCards; n++)
        {
            for (var k = 0; k < MaxK; k++)
            {
                long v = 1;
                for (var i = 0; i < k; i++)
                {
                    v = v * (n - i) / (i + 1);
                }

                table[(n * MaxK) + k] = k > n ? 0 : v;
            }
        }

        return table;
    }
}
