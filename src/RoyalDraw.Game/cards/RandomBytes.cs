namespace RoyalDraw.Game.Cards;

/// <summary>Fills a buffer with random bytes (the system's cryptographic generator, or a script in tests).</summary>
public delegate void RandomBytes(Span<byte> buffer);
