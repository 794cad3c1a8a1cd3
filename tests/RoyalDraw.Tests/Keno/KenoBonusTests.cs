using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public class KenoBonusTests
{
    public static TheoryData<string, bool> TriggerCases => new()
    {
        // How the three marks sit in the draw, and whether the free spins start.
        { "win with ball 20 caught", true },
        { "win without ball 20", false },
        { "loss with ball 20 caught", false },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Free_spins_start_only_on_a_win_whose_last_ball_is_caught(string marks, bool starts)
    {
        var round = new KenoRound(KenoForm.Bonus, denomination: 1);
        var draw = KenoRound.Upcoming(round.Seed, 1)[0];
        var spare = KenoRound.NotDrawn(draw).Take(2).ToArray();
        int[] picks = marks switch
        {
            "win with ball 20 caught" => [draw[19], draw[0], draw[1]],
            "win without ball 20" => [draw[0], draw[1], draw[2]],
            _ => [draw[19], spare[0], spare[1]],
        };
        round.Mark(round.Card, picks);

        round.Game.Deal();

        Assert.Equal(starts, round.Game.BonusSpinsActive);
        Assert.Equal(starts, round.Game.LastDraw!.BonusStarted);
        Assert.Equal(starts ? 3 : 0, round.Game.BonusSpinsLeft);
    }

    [Fact]
    public void A_bonus_plays_three_free_spins_each_paying_its_win_and_its_double_at_once()
    {
        // Ball 20 of the first draw and two early balls: a win that starts the spins; a seed whose next three
        // draws end on none of the marks, so no spin can add more.
        uint seed = 1;
        int[] marks;
        while (true)
        {
            var d = KenoRound.Upcoming(seed, 4);
            marks = [d[0][19], d[0][0], d[0][1]];
            if (!d.Skip(1).Any(draw => marks.Contains(draw[19])))
            {
                break;
            }

            seed++;
        }

        var round = new KenoRound(KenoForm.Bonus, coins: 1000, denomination: 2, seed: seed);
        round.Mark(round.Card, marks);
        round.Game.Deal();
        Assert.True(round.Game.BonusSpinsActive);
        var expected = round.Coins;

        var spins = 0;
        var total = 0;
        while (round.Game.BonusSpinsActive)
        {
            var spin = round.Game.PlayBonusSpin();
            spins++;
            var win = spin.Cards[0].Credits;
            total += 2 * win;

            // The spin's own win and the doubled bonus are both credited and saved with the spin.
            expected += 3L * win * 2;
            Assert.Equal(expected, round.Coins);
            Assert.Equal(round.Coins, round.StoredCoins);
            Assert.Equal(total, spin.BonusTotal);
            Assert.True(spin.IsBonusSpin);
        }

        Assert.Equal(3, spins);
        Assert.Equal(1L, round.Currency.GetCount("xp"));
        Assert.Equal(total, round.Game.BonusSpinsTotal);
    }

    [Fact]
    public void A_qualifying_win_during_the_spins_adds_twelve_spins()
    {
        // A seed whose first two draws can both be won with ball 20 caught by four fixed marks.
        uint seed = 1;
        int[] marks;
        while (true)
        {
            var d = KenoRound.Upcoming(seed, 2);
            marks = [d[0][19], d[0][0], d[1][19], d[1][0]];
            if (marks.Distinct().Count() == 4)
            {
                break;
            }

            seed++;
        }

        var round = new KenoRound(KenoForm.Bonus, denomination: 1, seed: seed);
        round.Mark(round.Card, marks);
        round.Game.Deal();
        Assert.Equal(3, round.Game.BonusSpinsLeft);

        var spin = round.Game.PlayBonusSpin();

        Assert.Equal(12, spin.BonusSpinsAdded);
        Assert.Equal(2 + 12, round.Game.BonusSpinsLeft);
        Assert.Throws<InvalidOperationException>(() => round.Game.Deal());
    }
}
