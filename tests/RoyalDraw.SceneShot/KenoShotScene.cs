using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.SceneShot;

/// <summary>
/// The whole game started at keno with a seeded draw: "keno-hotcold" and "keno-odds" play one draw and open
/// the hot/cold popup or the odds panel; "keno-bonus" marks numbers that win with the last ball and
/// shows the free spins under way; "keno-4x" catches a mark with ball 20 of a 4X card.
/// </summary>
internal sealed class KenoShotScene : Component
{
    private const uint Seed = 7;

    private int _step;

    public string Shot { get; set; } = "keno-odds";

    public static void Build(World world, string shot)
    {
        world.SetService(new RNGManager(new GeneralRandom(1), new MersenneTwister(Seed)));
        GameBoot.Create(world);

        // The screen, not the offers of a first session over it.
        RoyalDraw.Game.Store.StartupPromotions.Current.Quiet = true;
        KenoAutostart.Create(world, shot switch { "keno-bonus" => "kenoBonus", "keno-4x" => "keno4x", _ => "keno" }, 0);
        world.CreateRoot(nameof(KenoShotScene)).AddComponent<KenoShotScene>().Shot = shot;
    }

    protected override void Update()
    {
        var scene = World.FindComponent<KenoScene>();
        if (scene is not { Game: not null, UiEnabled: true, IsShowingDraw: false })
        {
            return;
        }

        switch (_step)
        {
            case 0:
                if (Shot is "keno-bonus" or "keno-4x")
                {
                    var first = FirstDraw();
                    foreach (var n in new[] { first[19], first[0], first[1], first[2] })
                    {
                        scene.SelectNumber(n);
                    }
                }
                else
                {
                    scene.OnQuikPickButton();
                }

                scene.DoDeal();
                _step++;
                break;
            case 1 when Shot == "keno-hotcold":
                scene.OnHotColdMenuButton();
                _step++;
                break;
            case 1 when Shot == "keno-odds":
                scene.OnOddsButton();
                _step++;
                break;
        }
    }

    /// <summary>The first draw the seeded twister makes, as the round draws it.</summary>
    private static int[] FirstDraw()
    {
        var twin = new MersenneTwister(Seed);
        var drawn = new bool[81];
        var numbers = new int[20];
        for (var k = 0; k < 20; k++)
        {
            int n;
            do
            {
                n = (int)twin.NextUInt32(1, 81);
            }
            while (drawn[n]);

            drawn[n] = true;
            numbers[k] = n;
        }

        return numbers;
    }
}
