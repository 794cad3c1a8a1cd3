using System.Globalization;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Tweening;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Economy;

/// <summary>
/// One HUD readout of an inventory item (the coins, the experience): it shows an amount, counts smoothly to a new one,
/// and marks where reward pieces fly to.
/// </summary>
public class HudResourceDisplay : Component
{
    /// <summary>Seconds a count-up takes.</summary>
    public const float CountDuration = 0.5f;

    private ValueTween<long>? _count;

    /// <summary>The inventory item shown.</summary>
    public string ResourceName { get; set; } = string.Empty;

    /// <summary>The amount currently shown.</summary>
    public long Amount { get; set; }

    /// <summary>The point reward pieces fly to.</summary>
    public SceneObject? DooberAnchor { get; set; }

    public Label? AmountLabel { get; set; }

    /// <summary>True while a count-up runs.</summary>
    public bool IsCounting => _count is { IsActive: true } && ReferenceEquals(_count.Target, GameObject);

    /// <summary>The shown amount: writing it stores it and shows it in decimal with thousands separators (10,000); readouts with another face redefine the write.</summary>
    public virtual long ShownAmount
    {
        get => Amount;
        set
        {
            Amount = value;
            if (AmountLabel != null)
            {
                AmountLabel.Text = value.ToString("#,0", CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Counts the shown amount from where it is to <paramref name="amount"/> in half a second. A count that
    /// is still running is replaced, so the readout always ends on the latest amount.
    /// </summary>
    public virtual void SetDisplayAmount(long amount) => CountTo(amount, CountDuration);

    /// <summary>Shows <paramref name="amount"/> at once.</summary>
    public virtual void SetAmount(long amount)
    {
        StopCount();
        ShownAmount = amount;
    }

    /// <summary>
    /// Replaces any running count with one to <paramref name="amount"/> over <paramref name="duration"/>
    /// seconds (the default ease unless one is given); outside a world the amount shows at once.
    /// </summary>
    protected void CountTo(long amount, float duration, Ease? ease = null)
    {
        StopCount();
        if (GameObject.World is not { } world)
        {
            ShownAmount = amount;
            return;
        }

        _count = world.Tweens.Int64To(() => ShownAmount, v => ShownAmount = v, amount, duration);
        if (ease is { } chosen)
        {
            _count.SetEase(chosen);
        }

        _count.SetTarget(GameObject);
    }

    // A copied readout starts with the original's count in hand; that one is the original's to stop.
    protected void StopCount()
    {
        if (_count != null && ReferenceEquals(_count.Target, GameObject))
        {
            _count.Kill();
        }

        _count = null;
    }
}
