/*
 * Checks the static lookups of GameGlobals against a fresh headless world. Constructing a
 * HeadlessHost makes its world current, and the static calls answer for the current world, so a
 * test that builds a second host has to switch back by hand. Lookups by name remember their first
 * answer, while a manager lookup that found nothing is tried again.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Core;

/// <summary>The manager registry and the choices kept between screens, each game with its own.</summary>
public sealed class GameGlobalsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_name_looked_up_before_its_object_exists_stays_missing()
    {
        Assert.Null(GameGlobals.GetObjectByName("X"));
        _host.World.CreateRoot("X");

        // The first lookup's miss is remembered for the name, so creating the object afterwards
        // does not change the answer.
        Assert.Null(GameGlobals.GetObjectByName("X"));
    }

    [Fact]
    public void A_found_object_is_kept_until_it_is_destroyed()
    {
        var y = _host.World.CreateRoot("Y");
        Assert.Same(y, GameGlobals.GetObjectByName("Y"));

        y.Destroy();
        _host.Step();
        _host.World.CreateRoot("Y");

        // The name stays tied to the first object, so once that is gone the lookup gives null even
        // though a second Y exists.
        Assert.Null(GameGlobals.GetObjectByName("Y"));
    }

    [Fact]
    public void Managers_are_the_components_of_the_game_manager_object()
    {
        Assert.Null(GameGlobals.GetManager<PlayerInventories>());
        Assert.Empty(GameGlobals.GetManagers<GameState>());

        var manager = _host.World.CreateRoot(GameGlobals.GameManagerName);
        var player = manager.AddComponent<PlayerInventories>();
        var main = manager.AddComponent<MainState>();
        var keno = manager.AddComponent<KenoState>();
        // A component of the same type on another object must not be picked up.
        _host.World.CreateRoot("Elsewhere").AddComponent<PlayerInventories>();

        Assert.Same(player, GameGlobals.GetManager<PlayerInventories>());
        // Asking for the base type returns both derived states, in the order they were added.
        Assert.Equal([main, keno], GameGlobals.GetManagers<GameState>());
        Assert.Null(GameGlobals.GetManager<SoundManager>());
    }

    [Fact]
    public void The_chosen_game_and_machine_belong_to_their_own_game()
    {
        Assert.Equal(string.Empty, GameGlobals.CurrentVideoPokerGame);
        GameGlobals.CurrentVideoPokerGame = "DeucesWild";
        GameGlobals.CurrentMachine = "Lucky7";

        using (var other = new HeadlessHost())
        {
            Assert.Equal(string.Empty, GameGlobals.CurrentVideoPokerGame);
            Assert.Equal(string.Empty, GameGlobals.CurrentMachine);
        }

        _host.World.MakeCurrent();
        Assert.Equal("DeucesWild", GameGlobals.CurrentVideoPokerGame);
        Assert.Equal("Lucky7", GameGlobals.CurrentMachine);
    }
}
