using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Core.Scenes;

/// <summary>The loading overlay shown while one screen gives way to the next.</summary>
public sealed class LoadingOverlay : Component
{
    public Slider? ProgressBar { get; set; }

    public Image? Background { get; set; }

    public int Amount { get; private set; }

    public void SetAmount(int amount)
    {
        Amount = amount;
        if (ProgressBar != null)
        {
            ProgressBar.Value = amount;
        }
    }

    /// <summary>
    /// The overlay stays up only half a second, too short for a count-up to say anything, so the shown
    /// amount does not move.
    /// </summary>
    public void SetDisplayAmount(int amount, float duration)
    {
        _ = amount;
        _ = duration;
    }
}
