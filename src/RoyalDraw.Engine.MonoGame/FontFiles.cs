namespace RoyalDraw.Engine.MonoGame;

/// <summary>The TrueType files the game draws its text with: a bold face and a regular one (may be the same file).</summary>
public sealed record FontFiles(string Bold, string Regular);
