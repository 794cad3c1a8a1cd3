using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core.States;

/// <summary>
/// Keeps the game states on a stack; the top one is current. Navigation only ever pushes, so the stack
/// keeps just its newest <see cref="StackLimit"/> entries: every enter and exit still happens, only the
/// oldest history is forgotten.
/// </summary>
public sealed class GameStateManager : Component
{
    /// <summary>The most entries the stack holds.</summary>
    public const int StackLimit = 32;

    private readonly List<GameState> _stack = [];

    /// <summary>The state pushed at boot.</summary>
    public GameState? DefaultGameState { get; set; }

    /// <summary>Entries on the stack, oldest first.</summary>
    public IReadOnlyList<GameState> Stack => _stack;

    public GameState? CurrentState() => _stack.Count == 0 ? null : _stack[^1];

    public void PushDefaultGameState()
    {
        if (DefaultGameState == null)
        {
            Log.Warning("No default game state was defined!");
            return;
        }

        PushGameState(DefaultGameState);
    }

    /// <summary>Leaves the current state, pushes <paramref name="state"/> and enters it.</summary>
    public GameState PushGameState(GameState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState()?.OnExitState();
        _stack.Add(state);
        if (_stack.Count > StackLimit)
        {
            _stack.RemoveAt(0);
        }

        state.OnEnterState();
        return state;
    }

    /// <summary>Adds a new state of kind <typeparamref name="T"/> to the manager's object and pushes it.</summary>
    public T PushGameState<T>()
        where T : GameState, new()
    {
        var state = AddComponent<T>();
        PushGameState(state);
        return state;
    }

    /// <summary>
    /// Pushes the state of kind <typeparamref name="T"/> that sits on the manager's object, as every
    /// navigation does; one is added when the object has none.
    /// </summary>
    public T GoToState<T>()
        where T : GameState, new()
    {
        var state = GetComponent<T>();
        if (state == null)
        {
            return PushGameState<T>();
        }

        PushGameState(state);
        return state;
    }

    /// <summary>Pops and leaves the current state (destroying it unless persistent), then enters the one below.</summary>
    public GameState? PopGameState()
    {
        if (_stack.Count == 0)
        {
            return null;
        }

        var popped = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        popped.OnExitState();
        if (!popped.IsPersistent && !_stack.Contains(popped))
        {
            popped.DestroyComponent();
        }

        CurrentState()?.OnEnterState();
        return popped;
    }

    /// <summary>Pops only when <paramref name="state"/> is the current state.</summary>
    public GameState? PopGameState(GameState state) =>
        ReferenceEquals(CurrentState(), state) ? PopGameState() : null;
}
