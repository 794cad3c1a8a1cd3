/*
 * Passes award JSON straight to SupportAwardTable.NewAwards, without a running game, and checks
 * which awards come back for one player. The text maps a user id to award ids, and each award to
 * an amount and an optional message. The call also takes the ids already granted and the highest
 * amount a single award may carry. A bad entry is expected to be dropped with a warning while its
 * valid neighbours are still returned.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Support;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class SupportAwardTableTests
{
    private const string Me = "me";
    private const long Cap = 1_000_000;

    /// <summary>
    /// The rows fix the limits. An amount of 1000000 passes and 1000001 does not, so the cap is
    /// inclusive. In the row with ids 1, 2 and 3 only the malformed 2 is lost, giving "1=5,3=9".
    /// When an id appears twice the first entry counts, so 5 is paid and not 500.
    /// </summary>
    public static TheoryData<string, string, string> HostileTables => new()
    {
        // json, awards found as "id=amount" joined by ",", a log text expected (or empty)
        { "[1, 2]", "", "error parsing support award json" },
        { "{ \"me\": ", "", "error parsing support award json" },
        { "\"me\"", "", "error parsing support award json" },
        { "{ \"me\": [ { \"amount\": 5 } ] }", "", "award array is null!" },
        { "{ \"me\": { \"1\": { \"amount\": 5 }, \"2\": 7, \"3\": { \"amount\": 9 } } }", "1=5,3=9", "awardData is null for key: \"2\"" },
        { "{ \"me\": { \"1\": { \"amount\": -5 }, \"2\": { \"amount\": 3 } } }", "2=3", "not a whole number" },
        { "{ \"me\": { \"1\": { \"amount\": 1e30 } } }", "", "not a whole number" },
        { "{ \"me\": { \"1\": { \"amount\": 1.5 } } }", "", "not a whole number" },
        { "{ \"me\": { \"1\": { \"amount\": \"1000\" } } }", "", "not a whole number" },
        { "{ \"me\": { \"1\": { \"amount\": 1000001 } } }", "", "not a whole number" },
        { "{ \"me\": { \"1\": { \"amount\": 1000000 } } }", "1=1000000", "" },
        { "{ \"me\": { \"1\": { \"amount\": { \"n\": 5 } } } }", "", "not a whole number" },
        { "{ \"me\": { \"" + new string('x', 10_000) + "\": { \"amount\": 5 }, \"2\": { \"amount\": 6 } } }", "2=6", "is not 1 to 64 letters" },
        { "{ \"me\": { \"a&b=c\": { \"amount\": 5 } } }", "", "is not 1 to 64 letters" },
        { "{ \"me\": { \"1\": { \"amount\": 5 }, \"1\": { \"amount\": 500 } } }", "1=5", "" },
        { "{ \"someone\": { \"1\": { \"amount\": 5 } } }", "", "" },
        { "{ \"me\": { \"done\": { \"amount\": 5 } } }", "", "" },
        { "{ \"me\": null }", "", "award array is null!" },
        { "{ \"me\": {} }", "", "" },
    };

    [Theory]
    [MemberData(nameof(HostileTables))]
    public void Hostile_award_tables_never_pay_a_wrong_amount_or_twice(string json, string expected, string logged)
    {
        using var log = Log.BeginCapture();
        // The id "done" is passed as already granted, so the row that offers it again must find
        // nothing.
        var found = SupportAwardTable.NewAwards(json, Me, ["done"], Cap);

        // Joining the results checks their order as well as their ids and amounts.
        Assert.Equal(expected, string.Join(",", found.Select(a => a.Id + "=" + a.Amount)));
        // An empty text means that the log is not checked for this row, not that it must be empty.
        if (logged.Length > 0)
        {
            Assert.True(log.Contains(logged), string.Join("\n", log.Messages));
            // One bad entry gives exactly one warning, so a damaged table does not flood the log.
            Assert.Equal(1, log.Count(LogLevel.Warning));
        }
    }

    [Fact]
    public void Ten_megabytes_of_award_text_are_not_read()
    {
        using var log = Log.BeginCapture();
        // Apart from its size the award is well formed, so only the length of over 10 million
        // characters can be the reason for refusing it.
        var json = "{ \"me\": { \"1\": { \"amount\": 5, \"message\": \"" + new string('a', 10 * 1024 * 1024) + "\" } } }";

        Assert.Empty(SupportAwardTable.NewAwards(json, Me, [], Cap));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_player_without_a_user_id_finds_no_award_even_under_an_empty_key()
    {
        // The empty user id equals the empty key in the table, so a plain lookup would find the
        // award. The id has to be refused before that.
        Assert.Empty(SupportAwardTable.NewAwards("{ \"\": { \"1\": { \"amount\": 5 } } }", string.Empty, [], Cap));
    }

    [Fact]
    public void A_long_message_is_cut_and_loses_its_control_characters()
    {
        // The doubled backslash puts a JSON escape into the text, which parses to a real line
        // break between a and b. Without that break the message has 502 letters, more than the
        // limit.
        var found = SupportAwardTable.NewAwards("{ \"me\": { \"1\": { \"message\": \"a\\nb" + new string('c', 500) + "\", \"amount\": 5 } } }", Me, [], Cap);

        var message = Assert.Single(found).Message;
        Assert.StartsWith("abccc", message, StringComparison.Ordinal);
        // The amount is added after the cut, so " 5" makes the result two characters longer than
        // the limit.
        Assert.Equal(SupportAwardTable.MaxMessageLength + " 5".Length, message.Length);
    }
}
