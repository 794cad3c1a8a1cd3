/*
 * Plays random keno rounds on every named form and keeps its own ledger of bets charged and coins
 * paid, which must match the round's balance and the stored balance after each draw. Each form
 * gets a fresh round, while the draw count runs on across forms. The fixed seeds make a failure
 * repeatable.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public class KenoSessionTests
{
    /// <summary>2,000 draws over the four forms with random marks, bets and denominations, free spins played out.</summary>
    [Fact]
    public void Over_2000_draws_the_balance_is_start_minus_bets_plus_pays_and_is_stored_after_every_draw()
    {
        var random = new GeneralRandom(77);
        long[] denominations = [1, 5, 25, 100];
        var draws = 0;
        foreach (var form in KenoForm.Named)
        {
            const long start = 5_000_000;
            var round = new KenoRound(form, coins: start, seed: (uint)(1000 + draws));
            long charged = 0, paid = 0;
            // The target is cumulative: 500 for the first form, 1000 for the second. Free spins
            // count too, so a form may overshoot and leave the next fewer draws.
            while (draws < (KenoForm.Named.ToList().IndexOf(form) + 1) * 500)
            {
                round.Game.Denomination = denominations[random.Range(0, denominations.Length)];
                foreach (var card in round.Game.Cards)
                {
                    card.Erase();
                    var marks = random.Range(0, 11);
                    for (var i = 0; i < marks; i++)
                    {
                        // The upper bound is exclusive, giving 1 to 80; repeats can leave fewer
                        // distinct marks than calls.
                        card.SelectNumber(random.Range(1, 81));
                    }

                    card.SetBetMultiple(random.Range(0, 11));
                }

                var cost = round.Game.Cost ?? 0;
                var outcome = round.Game.Deal();
                if (outcome != KenoDealOutcome.Played)
                {
                    // A refusal is accepted only for want of picks or bet, so running out of coins
                    // would fail here.
                    Assert.True(round.Game.TotalPicks == 0 || round.Game.TotalBet == 0);
                    continue;
                }

                charged += cost;
                paid += round.Game.LastDraw!.CoinsWon;
                draws++;
                Check();
                while (round.Game.BonusSpinsActive)
                {
                    var spin = round.Game.PlayBonusSpin();
                    // Only pays are added, so a spin that charged coins would break the balance
                    // check.
                    paid += spin.CoinsWon + spin.BonusCoins;
                    draws++;
                    Check();
                }
            }

            void Check()
            {
                Assert.Equal(start - charged + paid, round.Coins);
                Assert.Equal(round.Coins, round.StoredCoins);
            }
        }

        Assert.True(draws >= 2000);
    }
}
