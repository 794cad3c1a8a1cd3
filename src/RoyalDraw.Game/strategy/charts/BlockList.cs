namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A list that grows by blocks of a fixed size instead of by copying into an array twice as large, so
/// a piece of work that adds entries deal after deal leaves no discarded arrays behind.
/// </summary>
internal sealed class BlockList<T>
{
    private const int Shift = 10;
    private const int BlockSize = 1 << Shift;

    private readonly List<T[]> _blocks = [];

    public int Count { get; private set; }

    public ref T this[int index] => ref _blocks[index >> Shift][index & (BlockSize - 1)];

    public void Add(T item)
    {
        if ((Count & (BlockSize - 1)) == 0)
        {
            _blocks.Add(new T[BlockSize]);
        }

        _blocks[Count >> Shift][Count & (BlockSize - 1)] = item;
        Count++;
    }

    public T[] ToArray()
    {
        var all = new T[Count];
        for (var b = 0; b < _blocks.Count; b++)
        {
            var length = Math.Min(BlockSize, Count - (b << Shift));
            Array.Copy(_blocks[b], 0, all, b << Shift, length);
        }

        return all;
    }
}
