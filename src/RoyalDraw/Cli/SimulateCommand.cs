/*
 * Compares a simulated return with the calculated one for a catalogue variant or a paytable of the
 * player's. Validation at parse time makes `PaytableOptions` read and keep any custom table, and
 * the action later takes that same table and its rules, so the validator has to run first. One
 * strategy is built from the rules and serves both the exact calculation and the played hands.
 * Progress goes to standard error and the result to standard output, as text or JSON.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>simulate</c>: plays hands of a variant with the best hold through the variant's own hand reading
/// and paytable, and sets the observed return and its standard error beside the exact return.
/// </summary>
public static class SimulateCommand
{
    public static Command Create()
    {
        var variantOption = VariantOption.Create(required: false);
        var paytable = new PaytableOptions();
        var handsOption = new Option<long>("--hands")
        {
            Description = "Hands to play",
            HelpName = "N",
            DefaultValueFactory = _ => 1_000_000,
            CustomParser = r => WholeNumber(r, "--hands", 1, StrategySimulator.MaxHands, 1_000_000),
        };
        // The cast to uint cannot lose digits, since `WholeNumber` only returns values from 0 to
        // uint.MaxValue here.
        var seedOption = new Option<uint>("--seed")
        {
            Description = "Seed of the shuffles",
            HelpName = "S",
            DefaultValueFactory = _ => 1,
            CustomParser = r => (uint)WholeNumber(r, "--seed", 0, uint.MaxValue, 1),
        };
        var jsonOption = new Option<bool>("--json") { Description = "Print JSON" };
        var command = new Command("simulate", "Play hands with the best hold and compare the observed return with the exact one")
        {
            variantOption, handsOption, seedOption, jsonOption, paytable.Pays, paytable.File,
        };
        // `Check` gives null both when neither option names a variant and when --pays comes
        // without --variant. The second case has already added its own error, so the test for
        // existing errors keeps a second message from being added.
        command.Validators.Add(result =>
        {
            // A paytable file names its variant, so it may stand for --variant.
            if (paytable.Check(result, result.GetValue(variantOption)) is null && !result.Errors.Any())
            {
                result.AddError("Give --variant NAME or --paytable FILE.");
            }
        });
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            var error = parse.InvocationConfiguration.Error;
            var table = paytable.Table;
            var rules = paytable.RulesFor(parse.GetValue(variantOption));
            var name = rules.ClassName;
            var hands = parse.GetValue(handsOption);
            var seed = parse.GetValue(seedOption);
            var strategy = VariantStrategy.Build(rules);
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: exact return..."));
            var exact = strategy.ComputeReturn().Return;
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: playing {hands} hands..."));
            var progress = new StepProgress(error, name);
            // A custom table has to be passed itself, because looking the variant up by name would
            // play the catalogue's pays against an exact return worked out from the changed ones.
            var result = table is null
                ? StrategySimulator.Run(VariantCatalogue.Get(name), strategy, hands, seed, progress)
                : StrategySimulator.Run(table, strategy, hands, seed, progress);
            var c = CultureInfo.InvariantCulture;
            if (parse.GetValue(jsonOption))
            {
                var node = new JsonObject
                {
                    ["variant"] = table?.BaseClassName ?? name,
                    ["hands"] = hands,
                    ["seed"] = seed,
                    ["return"] = result.Return,
                    ["standardError"] = result.StandardError,
                    ["exact"] = exact,
                    ["standardErrorsOff"] = result.StandardErrorsFrom(exact),
                };
                // The "variant" field holds only the base variant's class name, so this key is
                // what tells a run on other pays apart; it is absent for a plain variant.
                if (table is not null)
                {
                    node["paytable"] = table.Key;
                }

                output.WriteLine(node.ToJsonString());
                return 0;
            }

            output.WriteLine(string.Create(c, $"{name}: {hands} hands, seed {seed}"));
            output.WriteLine(string.Create(c, $"Observed return {result.Return:F6} ± {result.StandardError:F6} (standard error)"));
            // The two-part format writes a plus sign as well as a minus, so 1.5 prints as +1.50
            // and -0.4 as -0.40.
            output.WriteLine(string.Create(c, $"Exact return    {exact:F6} ({result.StandardErrorsFrom(exact):+0.00;-0.00} standard errors away)"));
            return 0;
        });
        return command;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; anything else is a usage error naming the option, never an exception.</summary>
    private static long WholeNumber(ArgumentResult result, string name, long min, long max, long fallback)
    {
        if (result.Tokens.Count == 0)
        {
            return fallback;
        }

        // The last token is the one read. `NumberStyles.None` allows digits only, so "-5", "+5",
        // "1,000" and "1e6" are refused, and a number too big for a long fails the same way as one
        // out of range.
        var text = result.Tokens[^1].Value;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
        {
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} takes a whole number from {min:N0} to {max:N0}, not \"{text}\"."));
            // The parser must return something; the error added above is what makes the command
            // line fail, not this value.
            return fallback;
        }

        return n;
    }
}
