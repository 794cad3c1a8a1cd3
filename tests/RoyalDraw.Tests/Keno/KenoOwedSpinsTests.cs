using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

/// <summary>
/// The free spins still owed are saved with the draw that earned them and each spin played, so a round that
/// ends mid-bonus (a quit, a kill) leaves them to the next round on the same profile.
/// </summary>
public class KenoOwedSpinsTests
{
    private const int Bet = 3;
    private const long Denomination = 2;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Spins_owed_when_the_round_ends_are_played_by_the_next_round_and_the_balance_ends_as_an_unbroken_bonus(int spinsBeforeKill)
    {
        var (seed, marks) = KenoRound.SeedOfThreeSpins();
        var unbroken = StartBonus(seed, marks);
        while (unbroken.Game.BonusSpinsActive)
        {
            unbroken.Game.PlayBonusSpin();
        }

        var killed = StartBonus(seed, marks);
        for (var s = 0; s < spinsBeforeKill; s++)
        {
            killed.Game.PlayBonusSpin();
        }

        // Killed here: the next round has what was saved, and only that.
        Assert.False(killed.Store.HasUnsavedChanges);
        var next = new KenoRound(KenoForm.Bonus, coins: killed.StoredCoins, denomination: 5, seed: seed, store: killed.Store, drawsMade: 1 + spinsBeforeKill);

        var owed = 3 - spinsBeforeKill;
        Assert.Equal(owed > 0, next.Game.ResumeOwedSpins());
        Assert.Equal((owed > 0, owed), (next.Game.BonusSpinsActive, next.Game.BonusSpinsLeft));
        if (owed > 0)
        {
            // The spins play the card and the denomination of the draw that earned them.
            Assert.Equal(marks.Order(), next.Card.Marks);
            Assert.Equal((Bet, Denomination), (next.Card.CurrentBetMultiple, next.Game.Denomination));
        }

        var spins = 0;
        while (next.Game.BonusSpinsActive)
        {
            next.Game.PlayBonusSpin();
            spins++;
        }

        Assert.Equal(owed, spins);
        Assert.Equal(unbroken.Coins, next.Coins);
        Assert.Equal(unbroken.Coins, next.StoredCoins);
        Assert.Equal(owed > 0 ? unbroken.Game.BonusSpinsTotal : 0, next.Game.BonusSpinsTotal);
        Assert.False(next.Store.HasKey(ProfileKeys.KenoBonusSpins));
    }

    [Fact]
    public void The_owed_spins_are_stored_as_spins_left_total_bet_denomination_and_marks()
    {
        var (seed, marks) = KenoRound.SeedOfThreeSpins();
        var round = StartBonus(seed, marks);
        int[] start = [3, 0, Bet, (int)Denomination, 0, .. marks.Order()];
        Assert.Equal(start, round.Store.ReadIntList(ProfileKeys.KenoBonusSpins));

        var spin = round.Game.PlayBonusSpin();

        int[] afterOne = [2, spin.BonusTotal, Bet, (int)Denomination, 0, .. marks.Order()];
        Assert.Equal(afterOne, round.Store.ReadIntList(ProfileKeys.KenoBonusSpins));
    }

    public static TheoryData<string, int[]?> Damaged => new()
    {
        // What is wrong with the stored list, and the list (null: a text that is no list at all).
        { "too short", [3, 0, 1] },
        { "no spins left", [0, 0, 1, 2, 0, 1, 2, 3] },
        { "a negative total", [3, -4, 1, 2, 0, 1, 2, 3] },
        { "a bet of 11", [3, 0, 11, 2, 0, 1, 2, 3] },
        { "a negative denomination", [3, 0, 1, 0, -1, 1, 2, 3] },
        { "a mark of 81", [3, 0, 1, 2, 0, 1, 2, 81] },
        { "a mark twice", [3, 0, 1, 2, 0, 1, 2, 2] },
        { "two marks, below the table's three", [3, 0, 1, 2, 0, 1, 2] },
        { "eleven marks", [3, 0, 1, 2, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { "not a list", null },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_owed_spins_are_reported_and_the_form_plays_as_without_them(string damage, int[]? stored)
    {
        var round = new KenoRound(KenoForm.Bonus, coins: 1000, denomination: 1);
        if (stored is null)
        {
            round.Store.SetString(ProfileKeys.KenoBonusSpins, "three spins");
        }
        else
        {
            round.Store.WriteIntList(ProfileKeys.KenoBonusSpins, stored);
        }

        using var cap = Log.BeginCapture();
        Assert.False(round.Game.ResumeOwedSpins(), damage);
        Assert.False(round.Game.BonusSpinsActive);
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("keno free spins", StringComparison.Ordinal));

        // A deal still plays, and the stored text is left for whoever looks into it until a bonus replaces it.
        round.Mark(round.Card, 1, 2, 3);
        Assert.Equal(KenoDealOutcome.Played, round.Game.Deal());
        Assert.Equal(999 + (round.Game.LastDraw!.CoinsWon), round.Coins);
    }

    [Fact]
    public void Spins_owed_on_the_bonus_form_are_not_played_on_another_form()
    {
        var (seed, marks) = KenoRound.SeedOfThreeSpins();
        var killed = StartBonus(seed, marks);

        var other = new KenoRound(KenoForm.SingleCard, coins: killed.StoredCoins, seed: seed, store: killed.Store, drawsMade: 1);

        Assert.False(other.Game.ResumeOwedSpins());
        Assert.Equal(0, other.Card.PickCount);
        Assert.Equal([3, 0, Bet, (int)Denomination, 0, .. marks.Order()], killed.Store.ReadIntList(ProfileKeys.KenoBonusSpins));
    }

    /// <summary>A round of 1,000 coins whose first draw, on <paramref name="marks"/> at three credits, starts the spins.</summary>
    private static KenoRound StartBonus(uint seed, int[] marks)
    {
        var round = new KenoRound(KenoForm.Bonus, coins: 1000, denomination: Denomination, seed: seed);
        round.Mark(round.Card, marks);
        round.Card.SetBetMultiple(Bet);
        Assert.Equal(KenoDealOutcome.Played, round.Game.Deal());
        Assert.True(round.Game.BonusSpinsActive);
        return round;
    }
}
