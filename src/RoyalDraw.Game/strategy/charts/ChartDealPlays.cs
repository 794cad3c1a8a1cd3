namespace RoyalDraw.Game.Strategy;

/// <summary>
/// What every dealt class offers, kept from the gathering so that playing a chart over the deals reads
/// no pattern again: by piece of work (as <see cref="ChartDeals.Visit"/> gives the classes), each class's
/// entries, one per pattern it offers (the pattern's id in the deal table, −1 for one not weighed) with
/// the hold a chart keeps for it.
/// </summary>
internal sealed class ChartDealPlays(int[][] dealGroup, byte[][] dealMasks, int[][][] groupIds)
{
    /// <summary>A reader of one piece's classes, in the order they were visited.</summary>
    public Cursor Start(int piece) => new(dealGroup[piece], dealMasks[piece], groupIds[piece]);

    /// <summary>Steps through the classes of one piece.</summary>
    public sealed class Cursor(int[] dealGroup, byte[] dealMasks, int[][] groupIds)
    {
        private int _deal;
        private int _mask;

        /// <summary>The entries of the next class: pattern ids and, in the same order, the holds.</summary>
        public int[] Next(out ReadOnlySpan<byte> masks)
        {
            var ids = groupIds[dealGroup[_deal++]];
            masks = dealMasks.AsSpan(_mask, ids.Length);
            _mask += ids.Length;
            return ids;
        }
    }
}
