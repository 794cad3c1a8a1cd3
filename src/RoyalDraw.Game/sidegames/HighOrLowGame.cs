namespace RoyalDraw.Game.SideGames;

/// <summary>
/// High or low on a shuffled deck: one card shows, the player guesses whether the next is higher or lower
/// by rank, and the streak counts right guesses in a row. A tie keeps the streak; a game ends when the
/// draw pile is empty. A streak that passes the stored best is stored at once.
/// </summary>
public sealed class HighOrLowGame<TCard>(CardRows<TCard> rows, Func<TCard, int> rankOf, TopStreak best)
{
    public const string StreakText = "Streak ";
    public const string StartMessage = "HIGHER OR LOWER";
    public const string WinMessage = "WIN";
    public const string LoseMessage = "LOSE";
    public const string TieMessage = "TIE";

    private readonly Func<TCard, int> _rankOf = rankOf ?? throw new ArgumentNullException(nameof(rankOf));

    public CardRows<TCard> Rows { get; } = rows ?? throw new ArgumentNullException(nameof(rows));

    public TopStreak Best { get; } = best ?? throw new ArgumentNullException(nameof(best));

    public int Streak { get; private set; }

    public string Message { get; private set; } = StartMessage;

    /// <summary>Cards left to guess.</summary>
    public int CardCount => Rows.Draw.Count;

    public bool IsOver => Rows.Draw.Count == 0;

    /// <summary>The streak at 0, the cards gathered and shuffled, and the first card turned.</summary>
    public void StartGame()
    {
        Streak = 0;
        Rows.Gather();
        Rows.Turn();
        Message = StartMessage;
    }

    /// <summary>A guess that the next card is higher; null (and nothing changes) once the draw pile is empty.</summary>
    public HighOrLowGuess<TCard>? OnHigh() => Guess(higher: true);

    /// <summary>A guess that the next card is lower; null once the draw pile is empty.</summary>
    public HighOrLowGuess<TCard>? OnLow() => Guess(higher: false);

    public static string MessageOf(GuessOutcome outcome) => outcome switch
    {
        GuessOutcome.Win => WinMessage,
        GuessOutcome.Lose => LoseMessage,
        _ => TieMessage,
    };

    private HighOrLowGuess<TCard>? Guess(bool higher)
    {
        if (Rows.Draw.Count == 0)
        {
            return null;
        }

        var shown = Rows.Waste.Count > 0 ? _rankOf(Rows.Waste[^1]) : (int?)null;
        var card = Rows.Turn()!;
        var next = _rankOf(card);
        var outcome = shown is not { } top || next == top
            ? GuessOutcome.Tie
            : (next > top) == higher ? GuessOutcome.Win : GuessOutcome.Lose;
        var newBest = false;
        switch (outcome)
        {
            case GuessOutcome.Win:
                Streak++;
                newBest = Best.Offer(Streak);
                break;
            case GuessOutcome.Lose:
                Streak = 0;
                break;
        }

        Message = MessageOf(outcome);
        return new HighOrLowGuess<TCard>(card, outcome, Streak, newBest);
    }
}
