/*
 * Binds the shared timed-offer dialog to the new player's countdown key and to that deal's package
 * role.
 */
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Store;

/// <summary>The new player's timed deal.</summary>
public class NewPlayerOfferDialog : TimedOfferDialog
{
    public override string DealTimeKey => ProfileKeys.NewPlayerDealTime;

    public override ProductRole Role => ProductRole.NewPlayerOffer;
}
