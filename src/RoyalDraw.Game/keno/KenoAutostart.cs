using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// Presses START a number of times at the keno screen on display, each once the last draw (and its free
/// spins) has ended; a card without marks is quick-picked first, so every press plays. The command line
/// uses it to start at a keno form (<c>--play keno</c>) and for screenshots of a played draw.
/// </summary>
public sealed class KenoAutostart : Component
{
    /// <summary>Seconds between the end of one draw and the next press.</summary>
    public const float PressPause = 0.3f;

    private float _pause = PressPause;
    private bool _entered;

    /// <summary>The form to open, as the keno buttons name it.</summary>
    public string GameName { get; set; } = KenoForm.SingleCard.GameName;

    public int Presses { get; set; }

    public static KenoAutostart Create(World world, string gameName, int presses)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(presses);
        var autostart = world.CreateRoot(nameof(KenoAutostart)).AddComponent<KenoAutostart>();
        autostart.GameName = gameName;
        autostart.Presses = presses;
        return autostart;
    }

    protected override void Update()
    {
        if (!_entered)
        {
            // The keno screen opens once the first screen is up and the dialogs are loaded, as a tap would find them.
            if (GameGlobals.GetManager<GameStateManager>()?.CurrentState() == null || DialogManager.Instance is not { CustomDialogs.Count: > 0 })
            {
                return;
            }

            Log.Info("Starting at " + GameName);
            KenoButton.PlayKeno(GameName);
            _entered = true;
            return;
        }

        var scene = World.FindComponent<KenoScene>();
        if (Presses <= 0 || scene is not { Game: { BonusSpinsActive: false } game, UiEnabled: true, IsShowingDraw: false })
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
            if (scene.Cards.OnControlCard)
            {
                scene.OnCardSelect(0);
            }

            scene.OnQuikPickButton();
        }

        Presses--;
        _pause = PressPause;
        GameEvents.RaiseSpinEvent();
    }
}
