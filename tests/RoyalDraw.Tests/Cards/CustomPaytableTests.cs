/*
 * Checks the path from pays typed by a player to a game that pays them. PayNames turns names into
 * row indexes and "NAME=PAY" text into a CustomPaytable, the table's key and CustomPaytableJson
 * carry it as text and back, and CreateGame builds the game. Input that cannot be played must end
 * in a FormatException whose wording is compared, so a changed message needs its expected text
 * changed here too. Assert.Throws wants that exact exception type, not a derived one.
 */
using RoyalDraw.Game.Cards;
using static RoyalDraw.Game.Cards.VideoPokerGame.PokerHandType;

namespace RoyalDraw.Tests.Cards;

/// <summary>A paytable of the player's: the names its rows go by, its checks, its stored form and the game it pays.</summary>
public class CustomPaytableTests
{
    /// <summary>
    /// The expected pay lists below rest on the order of its nine rows, from OnePair at index 0 to
    /// RoyalFlush at index 8.
    /// </summary>
    private static VariantInfo Jacks => VariantCatalogue.Get("JacksOrBetter");

    /// <summary>
    /// A null label means that no row may be found. "Royal" is only the start of RoyalFlush, so a
    /// prefix must not match, while " Quads " shows that blanks around a name are ignored.
    /// </summary>
    [Theory]
    [InlineData("JacksOrBetter", "onepair", "JACKS OR BETTER")]
    [InlineData("JacksOrBetter", "JacksOrBetter", "JACKS OR BETTER")]
    [InlineData("JacksOrBetter", "4ofakind", "4 OF A KIND")]
    [InlineData("JacksOrBetter", " Quads ", "4 OF A KIND")]
    [InlineData("TensOrBetter", "TENSORBETTER", "TENS OR BETTER")]
    [InlineData("DoubleDoubleBonusPoker", "4aces+2-4", "4 ACES + 2-4")]
    [InlineData("DoubleDoubleBonusPoker", "FourAcesLowCard", "4 ACES + 2-4")]
    [InlineData("JacksOrBetter", "Royal", null)]
    [InlineData("JacksOrBetter", "FourAces", null)]
    [InlineData("JacksOrBetter", "", null)]
    public void A_row_goes_by_its_hand_type_or_its_label_without_spaces_in_any_case(string variant, string name, string? label)
    {
        var info = VariantCatalogue.Get(variant);
        // FindRow answers with an index into info.Rows, and a negative number stands for no match.
        var row = PayNames.FindRow(info, name);
        Assert.Equal(label, row < 0 ? null : info.Rows[row].Label);
    }

    [Fact]
    public void Every_name_of_every_row_of_every_variant_finds_that_row_and_no_other()
    {
        Assert.All(VariantCatalogue.All, variant =>
        {
            // Comparing with i also proves the names unique: if two rows shared a name, one lookup
            // would give the other row's index and fail.
            for (var i = 0; i < variant.Rows.Count; i++)
            {
                Assert.Equal(i, PayNames.FindRow(variant, variant.Rows[i].HandType.ToString()));
                Assert.Equal(i, PayNames.FindRow(variant, PayNames.LabelName(variant.Rows[i])));
            }
        });
    }

    [Fact]
    public void Pays_given_by_name_change_those_rows_and_keep_the_others()
    {
        // Only three rows are named, with mixed case and a blank after a comma. Flush at index 4
        // becomes 5, full house at index 5 becomes 8 and the royal at index 8 becomes 800; the
        // other six keep the variant's pays.
        var table = PayNames.Parse(Jacks, "RoyalFlush=800, fullhouse=8,FLUSH=5");
        Assert.Equal([1, 2, 3, 4, 5, 8, 25, 50, 800], table.Pays);
        // The key is the variant's class name, a colon and the pays in row order. The table's name
        // is not part of it.
        Assert.Equal("JacksOrBetter:1,2,3,4,5,8,25,50,800", table.Key);
        Assert.Equal(8, table.PayOf(FullHouse));
        // A hand type without a row in the variant pays 0 instead of throwing.
        Assert.Equal(0, table.PayOf(FiveOfAKind));
        Assert.Equal("Jacks or Better", table.Name);
        // Both ends of the range are accepted: 100000 equals MaxPay, and a single row may pay 0 as
        // long as another row still pays.
        Assert.Equal(CustomPaytable.MaxPay, PayNames.Parse(Jacks, "Quads=100000").PayOf(Quads));
        Assert.Equal(0, PayNames.Parse(Jacks, "OnePair=0").PayOf(OnePair));
    }

