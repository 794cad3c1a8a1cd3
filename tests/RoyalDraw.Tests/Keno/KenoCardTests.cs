/*
 * Checks a single Keno card without a screen: its marks, its bet, its pay rows and when it may be
 * played. The rule set given to a KenoCard decides the minimum marks and the pays, so several
 * tests look one up by name and run the same steps against it. Marks go on through SelectNumber,
 * which also takes them off, and the bet is changed separately. A card is playable only when both
 * its marks and its bet allow it.
 */
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

public class KenoCardTests
{
    /// <summary>
    /// Pays grow with bet and factor: four marks on Keno4Card at bet 2 give 2:4 3:10 4:200, and
    /// factor 4 turns that into 2:16 3:40 4:800. A bet of 0 keeps the rows and shows 0 in each. Hit
    /// counts that pay nothing are left out, while ten marks on KenoBasic do pay for no hits at
    /// all.
    /// </summary>
    public static TheoryData<string, int, int, int, string> PayRowCases => new()
    {
        // rule set, marks, bet, factor, "hits:pay" rows
        { "KenoBasic", 10, 1, 1, "0:2 3:1 4:2 5:3 6:7 7:30 8:200 9:1000 10:10000" },
        { "KenoBasic", 2, 1, 1, "1:1 2:9" },
        { "Keno4Card", 1, 1, 1, "1:3" },
        { "KenoBonus", 3, 1, 1, "2:3 3:16" },
        { "KenoBasic", 5, 3, 1, "2:3 3:9 4:30 5:1500" },
        { "Keno4Card", 4, 2, 4, "2:16 3:40 4:800" },
        { "Keno4Card", 4, 2, 1, "2:4 3:10 4:200" },
        { "KenoBonus", 8, 0, 1, "4:0 5:0 6:0 7:0 8:0" },
    };

    [Theory]
    [MemberData(nameof(PayRowCases))]
    public void Pay_rows_list_the_paying_hit_counts_at_the_bet(string ruleSet, int marks, int bet, int factor, string expected)
    {
        var card = new KenoCard("Card1", Game.Keno.Keno.ByName(ruleSet)!);
        for (var n = 1; n <= marks; n++)
        {
            card.SelectNumber(n);
        }

        // A new card already bets 1, so the bet is set even for the rows that expect 1 or 0.
        card.SetBetMultiple(bet);
        var rows = new List<KenoPayRow>();
        card.PayRows(factor, rows);

        Assert.Equal(expected, string.Join(' ', rows.Select(r => $"{r.Hits}:{r.Value}")));
    }

    [Fact]
    public void Each_rule_set_has_its_minimum_and_the_plain_rule_set_pays_nothing()
    {
        // The tuple order is plain, basic, four-card, bonus.
        Assert.Equal((1, 2, 1, 3), (new Game.Keno.Keno().GetMinPicks(), new KenoBasic().GetMinPicks(), new Keno4Card().GetMinPicks(), new KenoBonus().GetMinPicks()));
        Assert.Equal(0, new Game.Keno.Keno().GetPayValue(10, 10));
        Assert.Equal(10000, new KenoBasic().GetPayValue(10, 10));
        // The hits come first and the marks second: five hits on eight marks.
        Assert.Equal(10, new KenoBonus().GetPayValue(5, 8));
        // More hits than marks cannot happen in play; the lookup answers 0 and does not throw.
        Assert.Equal(0, new KenoBasic().GetPayValue(11, 10));
        Assert.Equal(0, new KenoBasic().GetPayValue(3, 2));
    }

