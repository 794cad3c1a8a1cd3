using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.Bonus;

/// <summary>The daily bonus's ten-wedge wheel; a stop draws the wedge, uniformly, from a generator seeded by the clock.</summary>
public class DailyBonusWheel : WheelBonusCore
{
    public WheelBonusFlipper? Flipper { get; set; }

    public override IReadOnlyList<int> WheelValues => DailyBonusWedges.Values;

    public override IReadOnlyList<Color> WedgeIndexColors => DailyBonusWedges.Colors;

    /// <summary>Draws a wedge and brings the wheel to rest on it; the wedge, or null when the wheel is not spinning or a stop was already asked for.</summary>
    public int? Stop()
    {
        if (!IsSpinning() || IsStopping)
        {
            return null;
        }

        var random = new GeneralRandom(World.Clock.UtcNow.Ticks);
        var wedge = (int)(random.NextDouble() * DailyBonusWedges.Count);
        return StopSpinAtWedgeIndex(wedge) ? wedge : null;
    }

    protected override void Start()
    {
        base.Start();
        Flipper?.SetWheelInfo(this);
    }
}
