/*
 * Runs the analyze and simulate commands in process, from argument array to exit code and text.
 * The tests go through Run, which hands Program.Run its own writers for each call, so nothing
 * carries over from one command to the next. A command that succeeds returns 0; wrong input
 * returns 2, with the reason on standard error and nothing on standard output. Tests that need a
 * paytable file write it to the path of a ScratchFile, which deletes it on disposal. Many checks
 * rest on exact column positions and wording, so a change of the printed layout shows up here.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Cards;

namespace RoyalDraw.Tests.Strategy;

/// <summary>The analyze and simulate commands through the executable's own command line.</summary>
public class StrategyCommandTests
{
    [Fact]
    public void Analyze_prints_the_return_and_how_often_each_paying_hand_ends_a_game()
    {
        var (code, output, _) = Run("analyze", "--variant", "JacksOrBetter");
        Assert.Equal(0, code);
        // Matches only the leading digits, so the command may print more places after them.
        Assert.Contains("Return 0.98373457", output, StringComparison.Ordinal);
        // Picks the rows by how they start, case included; the count of three below then fails if
        // one is missing or printed twice.
        var rows = output.Split('\n').Where(l => l.StartsWith("ROYAL FLUSH", StringComparison.Ordinal) || l.StartsWith("JACKS OR BETTER", StringComparison.Ordinal) || l.StartsWith("Nothing", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Contains("250", rows.Single(r => r.StartsWith("ROYAL", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void Analyze_all_prints_every_variant_as_json_and_its_progress_on_standard_error()
    {
        var (code, output, error) = Run("analyze", "--all", "--json");
        Assert.Equal(0, code);
        var variants = JsonNode.Parse(output)!.AsArray();
        // Counts the whole catalogue: adding or removing a variant changes this number and the
        // "[40/40]" of the progress check below.
        Assert.Equal(40, variants.Count);
        var jacks = variants.Single(v => (string)v!["variant"]! == "JacksOrBetter")!;
        Assert.Equal("Jacks or Better", (string)jacks["name"]!);
        Assert.Equal(52, (int)jacks["deck"]!);
        Assert.Equal(0.983735, Math.Round((double)jacks["return"]!, 6));
        Assert.Equal(54, (int)variants.Single(v => (string)v!["variant"]! == "DoubleJokersWild")!["deck"]!);
        Assert.Equal(1.007620, Math.Round((double)variants.Single(v => (string)v!["variant"]! == "DeucesWild")!["return"]!, 6));
        // The variants finish in any order; each is reported once, the last as the fortieth.
        Assert.Contains("[40/40] ", error, StringComparison.Ordinal);
        // The "] " before the name and the "... " after it pin both ends, so a variant whose name
        // is part of a longer one is not counted on the other's line.
        Assert.All(variants, v => Assert.Single(error.Split('\n'), l => l.Contains($"] {(string)v!["variant"]!}... ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Analyze_a_hand_prints_the_32_holds_best_first()
    {
        var (code, output, _) = Run("analyze", "--variant", "DeucesWild", "--hand", "Ah Kh Qh Jh 2s");
        Assert.Equal(0, code);
        // A row of the table starts with its rank, so its first character after the indent is a
        // digit. The length is tested first because an empty line has no character to index.
        var holds = output.Split('\n').Where(l => l.Length > 3 && char.IsDigit(l.TrimStart()[0])).ToList();
        // Each of five cards is kept or thrown, which makes 2^5 = 32 holds.
        Assert.Equal(32, holds.Count);
        Assert.StartsWith("  1  Ah Kh Qh Jh 2s", holds[0], StringComparison.Ordinal);
        // All five cards are kept, so nothing is left to chance: the value is the wild royal's pay
        // of 25 as an exact fraction.
        Assert.Contains("25/1", holds[0], StringComparison.Ordinal);
        // Cuts the value out by position: five characters of rank and gap, fourteen of cards and
        // one space put it at column 20. Widening an earlier column breaks this parse, not the
        // command.
        var values = holds.Select(l => double.Parse(l[20..33], CultureInfo.InvariantCulture)).ToList();
        // Equal values may stand next to each other; only a rise from one row to the next fails.
        Assert.Equal(values.OrderByDescending(v => v), values);
        // The hold that throws all five cards must be listed too, with dashes in place of each
        // card.
        Assert.Contains(holds, l => l.Contains("-- -- -- -- --", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("JacksOrBetter", "expert", "Td Jd Qd Kd 8c", "4 to a royal flush", "Td Jd Qd Kd")]
    [InlineData("DeucesWild", "expert", "2c 3h 4h 5h 9s", "4 to a straight flush", "2c 3h 4h 5h")]
    [InlineData("DeucesWild", "beginner", "2c 2d 2h 2s 9s", "Keep the deuces only", "2c 2d 2h 2s")]
    public void Analyze_a_hand_by_a_chart_names_its_line_and_the_hold(string variant, string tier, string hand, string text, string hold)
    {
        var (code, output, _) = Run("analyze", "--variant", variant, "--chart", "--tier", tier, "--hand", hand, "--json");
        Assert.Equal(0, code);
        var result = JsonNode.Parse(output)!;
        Assert.StartsWith(text, (string)result["text"]!, StringComparison.Ordinal);
        Assert.Equal(hold.Split(' '), result["hold"]!.AsArray().Select(c => (string)c!));

        // The line named is the chart's own line of that number.
        var (_, chart, _) = Run("analyze", "--variant", variant, "--chart", "--tier", tier);
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"{(int)result["line"]!,3}  {(string)result["text"]!}"), chart, StringComparison.Ordinal);
    }

    [Fact]
    public void A_printed_chart_says_how_to_read_it()
    {
        var (code, output, _) = Run("analyze", "--variant", "DeucesWild", "--chart", "--tier", "beginner");
        Assert.Equal(0, code);
        // Looks only at the text from the heading on, so a word such as "Pat" in a chart line
        // above cannot satisfy the checks. Without the heading IndexOf gives -1 and the slice
        // throws, which fails the test as well.
        var legend = output[output.IndexOf("How to read the chart", StringComparison.Ordinal)..];
        Assert.Contains("Pat: keep all five cards", legend, StringComparison.Ordinal);
        Assert.Contains("Ways:", legend, StringComparison.Ordinal);
        // With deuces wild, a straight that needs a real deuce is not counted as a way, and A–5
        // and 2–6 are the two that do.
        Assert.Contains("Ways leave out A–5 and 2–6", legend, StringComparison.Ordinal);
        Assert.Contains("penalty cards", legend, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected message comes first because the command line, of any length, fills the params
    /// array after it. Each message is a fragment, so the rest of the wording is free. The pays are
    /// tried just outside their range of 0 to 100,000, at -1 and 100001, and "quads" shows that a
    /// hand may be named in lower case while the message uses its paytable name.
    /// </summary>
    [Theory]
    [InlineData("--hand: \"5h\" is in the hand twice.", "analyze", "--variant", "DeucesWild", "--chart", "--hand", "2c 3h 4h 5h 5h")]
    [InlineData("--hand: \"Zz\" is", "analyze", "--variant", "DeucesWild", "--chart", "--tier", "beginner", "--hand", "2c 3h 4h 5h Zz")]
    [InlineData("There is no variant \"Foo\"", "analyze", "--variant", "Foo")]
    [InlineData("Give either --variant NAME or --all.", "analyze")]
    [InlineData("Give either --variant NAME or --all.", "analyze", "--all", "--variant", "DeucesWild")]
    [InlineData("--hand needs --variant.", "analyze", "--all", "--hand", "Ah Kh Qh Jh Th")]
    [InlineData("--hand: \"Ah\" is in the hand twice.", "analyze", "--variant", "JacksOrBetter", "--hand", "Ah Kh Qh Jh Ah")]
    [InlineData("--hand: The deck of 52 cards has 0 joker(s)", "analyze", "--variant", "JacksOrBetter", "--hand", "X Kh Qh Jh Ah")]
    [InlineData("--hands takes a whole number from 1 to 1,000,000,000,000, not \"0\".", "simulate", "--variant", "JacksOrBetter", "--hands", "0")]
    [InlineData("--variant", "simulate", "--hands", "10")]
    [InlineData("--pays: \"Royal\" is no hand of Jacks or Better. Its hands are: OnePair (JACKSORBETTER)", "analyze", "--variant", "JacksOrBetter", "--pays", "Royal=800")]
    [InlineData("--pays: FLUSH cannot pay -1: a pay is a whole number from 0 to 100,000 per credit.", "analyze", "--variant", "JacksOrBetter", "--pays", "Flush=-1")]
    [InlineData("--pays: 4 OF A KIND cannot pay 100001", "simulate", "--variant", "JacksOrBetter", "--pays", "quads=100001")]
    [InlineData("--pays: These pays leave no hand paying", "analyze", "--variant", "TensOrBetter", "--pays", "OnePair=0,TwoPair=0,Trips=0,Straight=0,Flush=0,FullHouse=0,Quads=0,StraightFlush=0,RoyalFlush=0")]
    [InlineData("--pays needs --variant.", "analyze", "--pays", "Flush=5")]
    [InlineData("--all takes no --pays or --paytable", "analyze", "--all", "--pays", "Flush=5")]
    [InlineData("Give --pays or --paytable, not both.", "analyze", "--variant", "JacksOrBetter", "--pays", "Flush=5", "--paytable", "x.json")]
    [InlineData("--paytable: /no/such/table.json does not exist.", "analyze", "--paytable", "/no/such/table.json")]
    [InlineData("--paytable: /no/such/table.json does not exist.", "simulate", "--paytable", "/no/such/table.json")]
    public void Wrong_input_is_a_usage_error_with_a_message(string message, params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void Simulate_sets_the_observed_return_beside_the_exact_one()
    {
        var (code, output, _) = Run("simulate", "--variant", "JacksOrBetter", "--hands", "50000", "--seed", "5", "--json");
        Assert.Equal(0, code);
        var result = JsonNode.Parse(output)!;
        Assert.Equal(50000, (long)result["hands"]!);
        Assert.Equal(0.983735, Math.Round((double)result["exact"]!, 6));
        var observed = (double)result["return"]!;
        var error = (double)result["standardError"]!;
        // A standard error shrinks with the root of the hands played: √50,000 is about 224, so
        // these limits allow a spread of roughly 1.1 to 11 bets per hand.
        Assert.InRange(error, 0.005, 0.05);
        // The seed is fixed, so this either holds on each run or fails on each; a change in how
        // random numbers are drawn can move the observed return.
        Assert.InRange(observed, 0.983735 - (4 * error), 0.983735 + (4 * error));

        // The same seed and number of hands must replay the same game, so the text report has to
        // show the return the JSON gave.
        var (_, text, _) = Run("simulate", "--variant", "JacksOrBetter", "--hands", "50000", "--seed", "5");
        Assert.Contains(observed.ToString("F6", CultureInfo.InvariantCulture) + " ± ", text, StringComparison.Ordinal);
        Assert.Contains("Exact return    0.983735", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Analyze_works_every_mode_on_changed_pays_or_a_paytable_file()
    {
        // The variant is named in lower case on purpose. Only three pays are given; the key
        // checked below shows the other six keeping their values.
        var (code, output, _) = Run("analyze", "--variant", "jacksorbetter", "--pays", "RoyalFlush=800,FullHouse=8,Flush=5");
        Assert.Equal(0, code);
        Assert.Contains("(97.2984%)", output, StringComparison.Ordinal);
        Assert.StartsWith("Jacks or Better (JacksOrBetter:1,2,3,4,5,8,25,50,800), 52 cards", output, StringComparison.Ordinal);

        using var folder = new ScratchFile();
        // Writes the same three changes to a file under a name of its own, so the runs from the
        // file must reach the same 97.2984% as the run with --pays.
        File.WriteAllText(folder.Path, CustomPaytableJson.WriteTable(PayNames.Parse(VariantCatalogue.Get("JacksOrBetter"), "RoyalFlush=800,FullHouse=8,Flush=5", "My 8/5")));
        // No --variant is given: the file itself says which game its table belongs to.
        var (fileCode, json, _) = Run("analyze", "--paytable", folder.Path, "--json");
        Assert.Equal(0, fileCode);
        var node = JsonNode.Parse(json)!;
        Assert.Equal(97.2984, Math.Round((double)node["return"]! * 100, 4));
        Assert.Equal("JacksOrBetter", (string)node["variant"]!);
        Assert.Equal("My 8/5", (string)node["name"]!);
        Assert.Equal("JacksOrBetter:1,2,3,4,5,8,25,50,800", (string)node["paytable"]!["key"]!);
        Assert.Equal(8, (int)node["paytable"]!["table"]!["pays"]!["FullHouse"]!);
        Assert.Contains(node["frequencies"]!.AsArray(), f => (string)f!["hand"]! == "FULL HOUSE" && (int)f["pays"]! == 8);

        // The largest pay allowed turns the best hold around. Four cards drawn to the lone ace
        // make the royal once in 178,365 draws, which adds about 0.56 of a bet at 100,000, enough
        // to pass the pair of threes.
        var (_, hand, _) = Run("analyze", "--variant", "JacksOrBetter", "--pays", "RoyalFlush=100000", "--hand", "Ah 3c 3d 7s 9c");
        Assert.Contains("  1  Ah -- -- -- --", hand, StringComparison.Ordinal);
        var (_, handJson, _) = Run("analyze", "--paytable", folder.Path, "--hand", "Ah 3c 3d 7s 9c", "--json");
        var holds = JsonNode.Parse(handJson)!;
        Assert.Equal("JacksOrBetter", (string)holds["variant"]!);
        Assert.Equal("My 8/5", (string)holds["paytable"]!["table"]!["name"]!);

        var (chartCode, chart, _) = Run("analyze", "--paytable", folder.Path, "--chart", "--tier", "beginner");
        Assert.Equal(0, chartCode);
        Assert.Contains("best play 97.2984%", chart, StringComparison.Ordinal);

        var (simulateCode, simulated, _) = Run("simulate", "--paytable", folder.Path, "--hands", "20000", "--json");
        Assert.Equal(0, simulateCode);
        var played = JsonNode.Parse(simulated)!;
        Assert.Equal(0.972984, Math.Round((double)played["exact"]!, 6));
        // Here "paytable" is the key itself, while analyze gives an object that holds the key and
        // the table.
        Assert.Equal("JacksOrBetter:1,2,3,4,5,8,25,50,800", (string)played["paytable"]!);
    }

    /// <summary>
    /// Three ways to fail: JSON that breaks off, a table with rows missing, and a complete table of
    /// another game than --variant names.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"A\",", "The text is no JSON")]
    [InlineData("{\"name\":\"A\",\"variant\":\"JacksOrBetter\",\"pays\":{\"OnePair\":1}}", "need every row; missing: TWO PAIR (TwoPair)")]
    [InlineData("{\"name\":\"A\",\"variant\":\"DeucesWild\",\"pays\":{\"Trips\":1,\"Straight\":2,\"Flush\":2,\"FullHouse\":3,\"Quads\":5,\"StraightFlush\":9,\"FiveOfAKind\":15,\"WildRoyalFlush\":25,\"FourDeuces\":200,\"RoyalFlush\":800}}", "is a table of DeucesWild, not of JacksOrBetter.")]
    public void A_paytable_file_that_cannot_be_played_is_a_usage_error_that_says_why(string content, string message)
    {
        using var file = new ScratchFile();
        File.WriteAllText(file.Path, content);
        var (code, output, error) = Run("analyze", "--variant", "JacksOrBetter", "--paytable", file.Path);
        Assert.Equal(2, code);
        Assert.Empty(output);
        // The message names the file as well as the fault.
        Assert.Contains($"--paytable: {file.Path}", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reserves a path and creates nothing; the test writes the file. Disposal also runs when an
    /// assertion fails, and File.Delete accepts a file that was never written.
    /// </summary>
    private sealed class ScratchFile : IDisposable
    {
        /// <summary>
        /// Set once per instance, so each use sees the same path, and the new Guid keeps tests
        /// running side by side apart. System.IO.Path is written in full because this property
        /// hides the class name here.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "paytable-" + Guid.NewGuid().ToString("N") + ".json");

        public void Dispose() => File.Delete(Path);
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        // The writers are passed in instead of redirecting the console, which the whole process
        // shares, so tests running at once do not mix their text.
        var code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
