/*
 * Drives HighOrLowGame through StartGame, OnHigh and OnLow on decks stacked by the bench. Ranks
 * are given bottom first and the bench's shuffle keeps their order, so the last rank is shown at
 * the start and each guess turns the one before it. Streak, message and card rows are read from
 * the game and the bench, while the best streak is checked in the bench's memory store.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.SideGames;

namespace RoyalDraw.Tests.SideGames;

public class HighOrLowGameTests
{
    /// <summary>
    /// Ranks run from 1 to 13 with the ace on top, so no card can beat it.
    /// </summary>
    private const int Ace = 13;
    private const int King = 12;

    [Fact]
    public void A_game_starts_with_the_streak_at_0_one_card_face_up_51_left_and_the_start_message()
    {
        var bench = new SideGameBench(SideGameBench.FullDeck());

        bench.Game.StartGame();

        Assert.Equal(0, bench.Game.Streak);
        Assert.Equal(51, bench.Game.CardCount);
        Assert.Single(bench.Waste);
        Assert.True(bench.Waste[0].FaceUp);
        Assert.All(bench.Draw, c => Assert.False(c.FaceUp));
        Assert.Equal("HIGHER OR LOWER", bench.Game.Message);
    }

    // Ranks bottom first: the last is shown at the start, the one before it is the next card.
    [Theory]
    [InlineData(true, 5, 9, GuessOutcome.Lose, 0)]
    [InlineData(true, 9, 5, GuessOutcome.Win, 1)]
    [InlineData(true, 7, 7, GuessOutcome.Tie, 0)]
    [InlineData(false, 5, 9, GuessOutcome.Win, 1)]
    [InlineData(false, 9, 5, GuessOutcome.Lose, 0)]
    [InlineData(false, 7, 7, GuessOutcome.Tie, 0)]
    [InlineData(true, Ace, Ace, GuessOutcome.Tie, 0)]
    [InlineData(true, King, Ace, GuessOutcome.Lose, 0)]
    [InlineData(true, 1, Ace, GuessOutcome.Lose, 0)]
    [InlineData(false, 1, Ace, GuessOutcome.Win, 1)]
    public void A_guess_compares_the_next_card_with_the_shown_one_by_rank(bool higher, int next, int shown, GuessOutcome outcome, int streak)
    {
        // With next 5 and shown 9 the deck is [5, 9]: StartGame turns the 9 and the guess turns
        // the 5, so "higher" loses and "lower" wins.
        var bench = new SideGameBench(next, shown);
        bench.Game.StartGame();

        var guess = higher ? bench.Game.OnHigh() : bench.Game.OnLow();

        Assert.NotNull(guess);
        Assert.Equal((next, outcome, streak), (guess.Card.Rank, guess.Outcome, guess.Streak));
        Assert.Equal(HighOrLowGame<PlainCard>.MessageOf(outcome), bench.Game.Message);
        // The guessed card becomes the last in the turned row, which makes it the one the
        // following guess is compared with.
        Assert.Same(guess.Card, bench.Waste[^1]);
        Assert.True(guess.Card.FaceUp);
        // Two cards in the deck, one turned by the start and one by the guess, leave nothing to
        // draw.
        Assert.Equal(0, bench.Game.CardCount);
    }

    [Theory]
    [InlineData(GuessOutcome.Win, "WIN")]
    [InlineData(GuessOutcome.Lose, "LOSE")]
    [InlineData(GuessOutcome.Tie, "TIE")]
    public void Each_outcome_has_its_message(GuessOutcome outcome, string message) =>
        Assert.Equal(message, HighOrLowGame<PlainCard>.MessageOf(outcome));

    [Fact]
    public void With_an_ace_showing_higher_can_only_tie_or_lose_whatever_comes_next()
    {
        // Covers all thirteen ranks, each in a new two-card game, so no earlier streak or card can
        // affect the result.
        for (var next = 1; next <= Ace; next++)
        {
            var bench = new SideGameBench(next, Ace);
            bench.Game.StartGame();

            var guess = bench.Game.OnHigh();

            Assert.Equal(next == Ace ? GuessOutcome.Tie : GuessOutcome.Lose, guess!.Outcome);
        }
    }

    [Fact]
    public void A_tie_keeps_the_streak_and_a_loss_resets_it()
    {
        // Shown 5; then 8 (win), 8 (tie), 10 (win), 3 (loss on higher).
        var bench = new SideGameBench(3, 10, 8, 8, 5);
        bench.Game.StartGame();

        Assert.Equal(1, bench.Game.OnHigh()!.Streak);
        // The tuple is evaluated left to right, so the guess is made before Streak is read;
        // swapping the two would compare the old streak.
        Assert.Equal((GuessOutcome.Tie, 1), (bench.Game.OnHigh()!.Outcome, bench.Game.Streak));
        Assert.Equal(2, bench.Game.OnHigh()!.Streak);
        Assert.Equal((GuessOutcome.Lose, 0), (bench.Game.OnHigh()!.Outcome, bench.Game.Streak));
    }

    [Fact]
    public void A_game_allows_51_guesses_then_both_guesses_do_nothing_until_a_new_game()
    {
        var bench = new SideGameBench(SideGameBench.FullDeck());
        bench.Game.StartGame();

        // The start uses one of the 52 cards, leaving 51 guesses. ToList runs the lazy query here,
        // once; without it the guesses would not yet have been made when IsOver is checked.
        var guesses = Enumerable.Range(0, 51).Select(i => i % 2 == 0 ? bench.Game.OnHigh() : bench.Game.OnLow()).ToList();

        Assert.All(guesses, Assert.NotNull);
        Assert.True(bench.Game.IsOver);
        // Taken after the last valid guess, to show that refused guesses leave the streak, the
        // message and the turned row as they were.
        var (streak, message) = (bench.Game.Streak, bench.Game.Message);
        Assert.Null(bench.Game.OnHigh());
        Assert.Null(bench.Game.OnLow());
        Assert.Equal((streak, message, 52), (bench.Game.Streak, bench.Game.Message, bench.Waste.Count));

        bench.Game.StartGame();

        Assert.Equal((0, 51, "HIGHER OR LOWER"), (bench.Game.Streak, bench.Game.CardCount, bench.Game.Message));
        Assert.NotNull(bench.Game.OnHigh());
    }

    [Fact]
    public void A_streak_that_passes_the_stored_best_is_stored_and_saved_at_once_and_a_lower_one_is_not()
    {
        var bench = new SideGameBench(3, 9, 7, 2, 5, 4, 2);
        // Seeds a best of 2, so a streak of 2 only equals it and the streak of 3 is the first to
        // be written.
        bench.Store.SetInt("top_high_low_streak", 2);
        bench.Game.StartGame();

        Assert.False(bench.Game.OnHigh()!.NewBest);   // 4 over 2: streak 1
        Assert.False(bench.Game.OnHigh()!.NewBest);   // 5 over 4: streak 2, equal to the best
        var third = bench.Game.OnLow()!;              // 2 under 5: streak 3
        Assert.True(third.NewBest);
        Assert.Equal(3, bench.Store.GetInt("top_high_low_streak"));
        Assert.Equal(3, bench.Game.Best.Read());

        bench.Game.OnLow();                           // 7 over 2 on lower: lost
        bench.Game.OnHigh();                          // 9 over 7: streak 1
        // The loss set the streak back to 0 and the next win made it 1; writing that would have
        // replaced the 3.
        Assert.Equal(3, bench.Store.GetInt("top_high_low_streak"));
    }

    [Fact]
    public void With_no_best_stored_the_first_win_stores_1()
    {
        var bench = new SideGameBench(9, 5);
        bench.Game.StartGame();
        // An empty store reads as null, not 0, so having no best can be told apart from a number.
        Assert.Null(bench.Game.Best.Read());

        bench.Game.OnHigh();

        Assert.Equal(1, bench.Game.Best.Read());
    }

    /// <summary>
    /// The two rows cover both ways a stored value can be unusable: the wrong type, and an integer
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData(-4)]
    public void A_stored_best_that_is_no_streak_reads_as_none_with_a_message_and_a_win_replaces_it(object stored)
    {
        // The capture has to be open before Best.Read is called, as the message checked below is
        // logged by then.
        using var log = Log.BeginCapture();
        var bench = new SideGameBench(9, 5);
        if (stored is string s)
        {
            bench.Store.SetString("top_high_low_streak", s);
        }
        else
        {
            bench.Store.SetInt("top_high_low_streak", (int)stored);
        }

        Assert.Null(bench.Game.Best.Read());
        Assert.True(log.Contains("best streak"));

        bench.Game.StartGame();
        // The unusable value counts as no best, so even a streak of 1 is a new one and overwrites
        // it.
        Assert.True(bench.Game.OnHigh()!.NewBest);
        Assert.Equal(1, bench.Store.GetInt("top_high_low_streak"));
    }
}
