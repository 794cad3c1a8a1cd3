using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>The way to the daily wheel: opens its dialog, which spins when the bonus is ready and otherwise tells how long it waits.</summary>
public class DailyBonusButton : Component
{
    /// <summary>Opens the daily wheel's dialog.</summary>
    public static DailyBonusDialog? OnClick() => DialogManager.Instance?.OpenCustomDialog<DailyBonusDialog>();
}
