using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// Presses START a number of times at the keno screen on display, each once the last draw (and its free
/// spins) has ended; a card without marks is quick-picked first, so every press plays. The command line
/// uses it for screenshots of a played draw.
/// </summary>
public sealed class KenoAutostart : Component
{
    /// <summary>Seconds between the end of one draw and the next press.</summary>
    public const float PressPause = 0.3f;

    private float _pause = PressPause;

    public int Presses { get; set; }

    public static KenoAutostart Create(World world, int presses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(presses);
        var autostart = world.CreateRoot(nameof(KenoAutostart)).AddComponent<KenoAutostart>();
        autostart.Presses = presses;
        return autostart;
    }

    protected override void Update()
    {
        var scene = World.FindComponent<KenoScene>();
        if (Presses <= 0 || scene is not { Game: { BonusSpinsActive: false } game, UiEnabled: true, CurrentTimeline: null })
        {
            _pause = PressPause;
            return;
        }

        _pause -= World.Time.DeltaTime;
        if (_pause > 0f)
        {
            return;
        }

        if (!game.AnyPlayable)
        {
            if (scene.SelectedCard == KenoScene.ControlCardIndex)
            {
                scene.OnCardSelect(0);
            }

            scene.OnQuikPickButton();
        }

        Presses--;
        _pause = PressPause;
        ZoGameNotifications.RaiseSpinEvent();
    }
}
