using System.Globalization;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Time;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.KenoKiller;

/// <summary>
/// A child process for the keno durability tests, meant to be killed mid-bonus.
/// <c>bonus DIR SEED MARK...</c>: runs the whole game without a window, in real time (<c>bonus-fast</c>: its
/// frames as fast as they come), over the profile in DIR, and opens the keno bonus form; its draws come from a Mersenne Twister of SEED, taken on past the draws the
/// profile's hit history already holds, so a run after a kill draws what one unbroken run would have. On a
/// profile without draws it marks the numbers and presses START once. It prints "spins N" each time the
/// free spins left change and "done COINS" with the stored balance once no draw or spin is left, then exits.
/// </summary>
public static class Program
{
    /// <summary>Frames (of 1/60 s) after which a run that never ends gives up, with exit code 1.</summary>
    public const int FrameLimit = 60 * 120;

    public static int Main(string[] args)
    {
        if (args.Length < 3 || args[0] is not ("bonus" or "bonus-fast") || !uint.TryParse(args[2], CultureInfo.InvariantCulture, out var seed))
        {
            Console.Error.WriteLine("usage: RoyalDraw.KenoKiller bonus|bonus-fast DIR SEED MARK...");
            return 2;
        }

        var realTime = args[0] == "bonus";

        var marks = args.Skip(3).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        var clock = new SystemUtcClock();
        var world = new World(clock, new ScreenInfo(1280, 720));
        world.MakeCurrent();
        using var store = new SqlitePreferenceStore(args[1], clock);
        if (!store.IsDurable)
        {
            return 1;
        }

        Preferences.Use(world, store);
        GameApplication.PersistentDataPath = args[1];
        var drawsMade = store.ReadIntList(ProfileKeys.KenoHitHistory).Count / 20;
        world.SetService(new RNGManager(new GeneralRandom(1), Twister(seed, drawsMade)));
        GameBoot.Create(world);
        RoyalDraw.Game.Store.StartupPromotions.Current.Quiet = true;
        KenoAutostart.Create(world, KenoForm.Bonus.GameName, 0);
        var player = world.CreateRoot(nameof(BonusPlayer)).AddComponent<BonusPlayer>();
        player.Marks = drawsMade == 0 ? marks : [];

        for (var frame = 0; frame < FrameLimit && player.Coins is null; frame++)
        {
            world.Step(1f / 60f);
            if (realTime)
            {
                Thread.Sleep(16);
            }
        }

        world.NotifyQuit();
        if (player.Coins is not { } coins)
        {
            return 1;
        }

        Console.Out.WriteLine("done " + coins.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        return 0;
    }

    /// <summary>A twister of <paramref name="seed"/> past <paramref name="draws"/> draws of twenty distinct numbers, as keno takes them.</summary>
    private static MersenneTwister Twister(uint seed, int draws)
    {
        var twister = new MersenneTwister(seed);
        for (var d = 0; d < draws; d++)
        {
            var drawn = new bool[Keno.BoardSize + 1];
            for (var k = 0; k < Keno.BallCount; k++)
            {
                int n;
                do
                {
                    n = (int)twister.NextUInt32(1, Keno.BoardSize + 1);
                }
                while (drawn[n]);

                drawn[n] = true;
            }
        }

        return twister;
    }
}
