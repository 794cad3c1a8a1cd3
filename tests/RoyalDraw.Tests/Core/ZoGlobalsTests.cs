/*
 * Checks the lookups and remembered choices of ZoGlobals, which are tied to the current world.
 * Lookups by name keep their first answer, including a miss, while managers are read from the
 * components of one named object. A second host shows that the chosen game and machine are not
 * shared between worlds.
 */
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;

namespace RoyalDraw.Tests.Core;

/// <summary>The manager registry and the choices kept between screens, each game with its own.</summary>
public sealed class ZoGlobalsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_name_looked_up_before_its_object_exists_stays_missing()
    {
        // This early lookup is what fixes the answer: the miss is remembered, so creating the
        // object afterwards no longer helps.
        Assert.Null(ZoGlobals.GetObjectByName("X"));
        _host.World.CreateRoot("X");

        Assert.Null(ZoGlobals.GetObjectByName("X"));
    }

    [Fact]
    public void A_found_object_is_kept_until_it_is_destroyed()
    {
        var y = _host.World.CreateRoot("Y");
        Assert.Same(y, ZoGlobals.GetObjectByName("Y"));

        y.Destroy();
        // The step lets the destruction take effect before a new object takes the name. The old
        // entry is not replaced by the new Y, so the lookup gives null.
        _host.Step();
        _host.World.CreateRoot("Y");

        Assert.Null(ZoGlobals.GetObjectByName("Y"));
    }

    [Fact]
    public void Managers_are_the_components_of_the_game_manager_object()
    {
        Assert.Null(ZoGlobals.GetManager<ZoPlayer>());
        // Unlike a lookup by name, a miss here is not kept: the same request succeeds once the
        // manager object exists.
        Assert.Empty(ZoGlobals.GetManagers<ZoGameState>());

        var manager = _host.World.CreateRoot(ZoGlobals.GameManagerName);
        var player = manager.AddComponent<ZoPlayer>();
        var main = manager.AddComponent<MainState>();
        var keno = manager.AddComponent<KenoState>();
        // A player on another object acts as a decoy; only components of the object named
        // GameManagerName count as managers.
        _host.World.CreateRoot("Elsewhere").AddComponent<ZoPlayer>();

        Assert.Same(player, ZoGlobals.GetManager<ZoPlayer>());
        // Several managers of one kind come back in the order they were added.
        Assert.Equal([main, keno], ZoGlobals.GetManagers<ZoGameState>());
        Assert.Null(ZoGlobals.GetManager<ZoSoundManager>());
    }

    [Fact]
    public void The_chosen_game_and_machine_belong_to_their_own_game()
    {
        Assert.Equal(string.Empty, ZoGlobals.CurrentVideoPokerGame);
        ZoGlobals.CurrentVideoPokerGame = "DeucesWild";
        ZoGlobals.CurrentMachine = "Lucky7";

        // Creating the second host makes its world current, so the same properties now read empty.
        using (var other = new HeadlessHost())
        {
            Assert.Equal(string.Empty, ZoGlobals.CurrentVideoPokerGame);
            Assert.Equal(string.Empty, ZoGlobals.CurrentMachine);
        }

        // The first world is made current explicitly, because the test does not rely on the second
        // host's disposal to do it.
        _host.World.MakeCurrent();
        Assert.Equal("DeucesWild", ZoGlobals.CurrentVideoPokerGame);
        Assert.Equal("Lucky7", ZoGlobals.CurrentMachine);
    }
}
