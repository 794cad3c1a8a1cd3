/*
 * Checks the two steps from a hold to its words on a chart: PatternReader turns kept cards into a
 * HoldPattern, and ChartLabels turns one or more patterns into a line of text. Most tests name a
 * variant, a dealt hand and the cards held; Read parses these and asks a reader for the pattern.
 * Strategies are built on first use and kept in a static dictionary under a lock, while readers
 * are made anew over them. Some tests build patterns or line words directly to reach the wording
 * alone.
 */
using RoyalDraw.Game.Strategy;
using static RoyalDraw.Game.Cards.VideoPokerGame;

namespace RoyalDraw.Tests.Strategy;

/// <summary>How the chart vocabulary names holds, where a variant's paytable makes the detail matter.</summary>
public class HoldPatternTests
{
    /// <summary>
    /// Shared by the tests of this class and touched only inside Strategy, which locks on it.
    /// </summary>
    private static readonly Dictionary<string, VariantStrategy> Built = [];

    [Fact]
    public void Only_a_kicker_paid_by_its_suit_is_special()
    {
        // The set holds one bit per card. Rank 9 is the jack, counting from the two as zero, so
        // the expected bits are the two black jacks.
        Assert.Equal((1UL << StrategyCards.Natural(2, 9)) | (1UL << StrategyCards.Natural(3, 9)), Reader("BlackJackBonus").SpecialCards);

        // Kickers paid by their rank (Double Double Bonus) or not at all mark no card.
        Assert.Equal(0UL, Reader("DoubleDoubleBonusPoker").SpecialCards);
        Assert.Equal(0UL, Reader("JacksOrBetter").SpecialCards);
        Assert.Equal(0UL, Reader("DeucesWild").SpecialCards);
    }

    /// <summary>
    /// Several rows differ in one thing only. Two aces with a black jack are a named hold in
    /// BlackJackBonus but Other in JacksOrBetter, and Other again with a red jack. 6432 suited is a
    /// royal draw where the low royal pays and a straight flush draw elsewhere. In DeucesWild 7d 8d
    /// is a draw only together with the deuce.
    /// </summary>
    [Theory]
    [InlineData("BlackJackBonus", "Ad Ah Qs Tc Jc", "Ad Ah Jc", PatternShape.PairAndKicker, 1)]
    [InlineData("BlackJackBonus", "Ad Ah Qs Tc Jh", "Ad Ah Jh", PatternShape.Other, 0)]
    [InlineData("BlackJackBonus", "Jd Ad Jh Ah As", "Jd Ad Ah As", PatternShape.TripsAndKicker, 0)]
    [InlineData("BlackJackBonus", "Js Ad Jh Ah As", "Js Ad Ah As", PatternShape.TripsAndKicker, 1)]
    [InlineData("BlackJackBonus", "2d Kd Js 5c 7c", "Js", PatternShape.HighCards, 1)]
    [InlineData("JacksOrBetter", "Ad Ah Qs Tc Jc", "Ad Ah Jc", PatternShape.Other, 0)]
    [InlineData("RoyalAcesBonusPoker", "7d Kd Th 4s 5s", "4s 5s", PatternShape.StraightFlushDraw, 0)]
    [InlineData("RoyalAcesBonusPoker", "6d Td 2h 7h 3s", "Td", PatternShape.SingleCard, 0)]
    [InlineData("JacksOrBetter", "2c 7d 9h Js Qc", "Js", PatternShape.HighCards, 0)]
    [InlineData("DeucesWild", "2c 7d 8d Js Qc", "2c 7d 8d", PatternShape.StraightFlushDraw, 0)]
    [InlineData("DeucesWild", "2c 7d 8d Js Qc", "7d 8d", PatternShape.Other, 0)]
    [InlineData("TwoWaysRoyal", "2h 3h 4h 6h Kd", "2h 3h 4h 6h", PatternShape.RoyalDraw, 0)]
    [InlineData("JacksOrBetter", "2h 3h 4h 6h Kd", "2h 3h 4h 6h", PatternShape.StraightFlushDraw, 0)]
    [InlineData("DeucesAndJokerPoker", "Td Qd Kd Ad 2h", "Td Qd Kd Ad", PatternShape.NaturalRoyalDraw, 0)]
    [InlineData("DeucesAndJokerPoker", "Td Qd Kd 5d 2h", "Td Qd Kd 5d", PatternShape.Other, 0)]
    [InlineData("DeucesWild", "Ad 3d 4d 9h Qc", "Ad 3d 4d", PatternShape.FlushDraw, 0)]
    public void Holds_are_named_by_what_the_paytable_pays_for(string variant, string dealt, string held, PatternShape shape, int special)
    {
        var pattern = Read(variant, dealt, held);

        Assert.Equal(shape, pattern.Shape);
        // In these rows it is 1 when the hold keeps a black jack under BlackJackBonus, and 0
        // otherwise; three aces with a red jack keep their shape but score 0.
        Assert.Equal(special, pattern.Special);
    }

