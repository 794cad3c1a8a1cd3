using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Core.Scenes;

/// <summary>
/// Base of every screen component (the video poker table, keno, the lobbies, the side games). The screen
/// manager switches screens by activating one and deactivating the other; the screen's own hook is
/// <see cref="Component.OnDestroy"/>, which runs when it is destroyed.
/// </summary>
public class GameScreen : Component
{
}
