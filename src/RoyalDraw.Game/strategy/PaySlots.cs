namespace RoyalDraw.Game.Strategy;

/// <summary>
/// How a paytable sorts final hands for counting: slot 0 pays nothing, the others are the paying hand
/// types in paytable order (the royal has a slot whenever a royal can turn sequential, to count the
/// sequential royals out of it), and one more entry after the last slot counts the sequential royals.
/// </summary>
internal sealed class PaySlots
{
    public PaySlots(StrategyRules paytable, bool sequential)
    {
        var slotOfType = new byte[StrategyRules.HandTypeCount];
        var slotTypes = new List<int> { -1 };
        foreach (var row in paytable.Rows)
        {
            if (row.Payout > 0 && row.HandType != paytable.SequentialType && slotOfType[row.HandType] == 0)
            {
                slotOfType[row.HandType] = (byte)slotTypes.Count;
                slotTypes.Add(row.HandType);
            }
        }

        if (sequential && slotOfType[paytable.RoyalType] == 0)
        {
            slotOfType[paytable.RoyalType] = (byte)slotTypes.Count;
            slotTypes.Add(paytable.RoyalType);
        }

        SlotOfType = slotOfType;
        SlotTypes = [.. slotTypes];
        Payouts = SlotTypes.Select(t => t < 0 ? 0L : paytable.PayoutOf(t)).ToArray();
        RoyalSlot = slotOfType[paytable.RoyalType];

        ZeroValueIsNothing = paytable.SequentialBonus >= 0 && Payouts.Skip(1).All(p => p > 0);

        // Outcomes are compared from the best-paying slot down; the sequential royals are the entry after the last slot.
        var sequentialPayout = paytable.PayoutOf(paytable.SequentialType);
        CompareOrder = Enumerable.Range(0, Count + 1)
            .OrderByDescending(s => s == Count ? sequentialPayout : Payouts[s])
            .ThenBy(s => s)
            .ToArray();
    }

    public int Count => SlotTypes.Length;

    public byte[] SlotOfType { get; }

    /// <summary>The hand type of each slot; −1 for slot 0.</summary>
    public int[] SlotTypes { get; }

    public long[] Payouts { get; }

    /// <summary>The royal's slot; 0 when it has none.</summary>
    public int RoyalSlot { get; }

    /// <summary>
    /// True when every slot but slot 0 pays and a sequential royal pays no less than a royal: then a hold
    /// worth nothing ends in slot 0 on every draw, and two such holds drawing as many cards have the
    /// same outcomes.
    /// </summary>
    public bool ZeroValueIsNothing { get; }

    /// <summary>Slots (and <see cref="Count"/> for the sequential royals) from the highest pay down.</summary>
    public int[] CompareOrder { get; }
}