    /// <summary>
    /// The ways are the five-card runs that fit the kept cards: 4s 5s fits A–5, 2–6, 3–7 and 4–8,
    /// hence 4 ways. Jacks get a colour only under BlackJackBonus, and the same discarded wild card
    /// is called a deuce or a wild card depending on whether the deck also has a joker.
    /// </summary>
    [Theory]
    [InlineData("BlackJackBonus", "Ad Ah Qs Tc Jc", "Ad Ah Jc", "Pair (A) and a black J")]
    [InlineData("BlackJackBonus", "Jd Ad Jh Ah As", "Jd Ad Ah As", "Three As with a red J kicker")]
    [InlineData("BlackJackBonus", "Js Ad Jh Ah As", "Js Ad Ah As", "Three As with a black J kicker")]
    [InlineData("BlackJackBonus", "2d Kd Js 5c 7c", "Js", "High card black J")]
    [InlineData("BlackJackBonus", "2d Kd Jh 5c 7c", "Jh", "High card red J")]
    [InlineData("RoyalAcesBonusPoker", "6d Td 2h 7h 3s", "Td", "Single 10")]
    [InlineData("RoyalAcesBonusPoker", "7d Kd Th 4s 5s", "4s 5s", "2 to a straight flush, 4 ways, no high card")]
    [InlineData("TwoWaysRoyal", "2h 3h 4h 6h Kd", "2h 3h 4h 6h", "4 to a royal flush low: 6432")]
    [InlineData("TwoWaysRoyal", "Th Jh Qh Kh 2d", "Th Jh Qh Kh", "4 to a royal flush: KQJ10")]
    [InlineData("DeucesAndJokerPoker", "Td Qd Kd Ad 2h", "Td Qd Kd Ad", "4 to a natural royal flush: AKQ10, throwing away the wild card")]
    [InlineData("DeucesWild", "Td Qd Kd Ad 2h", "Td Qd Kd Ad", "4 to a natural royal flush: AKQ10, throwing away the deuce")]
    public void A_line_says_which_cards_it_keeps(string variant, string dealt, string held, string label)
    {
        var strategy = Strategy(variant);

        Assert.Equal(label, ChartLabels.Line([Read(variant, dealt, held)], Reader(variant), strategy.Rules));
    }

