namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The settings of the edition being built, read from the edition settings shipped with the game: what one
/// edition changes (service keys, store identifiers, the two ad thresholds it redefines) on top of the
/// defaults that every edition shares in <see cref="DefaultAppSpecificConstants"/>.
/// </summary>
public sealed class AppSpecificConstants : DefaultAppSpecificConstants
{
    /// <summary>The ad-mediation application key.</summary>
    public static readonly string AdMediationAppKey = EditionSettings.Shipped.AdMediationAppKey;

    /// <summary>The application's numeric identifier in the iOS app store.</summary>
    public static readonly string AppleID = EditionSettings.Shipped.AppleID;

    /// <summary>The application's identifier in the Windows store.</summary>
    public static readonly string WindowsID = EditionSettings.Shipped.WindowsID;

    /// <summary>Interstitial ads from this session on; the ad manager reads this one.</summary>
    public static new readonly int MinAdSessionCount = EditionSettings.Shipped.MinAdSessionCount;

    /// <summary>Interstitial ads from this day since install on; the ad manager reads this one.</summary>
    public static new readonly int MinAdDayCount = EditionSettings.Shipped.MinAdDayCount;

    private AppSpecificConstants()
    {
    }
}