    /// <summary>
    /// A whole number out of range is repeated bare, as in -1 or 100001, but text that cannot be
    /// read as a pay is repeated in quotes, which includes a number of twenty digits. Repeats are
    /// found by row and not by spelling, so OnePair and JACKSORBETTER together count as one row
    /// given twice.
    /// </summary>
    [Theory]
    [InlineData("Royal=800", "\"Royal\" is no hand of Jacks or Better. Its hands are: OnePair (JACKSORBETTER), TwoPair (TWOPAIR)")]
    [InlineData("Flush=-1", "FLUSH cannot pay -1: a pay is a whole number from 0 to 100,000 per credit.")]
    [InlineData("Flush=100001", "FLUSH cannot pay 100001")]
    [InlineData("Flush=99999999999999999999", "FLUSH cannot pay \"99999999999999999999\"")]
    [InlineData("Flush=5.5", "FLUSH cannot pay \"5.5\"")]
    [InlineData("Flush=", "FLUSH cannot pay \"\"")]
    [InlineData("FullHouse=8,fullhouse=9", "FULL HOUSE is given twice.")]
    [InlineData("OnePair=2,JACKSORBETTER=1", "JACKS OR BETTER is given twice.")]
    [InlineData("FullHouse", "\"FullHouse\" is no NAME=PAY")]
    [InlineData("FullHouse=8,,Flush=5", "\"\" is no NAME=PAY")]
    [InlineData("", "No pays given")]
    [InlineData("OnePair=0,TwoPair=0,Trips=0,Straight=0,Flush=0,FullHouse=0,Quads=0,StraightFlush=0,RoyalFlush=0", "These pays leave no hand paying")]
    public void Pays_that_cannot_be_played_are_refused_with_a_reason(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => PayNames.Parse(Jacks, text));
        // Only the start is compared, because some of these messages go on with a longer list or
        // hint.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The third name has 33 characters, one more than the limit of 32.
    /// </summary>
    [Theory]
    [InlineData("", "A table needs a name.")]
    [InlineData("   ", "A table needs a name.")]
    [InlineData("A name of thirty-three characters", "A table's name has at most 32 characters.")]
    [InlineData("Tab\there", "A table's name cannot hold control characters.")]
    public void A_table_needs_a_name_that_fits_its_tile(string name, string message)
    {
        var e = Assert.Throws<FormatException>(() => CustomPaytable.CopyOf(Jacks, name));
        Assert.Equal(message, e.Message);
        // The trimmed name has 31 characters but 33 with its outer blanks, so it passes only if
        // trimming comes before the length check.
        Assert.Equal("Super Double Double Bonus Poker", CustomPaytable.CopyOf(VariantCatalogue.Get("SuperDoubleDoubleBonusPoker"), " Super Double Double Bonus Poker ").Name);
    }

