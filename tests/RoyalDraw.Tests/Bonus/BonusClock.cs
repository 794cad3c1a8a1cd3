using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Bonus;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Bonus;

/// <summary>A profile in memory, a hand-set UTC clock, a wallet over a coin inventory and a count of saves: the bonus rules without a host.</summary>
internal sealed class BonusClock
{
    public BonusClock(long coins = 0)
    {
        Currency = new("currency", [Wallet.CoinItem], [coins]);
        Wallet = new Wallet(Currency, Save);
    }

    public static readonly DateTime Start = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public MemoryPreferenceStore Store { get; } = new();

    public ManualUtcClock Clock { get; } = new(Start);

    public Inventory Currency { get; }

    public Wallet Wallet { get; }

    public int Saves { get; private set; }

    /// <summary>What the store held at each save: the stored coin count is not part of the plain rules, so the inventory's is taken.</summary>
    public List<(long Coins, string? BonusTime)> Saved { get; } = [];

    public long Now => Clock.UtcNow.Ticks;

    public HourlyBonus Hourly() => new(Store, () => Clock.UtcNow.Ticks);

    public DailyBonus Daily() => new(Store, () => Clock.UtcNow.Ticks);

    public bool Save()
    {
        Saves++;
        Saved.Add((Currency.GetCount("coin"), Store.HasKey("bonus_time") ? Store.GetString("bonus_time") : null));
        return Store.Save();
    }

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public string Ticks(double secondsFromNow) => (Now + TimeSpan.FromSeconds(secondsFromNow).Ticks).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
