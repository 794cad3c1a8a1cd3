using RoyalDraw.Engine.Randomness;

namespace RoyalDraw.Tests.Support;

/// <summary>Every range draw gives its highest value: a Fisher–Yates shuffle then swaps each place with itself and keeps the order.</summary>
internal sealed class TopDrawSource : RandomSource
{
    public override uint NextUInt32() => uint.MaxValue;

    public override int Range(int minInclusive, int maxExclusive) => Math.Max(minInclusive, maxExclusive - 1);
}