    [Fact]
    public void Lines_of_one_family_name_all_their_ranks()
    {
        var reader = Reader("BlackJackBonus");
        var rules = Strategy("BlackJackBonus").Rules;
        // Each card is held alone out of its own hand, giving four separate patterns that one line
        // has to join.
        var high = new[] { "Ad", "Kd", "Qd", "Jh" }.Select(c => Read("BlackJackBonus", $"{c} 2s 5c 7c 9h", c)).ToArray();
        var singles = new[] { "Th", "4h" }.Select(c => Read("RoyalAcesBonusPoker", $"{c} 2s 5c 7c 9d", c)).ToArray();

        // Only the jack carries a colour, because no other rank here has a specially paid suit.
        Assert.Equal("High card A, K, Q or red J", ChartLabels.Line(high, reader, rules));
        Assert.Equal("Single 10 or 4", ChartLabels.Line(singles, Reader("RoyalAcesBonusPoker"), Strategy("RoyalAcesBonusPoker").Rules));

        // Trips with a black jack are one family whatever their rank; with another kicker each rank is its own.
        var withBlackJack = new[] { "2", "3", "4" }.Select(r => Read("BlackJackBonus", $"{r}d {r}h {r}s Jc 9h", $"{r}d {r}h {r}s Jc")).ToArray();
        // Patterns of one family can share a line, so a rank must stay out of the family wherever
        // it makes no difference to the play.
        Assert.Single(withBlackJack.Select(p => p.Family).Distinct());
        Assert.Equal("Three of a kind (2–4) with a black J kicker", ChartLabels.Line(withBlackJack, reader, rules));
        var withAce = new[] { "2", "3" }.Select(r => Read("DoubleDoubleBonusPoker", $"{r}d {r}h {r}s Ac 9h", $"{r}d {r}h {r}s Ac")).ToArray();
        Assert.Equal(2, withAce.Select(p => p.Family).Distinct().Count());
    }

    [Fact]
    public void A_long_pat_line_names_the_least_hand_or_better_and_what_it_leaves_out()
    {
        var reader = Reader("BlackJackBonus");
        var rules = Strategy("BlackJackBonus").Rules;
        // Makes pat patterns straight from hand types, all five cards kept, so no example hand is
        // needed for each type.
        HoldPattern[] Pat(params PokerHandType[] types) => [.. types.Select(t => new HoldPattern(PatternShape.Pat, 0, 5, (ushort)t))];
        var beginner = Pat(PokerHandType.Straight, PokerHandType.Flush, PokerHandType.FullHouse, PokerHandType.FourAcesJacks, PokerHandType.FourHighBlackJack,
            PokerHandType.FourLowBlackJack, PokerHandType.FourAcesBlackJack, PokerHandType.StraightFlush, PokerHandType.RoyalFlush);

        // Nine types are too many to list, so the least one stands for the rest, and the
        // better-paid types missing from the list, four low and four high, have to be named as
        // exceptions.
        Assert.Equal("Pat straight or better, but not four low or four high", ChartLabels.Line(beginner, reader, rules));

        // A hand the section is never dealt is not left out by name.
        var dealt = Enum.GetValues<PokerHandType>().Where(t => t != PokerHandType.FourLow).Select(t => (int)t).ToHashSet();
        // The optional set tells which types the section can be dealt; with four low absent from
        // it, only four high remains an exception.
        Assert.Equal("Pat straight or better, but not four high", ChartLabels.Line(beginner, reader, rules, dealt));

        // Three hands or fewer are named, the best paid first.
        Assert.Equal("Pat full house, flush, straight", ChartLabels.Line(Pat(PokerHandType.Straight, PokerHandType.FullHouse, PokerHandType.Flush), reader, rules));
    }

    /// <summary>
    /// A run that needs a natural deuce does not count as a way. So 3-4-5 has one way (3–7) while
    /// 5-6-7 has three, and 9-10-K has one while 9-10-J has three. The straight draws of four cards
    /// also differ in ways, but their line leaves the number out.
    /// </summary>
    [Theory]
    [InlineData("2c 3h 4h 5h 9s|2c 3h 4h 5h", "2c 5h 6h 7h Ks|2c 5h 6h 7h", "4 to a straight flush, 1 or 3 ways")]
    [InlineData("9d Th Js Qc 4h|9d Th Js Qc", "9d Th Js Kc 4h|9d Th Js Kc", "4 to a straight")]
    [InlineData("9d Th Ks 4c 5h|9d Th Ks", "9d Th Js 4c 5h|9d Th Js", "3 to a straight, 1 or 3 ways")]
    public void Where_deuces_are_wild_draws_of_several_ways_share_a_line(string first, string second, string label)
    {
        // Each side of the bar is a part of one case: the dealt hand first, then the cards held.
        var patterns = new[] { first, second }.Select(d => d.Split('|')).Select(d => Read("DeucesWild", d[0], d[1])).ToArray();

        Assert.NotEqual(patterns[0].Ways, patterns[1].Ways);
        // The two groupings must disagree here: Family keeps the number of ways apart, and
        // DeucesFamily joins them.
        Assert.Equal(patterns[0].DeucesFamily, patterns[1].DeucesFamily);
        Assert.NotEqual(patterns[0].Family, patterns[1].Family);
        Assert.Equal(label, ChartLabels.Line(patterns, Reader("DeucesWild"), Strategy("DeucesWild").Rules));
    }

