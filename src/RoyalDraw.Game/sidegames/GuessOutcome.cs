namespace RoyalDraw.Game.SideGames;

/// <summary>How a guess of high or low came out.</summary>
public enum GuessOutcome
{
    Win,
    Lose,
    Tie,
}
