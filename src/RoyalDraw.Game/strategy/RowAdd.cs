namespace RoyalDraw.Game.Strategy;

/// <summary>Adds the slot counts of the subset of the given rank into <paramref name="into"/>.</summary>
internal delegate void RowAdd(int rank, Span<long> into);
