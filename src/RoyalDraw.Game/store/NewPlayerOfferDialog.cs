using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Store;

/// <summary>The new player's timed deal.</summary>
public class NewPlayerOfferDialog : TimedOfferDialog
{
    public override string DealTimeKey => ProfileKeys.NewPlayerDealTime;

    public override ProductRole Role => ProductRole.NewPlayerOffer;
}
