using RoyalDraw.Engine.Scene;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// The registry through which the game finds its managers, plus the choices that travel between screens.
/// Everything is kept per world: two games in one process (tests side by side) never share it.
/// </summary>
public static class GameGlobals
{
    /// <summary>The name of the object that carries the managers.</summary>
    public const string GameManagerName = "GameManager";

    /// <summary>The video poker game last chosen in the lobby; empty until then.</summary>
    public static string CurrentVideoPokerGame
    {
        get => State.CurrentVideoPokerGame;
        set => State.CurrentVideoPokerGame = value ?? string.Empty;
    }

    /// <summary>The slot machine last chosen; empty until then.</summary>
    public static string CurrentMachine
    {
        get => State.CurrentMachine;
        set => State.CurrentMachine = value ?? string.Empty;
    }

    private static GlobalsState State => WorldLocal.GetOrCreate(static () => new GlobalsState());

    /// <summary>
    /// The object of that name, looked up once per name: a later call answers from the cache, a miss
    /// included, so an object made after the first lookup is not found through here.
    /// </summary>
    public static SceneObject? GetObjectByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var cache = State.Names;
        if (!cache.TryGetValue(name, out var found))
        {
            found = SceneWorld.Current?.Find(name);
            cache[name] = found;
        }

        // A destroyed object is gone, as if it had never been found.
        return found is { IsDestroyed: false } ? found : null;
    }

    /// <summary>Every component of kind <typeparamref name="T"/> on "GameManager"; empty when there is no such object.</summary>
    public static List<T> GetManagers<T>()
        where T : class
    {
        var list = new List<T>();
        var manager = GameManager();
        if (manager != null)
        {
            foreach (var component in manager.Components)
            {
                if (component is T t && !component.IsDestroyed)
                {
                    list.Add(t);
                }
            }
        }

        return list;
    }

    /// <summary>The first component of kind <typeparamref name="T"/> on "GameManager", or null.</summary>
    public static T? GetManager<T>()
        where T : class => GameManager()?.GetComponent<T>();

    private static SceneObject? GameManager()
    {
        // Unlike the name cache, a miss is not kept here: the managers' object may be made after a first ask.
        var state = State;
        if (state.GameManager is not { IsDestroyed: false, World: not null })
        {
            state.GameManager = SceneWorld.Current?.FindIncludingInactive(GameManagerName);
        }

        return state.GameManager;
    }

    private sealed class GlobalsState
    {
        public string CurrentVideoPokerGame { get; set; } = string.Empty;

        public string CurrentMachine { get; set; } = string.Empty;

        public Dictionary<string, SceneObject?> Names { get; } = new(StringComparer.Ordinal);

        public SceneObject? GameManager { get; set; }
    }
}
