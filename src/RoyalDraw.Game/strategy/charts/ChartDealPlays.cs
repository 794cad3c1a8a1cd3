namespace RoyalDraw.Game.Strategy;

/// <summary>
/// What every dealt class offers, kept from the gathering so that playing a chart over the deals reads
/// no pattern again: by piece of work (as <see cref="ChartDeals.Visit"/> gives the classes), each class's
/// group in its piece and its holds, one per pattern the group offers; and for every group the patterns'
/// ids in the deal table (−1 for one not weighed).
/// </summary>
internal sealed class ChartDealPlays(int[][] dealGroup, byte[][] dealMasks, int[][] groupStart, short[][] entryIds)
{
    /// <summary>A reader of one piece's classes, in the order they were visited.</summary>
    public Cursor Start(int piece) => new(dealGroup[piece], dealMasks[piece], groupStart[piece], entryIds[piece]);

    /// <summary>Steps through the classes of one piece.</summary>
    public sealed class Cursor(int[] dealGroup, byte[] dealMasks, int[] groupStart, short[] entryIds)
    {
        private int _deal;
        private int _mask;

        /// <summary>The entries of the next class: pattern ids and, in the same order, the holds.</summary>
        public ReadOnlySpan<short> Next(out ReadOnlySpan<byte> masks)
        {
            var group = dealGroup[_deal++];
            var ids = entryIds.AsSpan(groupStart[group], groupStart[group + 1] - groupStart[group]);
            masks = dealMasks.AsSpan(_mask, ids.Length);
            _mask += ids.Length;
            return ids;
        }
    }
}
