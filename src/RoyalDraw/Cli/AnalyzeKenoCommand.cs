/*
 * Builds the "analyze keno" subcommand, which works out the odds of one keno table for each number
 * of marks. The action turns the table name into rules, computes one KenoOdds for each mark count,
 * and hands the whole list to Print for text or Json for JSON. Both show each amount as a decimal
 * and as an exact fraction, through the helpers Line and Value. Parts of the odds that do not
 * apply are left out of the text and written as null in the JSON.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>analyze keno</c>: for a keno table and 1 to 10 marks, the exact chance of each hit count (20 balls of
/// 80), its pay per credit and the return, as fractions and decimals; with <c>--four-times</c> a mark caught
/// by ball 20 pays four times (always for the 4X form's table), with <c>--bonus-spins</c> the free spins'
/// worth is added, each spin played by the same rules as the deal.
/// </summary>
public static class AnalyzeKenoCommand
{
    /// <summary>
    /// The names the validator accepts. Each must be one that Keno.ByName resolves, since the
    /// action uses its result without a null check.
    /// </summary>
    public static readonly IReadOnlyList<string> Tables = ["KenoBasic", "Keno4Card", "Keno4X", "KenoBonus"];

    public static Command Create()
    {
        var table = new Option<string>("--table") { Description = "The keno table: KenoBasic, Keno4Card, Keno4X (played with the 4X ball) or KenoBonus", Required = true, HelpName = "TABLE" };
        table.Validators.Add(r =>
        {
            // Looks at the raw token rather than the converted value, so the message can quote
            // just what was typed. If there are several tokens the last one counts.
            var value = r.Tokens.Count > 0 ? r.Tokens[^1].Value : string.Empty;
            if (!Tables.Contains(value, StringComparer.OrdinalIgnoreCase))
            {
                r.AddError($"--table takes one of {string.Join(", ", Tables)}, not \"{value}\".");
            }
        });
        var fourTimes = new Option<bool>("--four-times") { Description = "A mark caught by ball 20 pays four times" };
        var bonusSpins = new Option<bool>("--bonus-spins") { Description = "A win whose last ball is caught starts free spins" };
        var json = new Option<bool>("--json") { Description = "Print JSON" };
        var command = new Command("keno", "Exact odds and return of a keno table for 1 to 10 marks") { table, fourTimes, bonusSpins, json };
        command.SetAction(parse =>
        {
            // The null-forgiving marks rest on the validator above: the option is required and its
            // value is one of Tables before this action runs.
            var rules = Keno.ByName(parse.GetValue(table)!)!;

            // The 4X form's table is only ever played with the 4X ball, so its odds always count it.
            var withFourTimes = parse.GetValue(fourTimes) || rules is Keno4X;
            // The list starts at 1 mark, so index 0 holds the odds for 1 mark. The same two rule
            // switches apply to every entry.
            var all = Enumerable.Range(1, Keno.MaxMarks).Select(m => KenoOdds.For(rules, m, withFourTimes, parse.GetValue(bonusSpins))).ToList();
            var output = parse.InvocationConfiguration.Output;
            if (parse.GetValue(json))
            {
                output.WriteLine(Json(rules, all).ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
            }
            else
            {
                Print(rules, all, output);
            }

            return 0;
        });
        return command;
    }

    private static void Print(Keno rules, List<KenoOdds> all, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"{rules.Name}: 20 balls drawn of 80"));
        foreach (var odds in all)
        {
            output.WriteLine();
            output.WriteLine(string.Create(c, $"{odds.Marks} marks"));
            output.WriteLine(string.Create(c, $"  {"Hits",4} {"Pays",6} {"Probability",20}  Fraction"));
            // The index is the number of hits, starting at 0, and it reads the chance and the pay
            // from two parallel lists. Pays must therefore be at least as long as Probabilities.
            for (var h = 0; h < odds.Probabilities.Count; h++)
            {
                var p = odds.Probabilities[h];
                output.WriteLine(string.Create(c, $"  {h,4} {odds.Pays[h],6} {p.ToDouble(),20:0.000000000000000}  {p}"));
            }

            Line(output, "Table return", odds.BaseReturn);
            if (odds.FourTimes)
            {
                Line(output, "4X ball adds", odds.FourTimesExtra);
            }

            if (odds.BonusSpins)
            {
                Line(output, "Trigger chance", odds.TriggerChance);
                // The extra is null when the free spins bring back more than one spin each: their
                // expected worth is then a sum that grows without limit, so a sentence takes the
                // place of a number.
                if (odds.BonusSpinsExtra is { } extra)
                {
                    Line(output, "Free spins add", extra);
                }
                else
                {
                    output.WriteLine("  Free spins add: without end (each spin brings more than one back)");
                }
            }

            // The total is nullable too, and its line is dropped when there is no finite value to
            // give.
            if (odds.Return is { } total)
            {
                Line(output, "Return", total);
            }
        }
    }

    /// <summary>
    /// The decimal and the percentage are rounded views of the same value and the fraction is the
    /// exact one: 0.95 prints as 0.950000000000 (95.0000%), followed by the fraction.
    /// </summary>
    private static void Line(TextWriter output, string name, KenoFraction value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {value.ToDouble():0.000000000000} ({value.ToDouble() * 100:0.0000}%) = {value}"));

    /// <summary>
    /// The same figures as Print, one object per mark count. The keys are present in every object,
    /// with null where a rule is off or a value has no end, so a reader can rely on a fixed shape.
    /// </summary>
    private static JsonArray Json(Keno rules, List<KenoOdds> all) => new(all.Select(odds => (JsonNode)new JsonObject
    {
        ["table"] = rules.Name,
        ["marks"] = odds.Marks,
        ["fourTimes"] = odds.FourTimes,
        ["bonusSpins"] = odds.BonusSpins,
        ["hits"] = new JsonArray(odds.Probabilities.Select((p, h) => (JsonNode)new JsonObject
        {
            ["hits"] = h,
            ["pays"] = odds.Pays[h],
            ["probability"] = p.ToDouble(),
            ["fraction"] = p.ToString(),
        }).ToArray()),
        ["tableReturn"] = Value(odds.BaseReturn),
        ["fourTimesExtra"] = odds.FourTimes ? Value(odds.FourTimesExtra) : null,
        ["triggerChance"] = odds.BonusSpins ? Value(odds.TriggerChance) : null,
        ["bonusSpinsExtra"] = odds.BonusSpinsExtra is { } extra ? Value(extra) : null,
        ["return"] = odds.Return is { } total ? Value(total) : null,
    }).ToArray());

    /// <summary>
    /// Keeps the fraction as text because a double would lose its exactness. A new object is made
    /// on each call, as a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Value(KenoFraction f) => new() { ["decimal"] = f.ToDouble(), ["fraction"] = f.ToString() };
}
