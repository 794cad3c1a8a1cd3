using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The hourly bonus: when it may be collected, what the button reads and which face it shows, and the
/// collection itself. A collection credits the whole amount and moves the ready time in one save, before any
/// coin piece is on screen, so a piece lost to a screen change or a quit loses nothing.
/// </summary>
public sealed class HourlyBonus
{
    public const string CollectStateText = "COLLECT";

    private readonly IPreferenceStore _store;
    private readonly Func<long> _utcTicks;

    public HourlyBonus(IPreferenceStore store, Func<long> utcTicks)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(utcTicks);
        _store = store;
        _utcTicks = utcTicks;
        BonusTime = new StoredReadyTime(store, ProfileKeys.BonusTime, TimeSpan.FromSeconds(GameConstants.BonusTime));
        SpeedUpCooldown = new StoredReadyTime(store, ProfileKeys.SpeedUpCooldownTime, TimeSpan.FromSeconds(GameConstants.SpeedUpCoolDownTime));
    }

    public StoredReadyTime BonusTime { get; }

    public StoredReadyTime SpeedUpCooldown { get; }

    public bool IsReady => BonusTime.IsReady(_utcTicks());

    public bool HasRated => _store.HasKey(ProfileKeys.AppRating);

    /// <summary>"COLLECT" when the bonus may be collected, otherwise the time left (01:59:59).</summary>
    public string Label()
    {
        var now = _utcTicks();
        return !BonusTime.Exists || BonusTime.IsReady(now) ? CollectStateText : StoredReadyTime.Countdown(BonusTime.Remaining(now));
    }

    /// <summary>The face the button shows, for a player in session <paramref name="sessionCount"/>.</summary>
    public BonusFace ChooseFace(int sessionCount)
    {
        var now = _utcTicks();
        if (HasRated)
        {
            if (!SpeedUpCooldown.Exists)
            {
                return BonusFace.SpeedUp;
            }

            if (!SpeedUpCooldown.IsReady(now))
            {
                return BonusFace.Normal;
            }

            return BonusTime.Exists && !BonusTime.IsReady(now) ? BonusFace.SpeedUp : BonusFace.Normal;
        }

        if (sessionCount <= 1 || !BonusTime.Exists)
        {
            return BonusFace.Normal;
        }

        return BonusTime.IsReady(now) ? BonusFace.Normal : BonusFace.Rating;
    }

    /// <summary>
    /// Collects the bonus when it is ready: stores the next ready time and credits
    /// <see cref="GameConstants.HourlyBonusAmount"/> coins through <paramref name="wallet"/>, whose save takes
    /// the time along. A balance near the top takes what fits. Returns the coins credited, 0 when the bonus
    /// was not ready.
    /// </summary>
    public long Collect(Wallet wallet)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        var now = _utcTicks();
        if (BonusTime.Exists && !BonusTime.IsReady(now))
        {
            return 0;
        }

        BonusTime.Write(now + BonusTime.Interval.Ticks);
        if (!SpeedUpCooldown.Exists)
        {
            _store.SetString(SpeedUpCooldown.Key, "0");
        }

        return wallet.Credit(GameConstants.HourlyBonusAmount, "the hourly bonus");
    }

    /// <summary>The speed-up video was watched: the bonus is ready now and the next speed-up waits a day.</summary>
    public void CompleteSpeedUp(Func<bool> save)
    {
        ArgumentNullException.ThrowIfNull(save);
        var now = _utcTicks();
        _store.SetString(BonusTime.Key, "0");
        SpeedUpCooldown.Write(now + SpeedUpCooldown.Interval.Ticks);
        save();
    }
}
