using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The daily wheel's rules: when the bonus is available, the streak a collection now would have, the total
/// of a drawn wedge with the friend and loyalty bonuses, and the collection. The wedge is stored the moment
/// the wheel is stopped, so closing the dialog on a small prize and opening it again shows the same prize.
/// </summary>
public sealed class DailyBonus
{
    /// <summary>The wedge drawn for the bonus now available, kept until it is collected.</summary>
    public const string DrawnWedgeKey = "daily_bonus_drawn_wedge";

    private readonly IPreferenceStore _store;
    private readonly Func<long> _utcTicks;

    public DailyBonus(IPreferenceStore store, Func<long> utcTicks)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(utcTicks);
        _store = store;
        _utcTicks = utcTicks;
        NextBonusTime = new StoredReadyTime(store, ProfileKeys.NextDailyBonusTime, TimeSpan.FromSeconds(GameConstants.DailyBonusInterval));
    }

    public StoredReadyTime NextBonusTime { get; }

    /// <summary>True without a stored moment, and strictly after it (an unreadable one counts as passed).</summary>
    public bool IsAvailable()
    {
        if (!NextBonusTime.Exists)
        {
            return true;
        }

        return !NextBonusTime.IsReadable || NextBonusTime.Remaining(_utcTicks()) < TimeSpan.Zero;
    }

    /// <summary>The streak a collection now would have: one more than the stored one while within a day of the bonus becoming available, else 1.</summary>
    public int GetBonusStreak()
    {
        if (!NextBonusTime.IsReadable || !_store.HasKey(ProfileKeys.DailyBonusStreak))
        {
            return 1;
        }

        var now = _utcTicks();
        var deadline = now + NextBonusTime.Remaining(now).Ticks + TimeSpan.FromSeconds(GameConstants.DailyBonusExpirationInterval).Ticks;
        var stored = _store.GetInt(ProfileKeys.DailyBonusStreak);
        return now <= deadline && stored >= 1 ? (stored == int.MaxValue ? stored : stored + 1) : 1;
    }

    /// <summary>The wedge drawn for this bonus and not yet collected, or null.</summary>
    public int? DrawnWedge()
    {
        if (!_store.HasKey(DrawnWedgeKey))
        {
            return null;
        }

        var text = _store.GetString(DrawnWedgeKey);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var wedge) && wedge < DailyBonusWedges.Count)
        {
            return wedge;
        }

        Log.Warning($"{DrawnWedgeKey} holds \"{text}\", not a wedge; the wheel may be spun again.");
        _store.DeleteKey(DrawnWedgeKey);
        return null;
    }

    /// <summary>Keeps the wedge the wheel stopped on, saved at once, so that it is the one paid.</summary>
    public void StoreDrawnWedge(int wedge, Func<bool> save)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(wedge);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(wedge, DailyBonusWedges.Count);
        ArgumentNullException.ThrowIfNull(save);
        _store.SetString(DrawnWedgeKey, wedge.ToString(CultureInfo.InvariantCulture));
        save();
    }

    public static long FriendBonus(int friendCount) => Math.Max(0, friendCount) * GameConstants.DailyBonusFriendMultiplier;

    public long LoyaltyBonus() => GetBonusStreak() * GameConstants.DailyBonusLoyaltyMultiplier;

    public long Total(int wedge, int friendCount) => DailyBonusWedges.Values[wedge] + FriendBonus(friendCount) + LoyaltyBonus();

    /// <summary>
    /// Pays the drawn wedge's total (twice when <paramref name="doubled"/>), moves the streak and the next
    /// bonus a day on and forgets the drawn wedge, all in the save of the wallet's credit. A balance near the
    /// top takes what fits. Returns the coins paid; 0 when the bonus is not available or no wedge was drawn.
    /// </summary>
    public long Collect(Wallet wallet, int friendCount, bool doubled)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        if (!IsAvailable() || DrawnWedge() is not { } wedge)
        {
            return 0;
        }

        var total = Total(wedge, friendCount) * (doubled ? 2 : 1);
        _store.SetInt(ProfileKeys.DailyBonusStreak, GetBonusStreak());
        NextBonusTime.Write(_utcTicks() + NextBonusTime.Interval.Ticks);
        _store.DeleteKey(DrawnWedgeKey);
        return wallet.Credit(total, "the daily bonus");
    }
}