    [Fact]
    public void The_game_of_a_table_pays_its_pays_under_its_name_with_the_variants_labels()
    {
        var table = PayNames.Parse(Jacks, "FullHouse=8,RoyalFlush=800", "My 8/5");
        var game = table.CreateGame();
        Assert.Equal("My 8/5", game.GameName);
        // The game holds the very table it was made from, not a copy.
        Assert.Same(table, game.CustomPays);
        Assert.Equal(Jacks.Rows.Select(r => r.HandType), game.Paytable.Types);

        game.ReadHand(TestHands.Parse("K♠ K♥ K♦ 4♣ 4♠"));
        Assert.Equal(("FULL HOUSE", 8L), (game.WinString, game.WinAmount));
        game.ReadHand(TestHands.Parse("10♠ J♠ Q♠ K♠ A♠"));
        // The pay is multiplied by both arguments: 800 * 5 * 25 = 100,000.
        Assert.Equal(800L * 5 * 25, game.WinCoins(5, 25));

        // A row paid 0 is no win, as a hand of no row is not.
        var noPair = PayNames.Parse(Jacks, "OnePair=0").CreateGame();
        // A pair of kings is good enough for this variant's pair row, so the pay of 0 alone makes
        // the hand lose.
        noPair.ReadHand(TestHands.Parse("K♠ K♥ 7♦ 4♣ 2♠"));
        Assert.False(noPair.WinningHand);
        Assert.Equal(0L, noPair.WinAmount);

        // A table belongs to the variant it was built from, so a game of another variant refuses
        // it.
        Assert.Throws<ArgumentException>(() => VariantCatalogue.Create("DeucesWild").UsePays(table));
    }

    [Fact]
    public void A_key_gives_back_the_same_pays_and_nothing_else_passes_for_one()
    {
        var table = PayNames.Parse(VariantCatalogue.Get("DeucesWild"), "FiveOfAKind=16");
        Assert.True(CustomPaytable.TryParseKey(table.Key, out var back));
        Assert.Equal(table.Pays, back.Pays);
        Assert.Equal("DeucesWild", back.BaseClassName);

        // A bare class name is no key, which lets a caller tell a built-in variant from a custom
        // table by the string alone.
        Assert.False(CustomPaytable.IsKey("JacksOrBetter"));
        // In turn: no pays, two pays for nine rows, an unknown variant, a negative pay, no paying
        // row, and a pay that is no number. Each must give false without an exception; the key is
        // passed as the message so that a failure names it.
        foreach (var bad in new[] { "JacksOrBetter", "JacksOrBetter:1,2", "NoSuchPoker:1", "JacksOrBetter:1,2,3,4,6,9,25,50,-1", "JacksOrBetter:0,0,0,0,0,0,0,0,0", "JacksOrBetter:1,2,3,4,6,9,25,50,x" })
        {
            Assert.False(CustomPaytable.TryParseKey(bad, out _), bad);
        }
    }

    [Fact]
    public void A_table_survives_its_stored_form_and_a_list_keeps_its_order()
    {
        // The quotes and the check mark in the name make the round trip depend on correct JSON
        // escaping.
        var eight = PayNames.Parse(Jacks, "FullHouse=8,Flush=5,RoyalFlush=800", "8/5 \"full\" ✓");
        var deuces = CustomPaytable.CopyOf(VariantCatalogue.Get("DeucesWild"), "Deuces");
        var one = CustomPaytableJson.ParseTable(CustomPaytableJson.WriteTable(eight));
        Assert.Equal((eight.Name, eight.Key), (one.Name, one.Key));
        // Pays are stored under the hand type's name. The match includes the blank after the
        // colon, so it also depends on how the JSON is laid out.
        Assert.Contains("\"FullHouse\": 8", CustomPaytableJson.WriteTable(eight), StringComparison.Ordinal);

        // The callback receives damaged entries, so any report fails the test. "Deuces" goes in
        // ahead of "8/5", an order that sorting by name would not give.
        var list = CustomPaytableJson.ParseList(CustomPaytableJson.WriteList([deuces, eight]), (_, problem) => Assert.Fail(problem));
        Assert.Equal([deuces.Key, eight.Key], list.Select(t => t.Key));
        Assert.Equal([deuces.Name, eight.Name], list.Select(t => t.Name));
    }

