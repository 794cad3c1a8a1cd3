namespace RoyalDraw.Game.Strategy;

/// <summary>
/// A variant's whole deck in a few hundred numbers: how many five-card sets fall in each pay slot,
/// overall and with each card, and its sequential royals. With these, a hand is analysed before the
/// variant's tables exist by classifying only the draws of holds that keep two cards or more (a
/// fifteenth of the deck); the holds of one card or none follow by subtraction. Counted from the
/// rules in a twentieth of the deck's classifications (<see cref="Count"/>), or read from the tables;
/// small enough to keep on disk with the variant's return.
/// </summary>
public sealed class DeckTotals
{
    internal DeckTotals(StrategyRules rules, long[] all, long[] byCard, RoyalSet[] royals)
    {
        Rules = rules;
        Layout = new PaySlots(rules, rules.SequentialBonus != 0);
        if (all.Length != Layout.Count || byCard.Length != Layout.Count * rules.DeckSize)
        {
            throw new ArgumentException($"The deck totals do not fit the paytable of {rules.ClassName}.", nameof(all));
        }

        All = all;
        ByCard = byCard;
        Royals = royals;
    }

    public StrategyRules Rules { get; }

    internal PaySlots Layout { get; }

    /// <summary>Five-card sets by slot.</summary>
    internal long[] All { get; }

    /// <summary>Five-card sets holding each card, [card × slots + slot].</summary>
    internal long[] ByCard { get; }

    /// <summary>The sequential royals, when the paytable pays them apart.</summary>
    internal RoyalSet[] Royals { get; }

    /// <summary>
    /// Counts the deck by the rules without building any table: one set of each class of sets that
    /// differ only in the names of their suits, unless the rules looked at the suits (on all cores).
    /// </summary>
    public static DeckTotals Count(StrategyRules rules, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return DeckCensus.Count(rules, cancel);
    }

    /// <summary>The totals of a built strategy.</summary>
    public static DeckTotals Of(VariantStrategy strategy)
    {
        ArgumentNullException.ThrowIfNull(strategy);
        var counts = strategy.Counts;
        return new DeckTotals(
            strategy.Rules,
            counts.Low[0].Select(c => (long)c).ToArray(),
            counts.Low[1].Select(c => (long)c).ToArray(),
            strategy.Royals);
    }
}
