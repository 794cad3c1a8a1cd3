using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

/// <summary>
/// A keno round without a host: a wallet over a real "currency" inventory, a memory store that the save
/// writes the coins to, and a seeded Mersenne Twister whose coming draws the test can read in advance.
/// </summary>
internal sealed class KenoRound
{
    /// <param name="drawsMade">Draws of the seed's twister already made, as by a run before this one on the same store.</param>
    public KenoRound(KenoForm form, long coins = 10_000, long denomination = 5, uint seed = 2026, MemoryPreferenceStore? store = null, int drawsMade = 0)
    {
        Seed = seed;
        Store = store ?? new MemoryPreferenceStore();
        Currency = new Inventory("currency", ["coin", "xp"], [coins, 0]);
        var twister = new MersenneTwister(seed);
        for (var d = 0; d < drawsMade; d++)
        {
            NextDraw(twister);
        }

        var rng = new RNGManager(new GeneralRandom(1), twister);
        Wallet = new Wallet(Currency, Save);
        Game = new KenoGame(form, Wallet, rng, new GeneralRandom(seed + 1), Store, KenoHitHistory.Load(Store))
        {
            Denomination = denomination,
        };
    }

    public uint Seed { get; }

    public MemoryPreferenceStore Store { get; }

    public Inventory Currency { get; }

    public Wallet Wallet { get; }

    public KenoGame Game { get; }

    public int Saves { get; private set; }

    public long Coins => Currency.GetCount("coin");

    public long StoredCoins => Store.ReadInt64(ProfileKeys.Currency);

    public KenoCard Card => Game.Cards[0];

    /// <summary>The next <paramref name="count"/> draws the round will make, read from a twin of its twister.</summary>
    public static List<int[]> Upcoming(uint seed, int count)
    {
        var twin = new MersenneTwister(seed);
        var draws = new List<int[]>();
        for (var d = 0; d < count; d++)
        {
            draws.Add(NextDraw(twin));
        }

        return draws;
    }

    /// <summary>The next draw of <paramref name="twister"/>, taken as the round takes it: twenty distinct numbers.</summary>
    public static int[] NextDraw(MersenneTwister twister)
    {
        var drawn = new bool[81];
        var numbers = new int[20];
        for (var k = 0; k < 20; k++)
        {
            int n;
            do
            {
                n = (int)twister.NextUInt32(1, 81);
            }
            while (drawn[n]);

            drawn[n] = true;
            numbers[k] = n;
        }

        return numbers;
    }

    /// <summary>
    /// A seed whose first draw is won with ball 20 caught by three marks, and whose next three draws end on
    /// none of them, so the bonus is exactly three spins.
    /// </summary>
    public static (uint Seed, int[] Marks) SeedOfThreeSpins()
    {
        for (uint seed = 1; ; seed++)
        {
            var d = Upcoming(seed, 4);
            int[] marks = [d[0][19], d[0][0], d[0][1]];
            if (!d.Skip(1).Any(draw => marks.Contains(draw[19])))
            {
                return (seed, marks);
            }
        }
    }

    /// <summary>Numbers from 1 to 80 that are not in <paramref name="draw"/>.</summary>
    public static IEnumerable<int> NotDrawn(int[] draw) => Enumerable.Range(1, 80).Where(n => !draw.Contains(n));

    public void Mark(KenoCard card, params int[] numbers)
    {
        foreach (var n in numbers)
        {
            Assert.Equal(KenoMarkResult.Marked, card.SelectNumber(n));
        }
    }

    private bool Save()
    {
        Saves++;
        Store.WriteInt64(ProfileKeys.Currency, Currency.GetCount("coin"));
        Store.WriteInt64(ProfileKeys.Xp, Currency.GetCount("xp"));
        return Store.Save();
    }
}
