using System.CommandLine;

namespace RoyalDraw.Cli;

/// <summary>The strategy commands of the executable: <c>analyze</c> and <c>simulate</c>.</summary>
public static class StrategyCommands
{
    public static void AddTo(Command root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Subcommands.Add(AnalyzeCommand.Create());
        root.Subcommands.Add(SimulateCommand.Create());
    }
}
