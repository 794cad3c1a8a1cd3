using System.CommandLine;

namespace RoyalDraw.Cli;

/// <summary>The commands of the executable besides the game: <c>analyze</c>, <c>simulate</c> and <c>remind</c>.</summary>
public static class StrategyCommands
{
    public static void AddTo(Command root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Subcommands.Add(AnalyzeCommand.Create());
        root.Subcommands.Add(SimulateCommand.Create());
        root.Subcommands.Add(RemindCommand.Create());
    }
}
