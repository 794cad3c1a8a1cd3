using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Social;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The daily bonus as the screens use it: availability, the streak, the friend count, the drawn wedge, and the
/// collection, which credits the coins, moves the next bonus a day on and reschedules the reminders in one step.
/// </summary>
public sealed class DailyBonusManager(IPreferenceStore store, Func<long> utcTicks, Wallet? wallet, IProfileSave? profile)
{
    public string BonusCollectSound { get; set; } = "sndDooberXP";

    public DailyBonus Rules { get; } = new(store, utcTicks);

    /// <summary>The manager over the profile's store, the world's clock, the world's wallet and the profile's save.</summary>
    public static DailyBonusManager ForWorld(Engine.Scene.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new DailyBonusManager(Preferences.Store, () => world.Clock.UtcNow.Ticks, world.GetService<Wallet>(), world.GetService<IProfileSave>());
    }

    public bool IsDailyBonusAvailable() => Rules.IsAvailable();

    public int GetBonusStreak() => Rules.GetBonusStreak();

    public static int FriendCount() => FriendsClient.Instance?.GetFriendCount() ?? 0;

    public void StoreDrawnWedge(int wedge) => Rules.StoreDrawnWedge(wedge, () => profile?.Save() ?? false);

    /// <summary>Pays the drawn wedge's total, twice over when doubled, in one save; the coins paid, 0 when nothing was due.</summary>
    public long CollectBonus(bool doubled)
    {
        if (wallet == null)
        {
            Log.Warning("There is no currency inventory; the daily bonus stays available.");
            return 0;
        }

        var paid = Rules.Collect(wallet, FriendCount(), doubled);
        if (paid > 0)
        {
            GameServices.Current.Notifications.ScheduleNotifications();
            SoundManager.Instance?.PlaySoundEvent(BonusCollectSound);
        }

        return paid;
    }
}