    [Fact]
    public void An_eleventh_mark_is_refused_and_a_marked_number_unmarks()
    {
        var card = new KenoCard("Card1", new KenoBasic());
        for (var n = 1; n <= 10; n++)
        {
            // Multiples of 7 from 7 to 70 are ten different numbers on the board; 14 is among them
            // and 1 is not, as the checks below need.
            Assert.Equal(KenoMarkResult.Marked, card.SelectNumber(n * 7));
        }

        // The refusal must leave the card as it was: 1 stays unmarked and the count stays at ten.
        Assert.Equal(KenoMarkResult.MaxPicksReached, card.SelectNumber(1));
        Assert.False(card.IsMarked(1));
        Assert.Equal(10, card.PickCount);

        Assert.Equal(KenoMarkResult.Unmarked, card.SelectNumber(14));
        Assert.Equal(9, card.PickCount);
        Assert.False(card.IsMarked(14));
        // The board runs from 1 to 80, so 81 and 0 are the nearest numbers outside it.
        Assert.Throws<ArgumentOutOfRangeException>(() => card.SelectNumber(81));
        Assert.Throws<ArgumentOutOfRangeException>(() => card.SelectNumber(0));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 10)]
    public void Quick_pick_keeps_the_count_or_picks_ten_on_an_empty_card(int marks, int expected)
    {
        var card = new KenoCard("Card1", new KenoBasic());
        for (var n = 1; n <= marks; n++)
        {
            card.SelectNumber(n);
        }

        card.QuickPick(new GeneralRandom(99));

        // The seed decides which numbers are picked, not how many, so only the count and the range
        // are checked. Counting Marks as well as PickCount shows that the two stay in step.
        Assert.Equal(expected, card.PickCount);
        Assert.Equal(expected, card.Marks.Count());
        Assert.All(card.Marks, n => Assert.InRange(n, 1, 80));
    }

    [Fact]
    public void Quick_pick_all_in_one_frame_gives_four_different_cards()
    {
        // The round keeps one generator for every pick; one made per pick from the same clock tick would repeat itself.
        var round = new KenoRound(KenoForm.FourCard);
        foreach (var card in round.Game.Cards)
        {
            round.Game.QuickPick(card);
        }

        // Each card's marks become one string, so four distinct strings mean four different cards.
        Assert.Equal(4, round.Game.Cards.Select(c => string.Join(',', c.Marks)).Distinct().Count());
    }

    [Fact]
    public void Bet_one_climbs_to_ten_then_returns_to_one_and_erase_clears_marks_and_bet()
    {
        var card = new KenoCard("Card1", new KenoBasic());
        Assert.Equal(1, card.CurrentBetMultiple);
        var seen = new List<int>();
        // Starting from 1, nine steps reach 10 and the tenth wraps round to 1.
        for (var i = 0; i < 10; i++)
        {
            card.BetOne();
            seen.Add(card.CurrentBetMultiple);
        }

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 1], seen);
        card.BetMax();
        Assert.Equal(10, card.CurrentBetMultiple);

        card.SelectNumber(5);
        card.Erase();
        // Erasing sets the bet to 0 and not back to the starting 1, so marks alone do not make the
        // card playable again.
        Assert.Equal((0, 0), (card.PickCount, card.CurrentBetMultiple));
        Assert.False(card.IsPlayable);
    }

    /// <summary>
    /// The rows sit on both sides of each minimum: 1 and 2 marks for KenoBasic, 2 and 3 for
    /// KenoBonus. A higher bet does not make up for a missing mark, nor do enough marks make up for
    /// a bet of 0.
    /// </summary>
    [Theory]
    [InlineData("KenoBasic", 1, 1, false)]
    [InlineData("KenoBasic", 2, 1, true)]
    [InlineData("KenoBasic", 2, 0, false)]
    [InlineData("Keno4Card", 1, 1, true)]
    [InlineData("KenoBonus", 2, 5, false)]
    [InlineData("KenoBonus", 3, 5, true)]
    public void A_card_plays_with_its_minimum_marks_and_a_bet(string ruleSet, int marks, int bet, bool playable)
    {
        var card = new KenoCard("Card1", Game.Keno.Keno.ByName(ruleSet)!);
        for (var n = 1; n <= marks; n++)
        {
            card.SelectNumber(n);
        }

        card.SetBetMultiple(bet);
        Assert.Equal(playable, card.IsPlayable);
    }
}
