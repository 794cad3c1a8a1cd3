using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Store;

/// <summary>The last-chance timed deal of the first days.</summary>
public class LastChanceOfferDialog : TimedOfferDialog
{
    public override string DealTimeKey => ProfileKeys.LastChanceDealTime;

    public override ProductRole Role => ProductRole.LastChanceOffer;
}
