using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>The keno screen's keys: they press the same buttons a player would, so the same rules apply.</summary>
public sealed class KenoKeys
{
    private readonly KenoControls _controls;

    public KenoKeys(KenoControls controls) => _controls = controls ?? throw new ArgumentNullException(nameof(controls));

    /// <summary>Reads this frame's keys: Space or Enter for START, Q, E, B, M, H and O for the buttons of their initials.</summary>
    public void Read(InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var blocked = input.Focused != null || DialogManager.Instance is { ActiveDialogCount: > 0 };

        // A quick tap brings the press and the release in the same frame: the press goes first, so the
        // release ends it and the tap plays once instead of leaving the button held into automatic play.
        var start = _controls.Start;
        if (!blocked && start != null && start.Button is { IsActiveAndEnabled: true } && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)))
        {
            start.OnPress(true);
        }

        // A release always reaches the start button, even with a dialog open, so no press is left held.
        if (start != null && (input.GetKeyUp(Key.Space) || input.GetKeyUp(Key.Enter)) && !input.GetKey(Key.Space) && !input.GetKey(Key.Enter))
        {
            start.OnPress(false);
        }

        if (blocked)
        {
            return;
        }

        ClickOn(input, Key.Q, _controls.QuickPick);
        ClickOn(input, Key.E, _controls.Erase);
        ClickOn(input, Key.B, _controls.BetOne);
        ClickOn(input, Key.M, _controls.BetMax);
        ClickOn(input, Key.H, _controls.HotCold);
        ClickOn(input, Key.O, _controls.Odds);
    }

    private static void ClickOn(InputSystem input, Key key, Button? button)
    {
        if (input.GetKeyDown(key) && button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.Click();
        }
    }
}
