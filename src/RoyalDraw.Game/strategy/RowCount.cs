namespace RoyalDraw.Game.Strategy;

/// <summary>Works out the slot counts of one sorted subset into <paramref name="row"/>.</summary>
internal delegate void RowCount(ReadOnlySpan<byte> set, Span<long> row);
