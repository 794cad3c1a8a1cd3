/*
 * Plays about a thousand random hands across eight variants and compares the table's coins with
 * totals kept by the test itself. Each round sets a bet, deals, holds cards at random, draws, and
 * scores the final cards with a separate game object of the same variant. The running bets and
 * wins carry over from one table to the next, so an error in any hand breaks the later checks too.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Table;

public class TableSessionTests
{
    /// <summary>
    /// Indexed by pile. Digits and letters are mixed so that both sets of hold keys are used.
    /// </summary>
    private static readonly Key[] HoldKeys = [Key.D1, Key.X, Key.D3, Key.V, Key.D5];

    /// <summary>
    /// Coins per credit that are written to the store as the chosen bet.
    /// </summary>
    private static readonly long[] Denominations = [5, 10, 25, 100];

    /// <summary>A thousand deals over several variants and hand counts, with random bets and holds, checked against the rules.</summary>
    [Fact]
    public void Over_a_long_session_the_balance_is_start_minus_bets_plus_wins_and_is_stored_after_every_hand()
    {
        (string Variant, int Hands, int Speed)[] segments =
        [
            ("JacksOrBetter", 1, 3),
            ("DeucesWild", 3, 3),
            ("JokersWild", 5, 4),
            ("DoubleDoubleBonusPoker", 10, 4),
            ("DeucesAndJokerPoker", 25, 4),
            ("BonusPoker", 50, 4),
            ("DoubleJokersWild", 1, 4),
            ("TripleDeucesWild", 10, 4),
        ];
        const int dealsPerSegment = 125;
        const long start = 1_000_000;
        // The fixed seed repeats the same sequence of bets and holds on each run.
        var choices = new Random(77);
        long bets = 0;
        long wins = 0;
        var deals = 0;

        foreach (var (variant, hands, speed) in segments)
        {
            // Each table starts with the balance the previous one should have ended with.
            using var table = new TableGame(variant, hands, dealSpeed: speed, coins: start - bets + wins);
            var oracle = VariantCatalogue.Create(variant);
            for (var n = 0; n < dealsPerSegment; n++)
            {
                var scene = table.Scene;
                table.Store.WriteInt64(ProfileKeys.VideoPokerBet, Denominations[choices.Next(Denominations.Length)]);
                // The stored bet is changed behind the scene's back, so this call makes the scene
                // take it up before the stakes are read.
                scene.OnChangeBetClosed();
                for (var taps = choices.Next(5); taps > 0; taps--)
                {
                    table.Press(Key.B);
                }

                var before = table.Coins;
                var total = scene.TotalBet;
                var perHand = scene.PerHandBet;
                table.Press(Key.Space);
                table.Settle();
                CloseLevelUp(table);
                // A refused deal must cost nothing. It is skipped before the counters change, so
                // it adds to neither bets nor deals.
                if (before < total)
                {
                    Assert.Equal(before, table.Coins);
                    continue;
                }

                deals++;
                bets += total;
                Assert.Equal(before - total, table.Coins);
                Assert.Equal(TableGame.Seen.DrawOffered, table.Shows);
                for (var i = 0; i < 5; i++)
                {
                    if (choices.Next(2) == 0)
                    {
                        table.Press(HoldKeys[i]);
                    }
                }

                table.Press(Key.Enter);
                table.Settle();
                Assert.Equal(TableGame.Seen.Result, table.Shows);

                // The main hand lies on the table piles and scene.Hands holds only the extra ones,
                // so the two are added up separately.
                var won = PayoutOf(oracle, scene.TablePiles) * perHand;
                foreach (var view in scene.Hands)
                {
                    won += PayoutOf(oracle, view.HandPiles) * perHand;
                }

                wins += won;
                Assert.Equal(won, scene.LastWinTotal);
                Assert.Equal(start - bets + wins, table.Coins);
                Assert.True(table.Coins >= 0);
                Assert.Equal(table.Coins, table.StoredCoins);
            }
        }

        // Of the 8 × 125 = 1,000 rounds, at most 10 may be refused for lack of coins.
        Assert.True(deals >= 990, $"Only {deals} deals were paid for.");
        Assert.True(wins > 0 && wins < bets * 2, $"Won {wins} for {bets} bet.");
    }

    /// <summary>
    /// ReadHand leaves its result in the oracle, so WinAmount must be read before the next hand is
    /// scored. It is a multiple of the bet per hand.
    /// </summary>
    private static long PayoutOf(VideoPokerGame oracle, IReadOnlyList<PileDeck> piles)
    {
        oracle.ReadHand([.. piles.Select(p => p.LastCard()!)]);
        return oracle.WinAmount;
    }

    // A level reached during the session is celebrated after the hand; the player closes it and plays on.
    private static void CloseLevelUp(TableGame table)
    {
        // Gives a dialog one frame to open before looking for it; without one the method returns
        // and play goes on.
        table.Host.RunFrames(1);
        if (table.Ui.OpenDialogs.Any(d => d is Game.Bonus.LevelUpDialog))
        {
            table.Host.RunFor(1f);
            table.Host.Tap(Game.Bonus.LevelUpDialogLayout.OkButtonName);
            Assert.True(table.Host.RunUntil(() => !table.Ui.OpenDialogs.Any(d => d is Game.Bonus.LevelUpDialog), 300), "The level-up dialog did not close.");
            table.Host.RunFor(1f);
        }
    }
}