    /// <summary>
    /// Each entry pairs a stored text with the start of its refusal. Some texts have a second flaw,
    /// which fixes the order of the checks: "Pair" is reported although the OnePair row is then
    /// missing, and a missing name or an unknown variant is reported ahead of the empty pays.
    /// </summary>
    public static TheoryData<string, string> BadTables => new()
    {
        { "{\"name\":\"A\",\"variant\":\"JacksOrBetter\",\"pays\":{\"OnePair\":1}}", "The pays of Jacks or Better need every row; missing: TWO PAIR (TwoPair), 3 OF A KIND (Trips)" },
        { Nine("\"OnePair\":1,\"JACKSORBETTER\":1"), "JACKS OR BETTER is given twice." },
        { Nine("\"OnePair\":1.5"), "JACKS OR BETTER cannot pay 1.5" },
        { Nine("\"OnePair\":\"1\""), "JACKS OR BETTER cannot pay \"1\"" },
        { Nine("\"OnePair\":-3"), "JACKS OR BETTER cannot pay -3" },
        { Nine("\"Pair\":1"), "\"Pair\" is no hand of Jacks or Better." },
        { "{\"name\":\"A\",\"variant\":\"NoSuchPoker\",\"pays\":{}}", "There is no variant \"NoSuchPoker\"." },
        { "{\"variant\":\"JacksOrBetter\",\"pays\":{}}", "A table needs \"name\" as a text." },
        { "{\"name\":\"A\",\"variant\":\"JacksOrBetter\",\"pays\":[1,2]}", "A table needs \"pays\"" },
        { "[1]", "A table is a JSON object" },
        { "{\"name\":\"A\",", "The text is no JSON" },
        { "{\"name\":\"A\",\"variant\":\"JacksOrBetter\",\"pays\":{\"OnePair\":0,\"TwoPair\":0,\"Trips\":0,\"Straight\":0,\"Flush\":0,\"FullHouse\":0,\"Quads\":0,\"StraightFlush\":0,\"RoyalFlush\":0}}", "These pays leave no hand paying" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_stored_table_that_cannot_be_played_is_refused_with_a_reason(string json, string message)
    {
        // Broken JSON must come out as a FormatException as well, so the parser's own exception
        // may not escape.
        var e = Assert.Throws<FormatException>(() => CustomPaytableJson.ParseTable(json));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_entry_of_a_list_is_told_and_skipped_and_the_rest_kept()
    {
        var good = CustomPaytableJson.WriteTable(PayNames.Parse(Jacks, "FullHouse=8", "Mine"));
        var other = CustomPaytableJson.WriteTable(PayNames.Parse(Jacks, "Flush=5", "Other"));
        var again = CustomPaytableJson.WriteTable(PayNames.Parse(Jacks, "Flush=4", "MINE"));
        // The entries are 0 "Mine", 1 a negative pay, 2 a bare number, 3 "MINE" and 4 "Other".
        // Names are compared without regard to case, so entry 3 repeats entry 0 and the earlier
        // one is kept.
        var text = $"{{\"version\":1,\"tables\":[{good},{Nine("\"OnePair\":-1")},7,{again},{other}]}}";
        var damaged = new List<(int, string)>();
        var list = CustomPaytableJson.ParseList(text, (i, problem) => damaged.Add((i, problem)));
        Assert.Equal(["Mine", "Other"], list.Select(t => t.Name));
        Assert.Equal([1, 2, 3], damaged.Select(d => d.Item1));
        Assert.Contains("comes earlier in the list", damaged[2].Item2, StringComparison.Ordinal);

        // Skipping works only inside a readable list. A text of the wrong shape or cut short as a
        // whole throws instead of calling back.
        Assert.Throws<FormatException>(() => CustomPaytableJson.ParseList("[]", (_, _) => { }));
        Assert.Throws<FormatException>(() => CustomPaytableJson.ParseList("{\"tables\":", (_, _) => { }));
    }

    /// <summary>A Jacks or Better table with the given members ahead of the usual nine pays' last eight.</summary>
    private static string Nine(string first) =>
        "{\"name\":\"A\",\"variant\":\"JacksOrBetter\",\"pays\":{" + first + ",\"TwoPair\":2,\"Trips\":3,\"Straight\":4,\"Flush\":6,\"FullHouse\":9,\"Quads\":25,\"StraightFlush\":50,\"RoyalFlush\":800}}";
}
