namespace RoyalDraw;

/// <summary>A start at a video-poker table: the variant, the hands and the DEAL/DRAW presses to make there.</summary>
public sealed record TablePlay(string Game, int Hands, int Presses);
