using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>HOT/COLD: shows or hides the most and least drawn numbers.</summary>
public class HotColdButton : Component
{
    public void OnMenuClick() => GameEvents.RaiseHotColdMenuEvent();
}
