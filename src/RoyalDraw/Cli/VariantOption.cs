/*
 * Builds the --variant option and, during parsing, rejects a name that no StrategyCatalogue entry
 * has as its class name, listing the valid names in the error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>--variant NAME: a variant's class name, checked against the catalogue.</summary>
internal static class VariantOption
{
    public static Option<string?> Create(bool required) => new("--variant")
    {
        Description = "The variant, by class name (JacksOrBetter, DeucesWild, ...)",
        HelpName = "NAME",
        Required = required,
        Validators = { Validate },
    };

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
