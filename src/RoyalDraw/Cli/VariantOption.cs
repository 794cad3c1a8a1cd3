using System.CommandLine;
using System.CommandLine.Parsing;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>--variant NAME: a variant's class name, checked against the catalogue.</summary>
internal static class VariantOption
{
    public static Option<string?> Create(bool required) => new("--variant")
    {
        Description = "The variant, by class name in any case (JacksOrBetter, deuceswild, ...)",
        HelpName = "NAME",
        Required = required,
        CustomParser = Parse,
        Validators = { Validate },
    };

    /// <summary>The variant's class name as the catalogue spells it, for a name given in any case, as --play takes it; other text as given, for the check.</summary>
    private static string? Parse(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
        {
            return null;
        }

        var name = result.Tokens[^1].Value;
        return StrategyCatalogue.All.FirstOrDefault(r => string.Equals(r.ClassName, name, StringComparison.OrdinalIgnoreCase))?.ClassName ?? name;
    }

    private static void Validate(OptionResult result)
    {
        var name = result.GetValueOrDefault<string?>();
        // The match is case-sensitive. Null passes, as a missing name is left to Required.
        if (name is not null && !StrategyCatalogue.All.Any(r => r.ClassName == name))
        {
            result.AddError($"There is no variant \"{name}\". The variants are: {string.Join(", ", StrategyCatalogue.All.Select(r => r.ClassName))}.");
        }
    }
}
