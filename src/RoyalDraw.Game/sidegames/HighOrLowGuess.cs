namespace RoyalDraw.Game.SideGames;

/// <summary>One guess: the card turned, how it came out, the streak after it and whether it set a new best.</summary>
public sealed record HighOrLowGuess<TCard>(TCard Card, GuessOutcome Outcome, int Streak, bool NewBest);
