namespace RoyalDraw.Engine.MonoGame;

/// <summary>No usable TrueType font was found on the system.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