    [Fact]
    public void A_ranked_line_too_long_for_the_card_names_its_order_once()
    {
        var reader = Reader("DeucesWild");
        var rules = Strategy("DeucesWild").Rules;
        var sets = new[] { "QJT", "KJT", "KQT", "KQJ", "AQT", "AKQ", "AJT", "AQJ", "AKT", "AKJ" }.Select(RoyalRanks).ToArray();
        // Window has bits 8 to 12 set, the ranks ten to ace in the numbering of RoyalRanks. The
        // choices are in order of preference, so their order must survive into the text.
        var ranked = new LineWords(WordsKind.Royal, 0, 3) { Choices = sets, Ranked = true, Window = 0b1_1111_0000_0000 };

        // Between ten choices, dropping "then" nine times saves 45 characters and the added phrase
        // costs 23, so this wording is 22 shorter.
        var text = ChartLabels.Text(ranked, reader, rules);
        Assert.Equal("3 to a royal flush, the first you have of: QJ10, KJ10, KQ10, KQJ, AQ10, AKQ, AJ10, AQJ, AK10, AKJ", text);
        Assert.True(text.Length <= ChartLabels.LongestLine);

        // A short ranking keeps its "then".
        Assert.Equal("3 to a royal flush: QJ10, then KJ10", ChartLabels.Text(ranked with { Choices = sets[..2] }, reader, rules));
    }

    /// <summary>
    /// Sets one bit per rank, with the two as bit 0 and the ace as bit 12: QJT gives 1024 + 512 +
    /// 256 = 1792. Adding works as a union only while the ranks are distinct and written with these
    /// letters, T for ten.
    /// </summary>
    private static int RoyalRanks(string cards) => cards.Sum(c => 1 << "23456789TJQKA".IndexOf(c, StringComparison.Ordinal));

    /// <summary>
    /// Reads a hold as the chart would, from cards written as text. The held cards must be among
    /// the dealt ones; one that is not would simply leave no bit in the mask.
    /// </summary>
    private static HoldPattern Read(string variant, string dealt, string held)
    {
        var reader = Reader(variant);
        var hand = StrategyCards.ParseHand(dealt, reader.Table.DeckSize);
        // Sorting has to come before the mask is built, because bit i stands for the i-th card of
        // the sorted hand and not of the hand as written.
        Array.Sort(hand);
        var keep = StrategyCards.ParseHand(held, reader.Table.DeckSize, held.Split(' ').Length);
        var mask = 0;
        for (var i = 0; i < 5; i++)
        {
            // Held cards at sorted positions 0, 2 and 3 give 1 + 4 + 8 = 13.
            mask |= Array.IndexOf(keep, hand[i]) >= 0 ? 1 << i : 0;
        }

        // Wild count and hand type are taken from all five dealt cards, not from the held ones.
        return reader.ReadHold(hand, mask, reader.WildCount(hand), reader.Table.TypeOf(hand));
    }

    private static PatternReader Reader(string variant)
    {
        var strategy = Strategy(variant);
        return new PatternReader(strategy.Table, strategy.Rules.DeucesWild);
    }

    private static VariantStrategy Strategy(string variant)
    {
        // Tests may ask from several threads, and a Dictionary does not allow writes alongside
        // other access. Building inside the lock also means a second caller waits for the strategy
        // instead of building it again.
        lock (Built)
        {
            if (!Built.TryGetValue(variant, out var strategy))
            {
                // Stored only once Build has returned, so a build that throws leaves no entry and
                // the next call tries again.
                Built[variant] = strategy = VariantStrategy.Build(StrategyCatalogue.Get(variant));
            }

            return strategy;
        }
    }
}
