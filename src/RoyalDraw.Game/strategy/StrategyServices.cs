using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The world's strategy service: one per running game, made at start with the player's data folder so the
/// returns worked out once are read back on the next run. A world without one (most tests) shows no returns
/// and gives no hints.
/// </summary>
public static class StrategyServices
{
    /// <summary>The folder under the data folder that keeps the returns.</summary>
    public const string FolderName = "strategy";

    /// <summary>The current world's service, or null when none was installed.</summary>
    public static StrategyService? Current => WorldLocal.Get<StrategyService>();

    /// <summary>The current world's queue of returns; null without a service.</summary>
    public static PendingReturns? Returns => WorldLocal.Get<PendingReturns>();

    /// <summary>
    /// Makes the world's service over the catalogue's variants and the player's tables over them, its results posted to the world's main-thread
    /// queue, its returns kept in the data folder (in memory only when <paramref name="dataFolder"/> is null).
    /// </summary>
    public static StrategyService Install(World world, string? dataFolder)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = string.IsNullOrWhiteSpace(dataFolder) ? null : new ReturnStore(Path.Combine(dataFolder, FolderName));
        var service = new StrategyService(StrategyCatalogue.Resolve, store, world.Post);
        Use(world, service);
        return service;
    }

    /// <summary>Makes <paramref name="service"/> the world's own (null takes it away).</summary>
    public static void Use(World world, StrategyService? service)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetService(service);
        world.SetService<PendingReturns>(service == null ? null : new PendingReturns(service, world.Post));
    }
}
