namespace RoyalDraw.Game.Core.Config;

/// <summary>Timings and amounts of the bonus and reward systems. Times are in seconds.</summary>
public static class GameConstants
{
    /// <summary>Coins per hourly bonus.</summary>
    public const int HourlyBonusAmount = 5000;

    /// <summary>Wait between hourly bonuses.</summary>
    public const long BonusTime = 7200;

    /// <summary>Wait after a bonus speed-up before the next one.</summary>
    public const long SpeedUpCoolDownTime = 86400;

    /// <summary>Wait between daily bonuses.</summary>
    public const long DailyBonusInterval = 86400;

    /// <summary>How long after it becomes available a daily bonus still counts for the streak.</summary>
    public const long DailyBonusExpirationInterval = 86400;

    /// <summary>Daily-bonus multiplier for friends.</summary>
    public const long DailyBonusFriendMultiplier = 100;

    /// <summary>Daily-bonus multiplier for the streak.</summary>
    public const long DailyBonusLoyaltyMultiplier = 100;

    /// <summary>Coins per rewarded video.</summary>
    public const long VideoBonusAmount = 20;

    /// <summary>Length of the countdown of both timed offers, the new-player and the last-chance deal.</summary>
    public const long NewPlayerDealTime = 1800;

    /// <summary>The preference key of the new-player offer countdown.</summary>
    public const string DealCountdownTimerKey = "new_player_deal_time";

    /// <summary>Press duration that counts as a long press.</summary>
    public const float LongPressTime = 1.5f;

    /// <summary>Delay of the first re-engagement notification (86000, a little under a day).</summary>
    public const int FirstDefaultNotificaitonTime = 86000;

    /// <summary>Delay of the second re-engagement notification.</summary>
    public const int SecondDefaultNotificaitonTime = 259200;

    /// <summary>Delay of the third re-engagement notification.</summary>
    public const int ThirdDefaultNotificaitonTime = 604800;

    /// <summary>Delay of the fourth re-engagement notification.</summary>
    public const int FourthDefaultNotificaitonTime = 1209600;
}
