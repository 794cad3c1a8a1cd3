using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Store;

/// <summary>
/// The HUD's buy button beside the coin readout: a tap opens the store. While it is shown a sheen sweeps over
/// its face every five seconds: it starts at <see cref="SweepFrom"/>, moves to <see cref="SweepTo"/> in two
/// seconds, rests for three, and goes back where it was designed before the next sweep.
/// </summary>
public sealed class BuyCreditsButton : Component
{
    public const float SweepSeconds = 2f;
    public const float RestSeconds = 3f;

    private Vector3 _start;
    private float _elapsed;

    public SceneObject? Sheen { get; set; }

    /// <summary>The sheen's local x at the start of a sweep.</summary>
    public float SweepFrom { get; set; } = -200f;

    /// <summary>The sheen's local x at the end of a sweep.</summary>
    public float SweepTo { get; set; } = 200f;

    /// <summary>Asks for the store, which opens itself on the request.</summary>
    public static void OpenStore() => EngineEvents.RaiseUIOpenPurchaseDialog();

    protected override void OnEnable() => BeginCycle();

    protected override void OnDisable() => EndCycle();

    protected override void Update()
    {
        if (Sheen == null)
        {
            return;
        }

        _elapsed += World.Time.DeltaTime;
        if (_elapsed < SweepSeconds)
        {
            Sheen.LocalX = SweepFrom + ((SweepTo - SweepFrom) * (_elapsed / SweepSeconds));
            return;
        }

        Sheen.LocalX = SweepTo;
        if (_elapsed >= SweepSeconds + RestSeconds)
        {
            EndCycle();
            BeginCycle();
        }
    }

    private void BeginCycle()
    {
        _elapsed = 0f;
        if (Sheen != null)
        {
            _start = Sheen.LocalPosition;
            Sheen.LocalPosition = new Vector3(SweepFrom, 0f, 0f);
        }
    }

    private void EndCycle()
    {
        if (Sheen != null)
        {
            Sheen.LocalPosition = _start;
        }
    }
}
