using System.CommandLine;
using System.CommandLine.Parsing;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Cli;

/// <summary>
/// <c>--pays NAME=PAY,…</c> (changes to the pays of <c>--variant</c>) and <c>--paytable FILE</c> (a table of
/// the player's in its stored form, variant and all): the paytable a strategy command works on. Both are
/// read and checked while the command line is parsed, so a bad name, pay or file is a usage error.
/// </summary>
internal sealed class PaytableOptions
{
    /// <summary>Bytes of a paytable file read at most: one table is well under a kilobyte.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private CustomPaytable? _table;

    public Option<string?> Pays { get; } = new("--pays")
    {
        Description = "Other pays for --variant, per credit, such as \"RoyalFlush=800,FullHouse=8,Flush=5\"; a hand by its type's name or its paytable label without spaces, in any case; rows not named keep the variant's pay",
        HelpName = "NAME=PAY,...",
    };

    public Option<string?> File { get; } = new("--paytable")
    {
        Description = "A paytable of your own as a JSON file: {\"name\": ..., \"variant\": ..., \"pays\": {NAME: PAY, ...}} with every row of the variant",
        HelpName = "FILE",
    };

    /// <summary>Whether either option was given.</summary>
    public bool Given(CommandResult result) => result.GetValue(Pays) is not null || result.GetValue(File) is not null;

    /// <summary>
    /// Reads the table the options give, with <paramref name="variant"/> the class name of <c>--variant</c>
    /// (checked already); adds an error for anything wrong. The variant the command works on follows.
    /// </summary>
    public string? Check(CommandResult result, string? variant)
    {
        ArgumentNullException.ThrowIfNull(result);
        _table = null;
        var pays = result.GetValue(Pays);
        var file = result.GetValue(File);
        if (pays is not null && file is not null)
        {
            result.AddError("Give --pays or --paytable, not both.");
            return variant;
        }

        if (pays is not null)
        {
            if (variant is null)
            {
                result.AddError("--pays needs --variant.");
                return null;
            }

            if (!VariantCatalogue.TryGet(variant, out var info))
            {
                return variant;
            }

            try
            {
                _table = PayNames.Parse(info, pays);
            }
            catch (FormatException e)
            {
                result.AddError($"--pays: {e.Message}");
            }

            return variant;
        }

        if (file is null)
        {
            return variant;
        }

        var read = RegularFile.Read(file, MaxFileBytes);
        if (!read.Succeeded)
        {
            result.AddError($"--paytable: {file} {read.Problem}.");
            return variant;
        }

        try
        {
            _table = CustomPaytableJson.ParseTable(read.Text());
        }
        catch (FormatException e)
        {
            result.AddError($"--paytable: {file}: {e.Message}");
            return variant;
        }

        if (variant is not null && variant != _table.BaseClassName)
        {
            result.AddError($"--paytable: {file} is a table of {_table.BaseClassName}, not of {variant}.");
        }

        return _table.BaseClassName;
    }

    /// <summary>The table read by <see cref="Check"/>, or null when the options gave none.</summary>
    public CustomPaytable? Table => _table;

    /// <summary>The rules to work on: those of the table read, or of the variant.</summary>
    public StrategyRules RulesFor(string? variant) =>
        _table is { } table ? StrategyCatalogue.For(table) : StrategyCatalogue.Get(variant ?? throw new InvalidOperationException("No variant was given."));
}
