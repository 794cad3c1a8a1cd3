namespace RoyalDraw.Game.Strategy;

/// <summary>Keeps the slot counts of the subset of the given rank.</summary>
internal delegate void RowStore(int rank, ReadOnlySpan<long> row);
