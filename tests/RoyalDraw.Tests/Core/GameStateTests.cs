/*
 * Drives the state manager of a booted game and compares the sequence of state events with what
 * each push, pop or navigation should cause. Tests start on MainState, and one shared list
 * collects the events as text. A push leaves the current state before entering the new one, and a
 * pop leaves the top state before entering the one below. Tests that ask whether a state was
 * destroyed step the host first, so that a pending destruction has taken effect.
 */
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Core;

/// <summary>Pushing and popping game states, and the state events they raise.</summary>
public sealed class GameStateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the boot is over when the listeners
    /// are added and its own events do not reach _events.
    /// </summary>
    private readonly BootedGame _game = new BootedGame().BootAndSettle();
    private readonly List<string> _events = [];

    public GameStateTests()
    {
        EngineEvents.MainState += on => _events.Add("MainState " + on);
        EngineEvents.VideoPokerState += on => _events.Add("VideoPokerState " + on);
        EngineEvents.VideoPokerMenuState += on => _events.Add("VideoPokerMenuState " + on);
        EngineEvents.KenoState += on => _events.Add("KenoState " + on);
        EngineEvents.FiftyHandVideoPokerState += on => _events.Add("FiftyHandVideoPokerState " + on);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Pushing_the_same_state_twice_leaves_and_enters_it_again_and_sets_it_up_once()
    {
        var states = _game.States;
        var table = states.PushGameState<CountingVideoPokerState>();
        states.PushGameState(table);

        Assert.Equal(["MainState False", "VideoPokerState True", "VideoPokerState False", "VideoPokerState True"], _events);
        Assert.Equal(1, table.Setups);
        Assert.Same(table, states.CurrentState());
    }

    [Fact]
    public void Going_from_keno_to_the_video_poker_lobby_leaves_keno_first()
    {
        var states = _game.States;
        states.GoToState<Keno4XState>();
        // Drops the events of reaching keno, so the list shows only the step to the lobby.
        _events.Clear();

        states.GoToState<VideoPokerMenuState>();

        Assert.Equal(["KenoState False", "VideoPokerMenuState True"], _events);
    }

    [Theory]
    [InlineData(typeof(KenoState))]
    [InlineData(typeof(Keno20CardState))]
    [InlineData(typeof(Keno4CardState))]
    [InlineData(typeof(Keno4XState))]
    [InlineData(typeof(KenoBonusState))]
    public void Every_keno_form_announces_itself_as_keno(Type kind)
    {
        // Compares exact types, because an "is" test could return a subclass when the base form is
        // wanted.
        var state = (GameState)_game.GameManager.Components.First(c => c.GetType() == kind);

        _game.States.PushGameState(state);
        _game.States.GoToState<MainState>();

        Assert.Equal(["MainState False", "KenoState True", "KenoState False", "MainState True"], _events);
    }

    [Fact]
    public void Navigation_finds_the_state_already_on_the_manager()
    {
        var before = _game.GameManager.Components.Count;

        var table = _game.States.GoToState<FiftyHandVideoPokerState>();

        Assert.Same(_game.State<FiftyHandVideoPokerState>(), table);
        Assert.Equal(before, _game.GameManager.Components.Count);
        Assert.Equal("FiftyHandVideoPokerState True", _events[^1]);
    }

    [Fact]
    public void The_stack_keeps_its_newest_entries_while_every_push_still_leaves_and_enters()
    {
        var states = _game.States;
        for (var i = 0; i < 50; i++)
        {
            states.GoToState<VideoPokerState>();
            states.GoToState<VideoPokerMenuState>();
        }

        // A hundred pushes on top of MainState overrun the limit, so the oldest entries fall off
        // while the newest stays current.
        Assert.Equal(GameStateManager.StackLimit, states.Stack.Count);
        Assert.IsType<VideoPokerMenuState>(states.CurrentState());
        Assert.Equal(50, _events.Count(e => e == "VideoPokerState True"));
        Assert.Equal(50, _events.Count(e => e == "VideoPokerState False"));
        Assert.Equal(50, _events.Count(e => e == "VideoPokerMenuState True"));
        // One fewer than the entries, since the lobby entered in the last round is still current.
        Assert.Equal(49, _events.Count(e => e == "VideoPokerMenuState False"));
    }

    [Fact]
    public void Popping_leaves_the_top_state_and_enters_the_one_below()
    {
        var states = _game.States;
        var lobby = states.GoToState<VideoPokerMenuState>();
        var table = states.PushGameState<CountingVideoPokerState>();
        _events.Clear();

        // A pop that names a state other than the top one is refused: it returns null and raises
        // no event.
        Assert.Null(states.PopGameState(lobby));
        Assert.Same(table, states.PopGameState(table));
        _game.Host.Step();

        Assert.Equal(["VideoPokerState False", "VideoPokerMenuState True"], _events);
        Assert.Same(lobby, states.CurrentState());
        // The table is neither persistent nor left on the stack, so its pop destroys it, while the
        // lobby is still on the stack.
        Assert.True(table.IsDestroyed);
        Assert.False(lobby.IsDestroyed);
    }

    [Fact]
    public void A_popped_state_still_further_down_the_stack_is_kept()
    {
        var states = _game.States;
        var table = states.PushGameState<CountingVideoPokerState>();
        states.GoToState<VideoPokerMenuState>();
        states.PushGameState(table);

        // The stack is now MainState, table, lobby, table, so popping the top leaves a second
        // entry that keeps the table alive.
        states.PopGameState();
        _game.Host.Step();

        Assert.False(table.IsDestroyed);
        // The first of these pops removes the lobby, the second the last entry of the table, after
        // which nothing keeps it.
        states.PopGameState();
        states.PopGameState();
        _game.Host.Step();
        Assert.True(table.IsDestroyed);
        Assert.IsType<MainState>(states.CurrentState());
    }

    [Fact]
    public void A_persistent_state_survives_its_pop_and_an_empty_stack_pops_nothing()
    {
        var states = _game.States;
        var lobby = states.GoToState<VideoPokerMenuState>();
        lobby.IsPersistent = true;

        states.PopGameState();
        states.PopGameState();
        _game.Host.Step();

        Assert.False(lobby.IsDestroyed);
        Assert.Null(states.CurrentState());
        Assert.Null(states.PopGameState());
    }

    /// <summary>
    /// Derives from VideoPokerState so that it raises the same events, and replaces Setup without
    /// calling the base, so setting it up does nothing but count.
    /// </summary>
    private sealed class CountingVideoPokerState : VideoPokerState
    {
        public int Setups { get; private set; }

        public override void Setup() => Setups++;
    }
}
