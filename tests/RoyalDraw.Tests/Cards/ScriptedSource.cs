using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Cards;

/// <summary>A random source that plays back given 32-bit outputs and range results, and counts what it gave.</summary>
internal sealed class ScriptedSource(params uint[] outputs) : RandomSource
{
    private readonly Queue<int> _ranges = new();
    private int _next;

    public int Used => _next;

    public List<(int Min, int Max)> RangeCalls { get; } = [];

    public ScriptedSource WithRanges(params int[] results)
    {
        foreach (var r in results)
        {
            _ranges.Enqueue(r);
        }

        return this;
    }

    public override uint NextUInt32() =>
        _next < outputs.Length ? outputs[_next++] : throw new InvalidOperationException("The script ran out.");

    public override int Range(int minInclusive, int maxExclusive)
    {
        RangeCalls.Add((minInclusive, maxExclusive));
        return _ranges.Count > 0 ? _ranges.Dequeue() : base.Range(minInclusive, maxExclusive);
    }

    /// <summary>Bytes that read back as the given little-endian numbers, four at a time.</summary>
    public static RandomBytes Bytes(params uint[] numbers)
    {
        var next = 0;
        return buffer =>
        {
            if (next >= numbers.Length)
            {
                throw new InvalidOperationException("The script ran out.");
            }

            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(buffer, numbers[next++]);
        };
    }
}
