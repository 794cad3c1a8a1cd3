/*
 * Checks how PlayerInventories finds an Inventory by name on the root object called Player. The
 * fixture puts the manager on its own GameManager root in a fresh headless world, so a test
 * decides whether and when a Player root exists, and Dispose shuts the host down. The tests cover
 * matching by name, a missing player, a replaced player and one that arrives late.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Economy;

public sealed class PlayerInventoriesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerInventories _manager;

    public PlayerInventoriesTests()
    {
        _manager = _host.World.CreateRoot("GameManager").AddComponent<PlayerInventories>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InventoriesAreFoundByTheirExactName()
    {
        var player = _host.World.CreateRoot("Player");
        var currency = player.AddComponent(new Inventory("currency"));
        var doobers = player.AddComponent(new Inventory("doobers"));
        // A second inventory of the same name, added later, must not displace the first one.
        player.AddComponent(new Inventory("currency"));

        Assert.Same(currency, _manager.GetInventory("currency"));
        Assert.Same(doobers, _manager.GetInventory("doobers"));
        Assert.Null(_manager.GetInventory("Currency"));
        Assert.Null(_manager.GetInventory("gems"));
    }

    [Fact]
    public void WithoutAPlayerThereIsNoInventory() => Assert.Null(_manager.GetInventory("currency"));

    [Fact]
    public void APlayerThatIsGoneIsLookedUpAgain()
    {
        var first = _host.World.CreateRoot("Player");
        first.AddComponent(new Inventory("currency", ["coin"], [1]));
        // This lookup makes the manager find the first player, so a reference kept past the
        // destroy would show below as a count of 1.
        Assert.Equal(1, _manager.GetInventory("currency")?.GetCount("coin"));

        first.Destroy();
        _host.Step();
        var second = _host.World.CreateRoot("Player");
        second.AddComponent(new Inventory("currency", ["coin"], [2]));

        Assert.Same(second, _manager.PlayerObject);
        Assert.Equal(2, _manager.GetInventory("currency")?.GetCount("coin"));
    }

    [Fact]
    public void APlayerCreatedAfterAMissIsFound()
    {
        Assert.Null(_manager.PlayerObject);
        var player = _host.World.CreateRoot("Player");

        Assert.Same(player, _manager.PlayerObject);
    }
}
