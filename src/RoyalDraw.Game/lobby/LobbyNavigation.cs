using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Lobby;

/// <summary>Pushes a game state found on "GameManager", when the game states are there.</summary>
public static class LobbyNavigation
{
    /// <summary>The pushed state, or null (with a warning) when there is no game-state manager.</summary>
    public static T? Push<T>()
        where T : GameState, new()
    {
        if (GameGlobals.GetManager<GameStateManager>() is { } states)
        {
            return states.GoToState<T>();
        }

        Log.Warning("There are no game states to enter " + typeof(T).Name + " with.");
        return null;
    }
}
