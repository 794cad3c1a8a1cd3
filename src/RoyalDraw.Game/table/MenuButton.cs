using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table;

/// <summary>Asks for the menu dialog; nothing in the game listens to the request yet.</summary>
public class MenuButton : Component
{
    public void OpenMenu() => EngineEvents.RaiseUIOpenMenuDialog();
}
