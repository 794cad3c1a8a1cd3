namespace RoyalDraw.Game.Strategy;

/// <summary>The 120 orders of five cards: entry o × 5 + i is the place of the i-th card in order o.</summary>
internal static class Orderings
{
    public const int Count = 120;

    public static readonly byte[] Places = [.. Combinatorics.Permutations(5).SelectMany(order => order)];

    public static ReadOnlySpan<byte> Order(int o) => Places.AsSpan(o * 5, 5);
}
