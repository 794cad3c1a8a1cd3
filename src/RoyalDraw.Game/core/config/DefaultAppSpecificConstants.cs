using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// What every edition shares: defaults of a new profile, notification texts, and the thresholds that time
/// offers, ads and rating prompts. Session and day thresholds are inclusive unless said otherwise. One
/// edition's own settings are in <see cref="AppSpecificConstants"/>, which derives from this class.
/// </summary>
public class DefaultAppSpecificConstants
{
    /// <summary>Coins of a new profile.</summary>
    public const int AppStartingCurrency = 10000;

    public const int VideoPokerDefaultBet = 5;

    public const int VideoPokerDefaultHandCount = 1;

    public const int VideoPokerDefaultDealSpeed = 3;

    public const string VideoPokerDefaultBackImage = "Back_5";

    public const string HourlyBonusNotificationMessage = "Hourly Bonus Ready";

    public const string HourlyBonusNotificationTitle = "Collect your free video poker bonus now!";

    public const string DailyBonusNotificationMessage = "Daily Bonus Ready";

    public const string DailyBonusNotificationTitle = "Collect your free video poker bonus now!";

    public const string FirstBonusNotificationMessage = "Play deuces wild now and get a free bonus!";

    public const string SecondBonusNotificationMessage = "Play deuces wild now and get a free bonus!";

    public const string ThirdBonusNotificationMessage = "Play deuces wild now and get a free bonus!";

    public const string FourthBonusNotificationMessage = "Play deuces wild now and get a free bonus!";

    public const string FirstBonusNotificationTitle = "Daily Bonus!";

    public const string SecondBonusNotificationTitle = "Daily Bonus!";

    public const string ThirdBonusNotificationTitle = "Daily Bonus!";

    public const string FourthBonusNotificationTitle = "Daily Bonus!";

    /// <summary>The rating prompt may show from this session on.</summary>
    public const int MinRatingSession = 2;

    /// <summary>A start-up offer does not suppress the start-up interstitial: both may show at one start.</summary>
    public const bool CanShowStartupOfferAndAd = true;

    /// <summary>Interstitial ads from this session on; the edition's value (<see cref="AppSpecificConstants"/>) applies.</summary>
    public const int MinAdSessionCount = 4;

    /// <summary>Interstitial ads from this day since install on; the edition's value (<see cref="AppSpecificConstants"/>) applies.</summary>
    public const int MinAdDayCount = 3;

    /// <summary>The lobby video ad from this day since install on.</summary>
    public const int MinHomescreenVideoAdDayCount = 14;

    /// <summary>The new-player offer shows in these sessions.</summary>
    public const int FirstTimeOfferMinSession = 1;

    public const int FirstTimeOfferMaxSession = 6;

    /// <summary>The last-chance offer shows on these days since install.</summary>
    public const int LastChanceOfferMinDay = 3;

    public const int LastChanceOfferMaxDay = 5;

    /// <summary>The special offer shows only in sessions strictly between these two.</summary>
    public const int SpecialOfferMinSession = 7;

    public const int SpecialOfferMaxSession = 20;

    /// <summary>Cap of the special offers granted in one launch.</summary>
    public const int SpecialOfferTimesShownPerSession = 3;

    /// <summary>The daily bonus can be doubled from this day since install on.</summary>
    public const int DoubleDailyBonusMinDay = 3;

    /// <summary>Table colour of a new profile.</summary>
    public static readonly Color VideoPokerDefaultBackgroundColor = new(0f, 0.549f, 0f, 1f);

    /// <summary>The attribution-analytics developer key (an edition setting).</summary>
    public static readonly string AttributionServiceKey = EditionSettings.Shipped.AttributionServiceKey;

    protected DefaultAppSpecificConstants()
    {
    }
}
