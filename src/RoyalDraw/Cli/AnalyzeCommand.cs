/*
 * Builds the analyze command and runs it. Create declares the options, a validator that refuses
 * combinations that cannot work together, and an action that picks one of four reports: AnalyzeAll
 * for the catalogue, ChartCommand for a chart, AnalyzeHand for a dealt hand, AnalyzeOne otherwise.
 * The validator and the action share one PaytableOptions object, which settles the variant in the
 * first and supplies the rules and the table in the second. Each report computes its numbers
 * through VariantStrategy or the chart builder, writes JSON or aligned text to the given writer,
 * and returns exit code 0.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>analyze</c>: the exact return of a variant and how often each paying hand ends a game under the
/// best play; of all variants with <c>--all</c>; or the 32 holds of a dealt hand with <c>--hand</c>.
/// Progress goes to standard error, results to standard output.
/// </summary>
public static class AnalyzeCommand
{
    /// <summary>
    /// The option objects are captured by both the validator and the action, which use them as keys
    /// to read the parsed values. An option therefore has to be created once here and added to the
    /// command below; a second instance with the same name would not read the same value.
    /// </summary>
    public static Command Create()
    {
        // Not required at parser level, because --all or a paytable file can take its place. The
        // validator below enforces that exactly one of them settles what is analyzed.
        var variantOption = VariantOption.Create(required: false);
        var allOption = new Option<bool>("--all") { Description = "Every variant of the catalogue" };
        var jsonOption = new Option<bool>("--json") { Description = "Print JSON" };
        var handOption = new Option<string?>("--hand")
        {
            Description = "Five dealt cards in table order, such as \"Ah Kh Qh Jh 2s\" (ranks 2-9 T J Q K A, suits c d h s, X a joker)",
            HelpName = "CARDS",
        };
        var chartOption = new Option<bool>("--chart") { Description = "The variant's strategy chart: a ranked list of holds, with how often each line decides and what it costs" };
        var tierOption = new Option<string>("--tier")
        {
            Description = "With --chart: beginner, intermediate or expert (with --hand: the line that decides the hand and the hold it names)",
            DefaultValueFactory = _ => "expert",
            HelpName = "TIER",
        };
        // Restricting the words here is what lets the action call Enum.Parse on the tier without
        // handling a failure. A new tier has to be added to this list and to ChartTier together.
        tierOption.AcceptOnlyFromAmong("beginner", "intermediate", "expert");
        var paytable = new PaytableOptions();
        var (bankrollOption, goalOption, withinOption) = RuinOptions();
        var command = new Command("analyze", "Exact return of a variant under the best play, or the best holds of a hand")
        {
            variantOption, allOption, handOption, chartOption, tierOption, jsonOption, bankrollOption, goalOption, withinOption, paytable.Pays, paytable.File,
        };
        command.Subcommands.Add(AnalyzeKenoCommand.Create());
        command.Validators.Add(result =>
        {
            // Without this early return, "analyze keno" would fail: it has neither --variant nor
            // --all, which the check further down reports as an error.
            if (result.Children.Any(c => c is System.CommandLine.Parsing.CommandResult))
            {
                // "analyze keno" checks its own options.
                return;
            }

            var variant = result.GetValue(variantOption);
            var all = result.GetValue(allOption);
            var hand = result.GetValue(handOption);
            // Tested before the paytable is resolved, since a paytable file can supply a variant
            // name. After that step the clash would show up as the less helpful "either --variant
            // or --all" message.
            if (all && paytable.Given(result))
            {
                result.AddError("--all takes no --pays or --paytable: they change one variant's pays.");
                return;
            }

            // A paytable file names its variant, so it may stand for --variant.
            variant = paytable.Check(result, variant);
            // An error already recorded on the command or on one of its children ends the
            // validation, so that one mistake is not reported a second time in the words of a
            // cross-option check.
            if (result.Children.Any(c => c.Errors.Any()) || result.Errors.Any())
            {
                return;
            }

            // True when both or neither are given. Neither: all is false and "variant is not null"
            // is false, so they are equal and it is an error. Both: true equals true, also an
            // error. Just one of them makes the sides differ and passes.
            if (all == (variant is not null))
            {
                result.AddError("Give either --variant NAME or --all.");
            }
            else if (hand is not null && variant is null)
            {
                // The previous branch has already failed when neither is given, so a missing
                // variant at this point means --all. Together with the --chart check below, this
                // keeps --hand and --chart out of the action's --all path.
                result.AddError("--hand needs --variant.");
            }
            else if (result.GetValue(chartOption) && variant is null)
            {
                result.AddError("--chart needs --variant.");
            }
            else if (result.GetValue(goalOption) is { } goal && goal <= result.GetValue(bankrollOption))
            {
                // The goal must be strictly higher: a bankroll of 100 with a goal of 100 is
                // refused, 101 passes. A goal that is not given is null, does not match the
                // pattern and skips this check; a bankroll that is not given is compared by its
                // default.
                result.AddError("--goal must be above --bankroll.");
            }
            else if (hand is not null && StrategyCatalogue.All.FirstOrDefault(r => r.ClassName == variant) is { } rules)
            {
                // A trial parse whose result is dropped. It turns a badly written hand into an
                // ordinary command-line error, and the action parses the same text again without a
                // catch. The deck size comes from the variant's rules, so the hand is checked
                // against the deck it will be analyzed with.
                try
                {
                    StrategyCards.ParseHand(hand, rules.DeckSize);
                }
                catch (FormatException e)
                {
                    result.AddError($"--hand: {e.Message}");
                }
            }
        });
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            var error = parse.InvocationConfiguration.Error;
            var json = parse.GetValue(jsonOption);
            if (parse.GetValue(allOption))
            {
                // Returns before any rules are looked up, because --all has no single variant for
                // RulesFor to work on.
                return AnalyzeAll(output, error, json);
            }

            var rules = paytable.RulesFor(parse.GetValue(variantOption));
            var hand = parse.GetValue(handOption);
            if (parse.GetValue(chartOption))
            {
                // The allowed words are lower case, so the match with the enum names has to ignore
                // case. The default value "expert" means the option yields a tier even when it was
                // not typed.
                var tier = Enum.Parse<ChartTier>(parse.GetValue(tierOption)!, ignoreCase: true);
                return hand is null ? ChartCommand.Print(rules, tier, output, json) : ChartCommand.PrintHand(rules, tier, StrategyCards.ParseHand(hand, rules.DeckSize), output, json);
            }

            // The order bankroll, goal, within must match the tuple AnalyzeOne takes, as the two
            // int values could be swapped without a compile error. The goal stays null when not
            // given and is passed on that way.
            var ruin = (parse.GetValue(bankrollOption), parse.GetValue(goalOption), parse.GetValue(withinOption));
            return hand is null ? AnalyzeOne(rules, paytable.Table, output, json, ruin) : AnalyzeHand(rules, paytable.Table, StrategyCards.ParseHand(hand, rules.DeckSize), output, json);
        });
        return command;
    }

    /// <summary>How many variants <c>analyze --all</c> works on at once.</summary>
    private const int VariantsSideBySide = 2;

    /// <summary>
    /// Computes the return of each catalogue variant, reporting progress on the error writer so
    /// that the output writer carries nothing but the final table or JSON and can be piped.
    /// </summary>
    private static int AnalyzeAll(TextWriter output, TextWriter error, bool json)
    {
        // Two variants run side by side, each on all cores as well: one variant's serial steps leave
        // cores idle that the other fills. Only those two hold their tables (120–145 MB at the peak,
        // against 280–370 MB with a variant a core), for a longer run. Lines are printed
        // as variants finish; the results keep the catalogue's order.
        var variants = StrategyCatalogue.All;
        // One slot per variant, at its catalogue index. Each iteration writes only its own slot,
        // so the array needs no lock and keeps the catalogue's order whichever variant finishes
        // first.
        var results = new PaytableReturn[variants.Count];
        var finished = 0;
        var gate = new object();
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = VariantsSideBySide };
        // Parallel.For returns only once the iterations have completed, so the code after it can
        // read the whole results array without further waiting.
        Parallel.For(0, variants.Count, sideBySide, i =>
        {
            var result = VariantStrategy.Build(variants[i]).ComputeReturn();
            results[i] = result;
            // The count and the line it appears in are kept under one lock. If only the increment
            // were guarded, two threads could print [5/n] before [4/n]; the lock also stops both
            // from using the error writer at once here.
            lock (gate)
            {
                finished++;
                error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{finished}/{variants.Count}] {result.ClassName}... {result.Return:F6}"));
            }
        });

        if (json)
        {
            var array = new JsonArray(results.Select(r => (JsonNode)new JsonObject
            {
                ["variant"] = r.ClassName,
                ["name"] = r.DisplayName,
                ["deck"] = r.DeckSize,
                ["return"] = r.Return,
            }).ToArray());
            output.WriteLine(array.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        // A negative width aligns left and a positive one right. The widths here are repeated in
        // the row format below, and the two have to change together to keep the columns in line.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"Variant",-30} {"Name",-34} {"Deck",4} {"Return",10}"));
        foreach (var r in results)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.ClassName,-30} {r.DisplayName,-34} {r.DeckSize,4} {r.Return,10:F6}"));
        }

        return 0;
    }

    /// <summary>--bankroll, --goal and --within: the bankroll whose risk of ruin is given.</summary>
    private static (Option<int> Bankroll, Option<int?> Goal, Option<int> Within) RuinOptions()
    {
        var bankroll = new Option<int>("--bankroll")
        {
            Description = "The bankroll in bets whose risk of ruin is given",
            DefaultValueFactory = _ => RiskOfRuin.DefaultBankroll,
            HelpName = "BETS",
        };
        bankroll.Validators.Add(r =>
        {
            // The upper bound is exclusive because a goal must lie above the bankroll and may be
            // at most MaxGoal. The largest bankroll, MaxGoal - 1, therefore still leaves one valid
            // goal.
            if (r.GetValueOrDefault<int>() is < 1 or >= RiskOfRuin.MaxGoal)
            {
                r.AddError($"--bankroll takes 1 to {RiskOfRuin.MaxGoal - 1} bets.");
            }
        });
        var goal = new Option<int?>("--goal") { Description = "The bankroll in bets that ends the play, if it is not lost first (twice --bankroll unless given)", HelpName = "BETS" };
        goal.Validators.Add(r =>
        {
            // A null goal does not match the comparison, so leaving the option out is accepted.
            // The lower limit depends on the bankroll and is checked in the command's validator,
            // where both values can be read.
            if (r.GetValueOrDefault<int?>() is > RiskOfRuin.MaxGoal)
            {
                r.AddError($"--goal takes at most {RiskOfRuin.MaxGoal} bets.");
            }
        });
        var within = new Option<int>("--within")
        {
            Description = "The hands the chance of losing the bankroll with no goal is counted over",
            DefaultValueFactory = _ => TableStatisticsOutput.DefaultWithinHands,
            HelpName = "HANDS",
        };
        within.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 1 or > RiskOfRuin.MaxHands)
            {
                r.AddError($"--within takes 1 to {RiskOfRuin.MaxHands} hands.");
            }
        });
        return (bankroll, goal, within);
    }

    /// <summary>
    /// Reports one variant: its return, the frequency of each paying hand, and the risk of ruin for
    /// the given bankroll. A single ComputeStatistics result feeds all three, so they describe the
    /// same play.
    /// </summary>
    private static int AnalyzeOne(StrategyRules rules, CustomPaytable? table, TextWriter output, bool json, (int Bankroll, int? Goal, int Within) bankroll)
    {
        var statistics = VariantStrategy.Build(rules).ComputeStatistics();
        var result = statistics.Return;
        var ruin = TableStatisticsOutput.Ruin.Of(statistics, bankroll.Bankroll, bankroll.Goal, bankroll.Within);
        if (json)
        {
            var node = new JsonObject
            {
                ["variant"] = result.ClassName,
                ["name"] = result.DisplayName,
                ["deck"] = result.DeckSize,
                ["return"] = result.Return,
                ["exact"] = $"{result.Numerator}/{result.Denominator}",
                ["frequencies"] = new JsonArray(result.Frequencies.Select(f => (JsonNode)new JsonObject
                {
                    ["hand"] = f.Label,
                    ["pays"] = f.Payout,
                    ["probability"] = f.Probability,
                    ["return"] = f.Contribution,
                }).ToArray()),
            };
            // Has to follow the building of the node, because for a player's table it overwrites
            // the "variant" entry set above.
            AddPaytable(node, table);
            TableStatisticsOutput.AddTo(node, statistics, ruin);
            output.WriteLine(node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{result.DisplayName} ({result.ClassName}), {result.DeckSize} cards"));
        output.WriteLine(string.Create(c, $"Return {result.Return:F8} ({result.Return * 100:F4}%) = {result.Numerator}/{result.Denominator}"));
        output.WriteLine();
        output.WriteLine(string.Create(c, $"{"Hand",-28} {"Pays",5} {"Probability",14} {"One in",14} {"Return",10}"));
        foreach (var f in result.Frequencies)
        {
            // A hand that cannot occur has an infinite "one in" value, shown as a word. Other
            // values become text first, such as 1,234.5 for 1234.5, so both cases fit the same
            // right-aligned column.
            var oneIn = double.IsInfinity(f.OneIn) ? "never" : f.OneIn.ToString("N1", c);
            output.WriteLine(string.Create(c, $"{f.Label,-28} {f.Payout,5} {f.Probability,14:F10} {oneIn,14} {f.Contribution,10:F6}"));
        }

        TableStatisticsOutput.Print(output, statistics, ruin);
        return 0;
    }

    /// <summary>
    /// Lists the holds of one dealt hand in the order the analysis returns them. The hand must
    /// already be parsed for this variant's deck; its order is the table order that the hold
    /// positions refer to.
    /// </summary>
    private static int AnalyzeHand(StrategyRules rules, CustomPaytable? table, byte[] hand, TextWriter output, bool json)
    {
        var analysis = VariantStrategy.Build(rules).Analyze(hand);
        var c = CultureInfo.InvariantCulture;
        if (json)
        {
            var node = new JsonObject
            {
                ["variant"] = rules.ClassName,
                ["hand"] = StrategyCards.Format(hand),
                ["holds"] = new JsonArray(analysis.Holds.Select(h => (JsonNode)new JsonObject
                {
                    // The held cards alone do not show where they lie, so "positions" adds a mark
                    // for each place in the dealt order.
                    ["hold"] = h.HeldCards(hand),
                    ["positions"] = Marks(h),
                    ["value"] = h.ExpectedValue,
                    ["exact"] = $"{h.Numerator}/{h.Denominator}",
                }).ToArray()),
            };
            AddPaytable(node, table);
            output.WriteLine(node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
            return 0;
        }

        output.WriteLine(string.Create(c, $"{rules.DisplayName} ({rules.ClassName}): {StrategyCards.Format(hand)}"));
        output.WriteLine(string.Create(c, $"{"#",3}  {"Hold",-15} {"Value",12}  Exact"));
        for (var i = 0; i < analysis.Holds.Count; i++)
        {
            var h = analysis.Holds[i];
            // The line number is the place in the list, counted from 1. Five two-character entries
            // and four spaces make 14 characters, which fits the 15 reserved for the hold.
            output.WriteLine(string.Create(c, $"{i + 1,3}  {Laid(h, hand),-15} {h.ExpectedValue,12:F6}  {h.Numerator}/{h.Denominator}"));
        }

        return 0;
    }

    /// <summary>
    /// A table of the player's in the JSON of a return: "variant" stays the variant's class name, and
    /// "paytable" gives the table's name, its key and its stored form.
    /// </summary>
    private static void AddPaytable(JsonObject node, CustomPaytable? table)
    {
        // With no table of the player's, the node keeps the class name its caller wrote and gets
        // no "paytable" entry.
        if (table is null)
        {
            return;
        }

        node["variant"] = table.BaseClassName;
        // The stored form is text, so it is parsed back into a node. Assigned as a string, it
        // would appear in the output as one escaped string instead of nested JSON.
        node["paytable"] = new JsonObject
        {
            ["key"] = table.Key,
            ["table"] = JsonNode.Parse(CustomPaytableJson.WriteTable(table)),
        };
    }

    /// <summary>The hand in table order with each discarded card shown as "--".</summary>
    private static string Laid(HoldValue hold, byte[] hand) =>
        string.Join(' ', Enumerable.Range(0, 5).Select(p => hold.Holds(p) ? StrategyCards.Format(hand[p]) : "--"));

    /// <summary>
    /// Five characters, one for each position: holding the first two cards and the last gives
    /// "HH--H".
    /// </summary>
    private static string Marks(HoldValue hold) => new(Enumerable.Range(0, 5).Select(p => hold.Holds(p) ? 'H' : '-').ToArray());
}
