using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Game.Table.Hint;

/// <summary>
/// What the player's chosen chart says of a dealt hand, beside the exact best hold: the line that decides
/// the hand and the cards it keeps, and how the player's hold stands against it.
/// </summary>
/// <param name="ChartSays">"The beginner chart says: line 5, Pair (2–10): 7♥ 7♣".</param>
/// <param name="Verdict">"Chart line 7, 4 to an open straight? No: line 5 comes first."</param>
/// <param name="Agrees">The player's hold is the chart's hold.</param>
public sealed record ChartVerdict(string ChartSays, string Verdict, bool Agrees)
{
    /// <summary>
    /// The chart's word on keeping <paramref name="heldMask"/> of <paramref name="hand"/> (strategy codes in
    /// table order); null when the chart cannot read the hand. With the hand's hold values, a hold worth
    /// exactly what the chart's hold is worth agrees with it too.
    /// </summary>
    public static ChartVerdict? Of(StrategyChart chart, ReadOnlySpan<byte> hand, int heldMask, HoldAnalysis? values = null)
    {
        ArgumentNullException.ThrowIfNull(chart);
        ChartChoice choice;
        ChartLine? mine;
        try
        {
            choice = chart.Choose(hand);
            mine = chart.LineOf(hand, heldMask);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("The chart cannot grade this hand: " + e.Message);
            return null;
        }

        var tier = ChartTierSetting.NameOf(chart.Tier);
        var says = $"The {tier} chart says: line {choice.Line.Number}, {choice.Line.Label}: {TrainerDialog.Symbols(hand, choice.Mask)}";
        if (choice.Mask == heldMask)
        {
            return new ChartVerdict(says, $"Your hold agrees with the {tier} chart.", true);
        }

        if (values != null && WorthTheSame(values[heldMask], values[choice.Mask]))
        {
            return new ChartVerdict(says, $"Your hold is worth just what the {tier} chart's hold is.", true);
        }

        var verdict = mine switch
        {
            null => "Your hold is not on the chart.",
            _ when ReferenceEquals(mine, choice.Line) => $"Line {mine.Number} is right, but the chart keeps other cards of it.",
            _ when mine.Number > choice.Line.Number => $"Chart line {mine.Number}, {mine.Label}? No: line {choice.Line.Number} comes first.",
            _ => $"Chart line {mine.Number}, {mine.Label}? No: the chart keeps line {choice.Line.Number}.",
        };
        return new ChartVerdict(says, verdict, false);
    }

    private static bool WorthTheSame(HoldValue a, HoldValue b) => (Int128)a.Numerator * b.Denominator == (Int128)b.Numerator * a.Denominator;
}
