using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.InGame;

/// <summary>
/// One strategy service for a whole test class, so a variant's tables are built once: its answers go to
/// the world of the test running now (the tests of a class run one after another).
/// </summary>
public sealed class SharedStrategy
{
    private World? _target;

    public SharedStrategy() => Service = new StrategyService(StrategyCatalogue.Resolve, null, action => Volatile.Read(ref _target)?.Post(action));

    public StrategyService Service { get; }

    /// <summary>Makes the service the world's own and sends its answers there.</summary>
    public void Use(World world)
    {
        Volatile.Write(ref _target, world);
        StrategyServices.Use(world, Service);
    }
}
