using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>The last-chance timed deal of the first days.</summary>
public class LastChanceOfferDialog : TimedOfferDialog
{
    public override string DealTimeKey => ProfileKeys.LastChanceDealTime;

    public override ProductRole Role => ProductRole.LastChanceOffer;
}
