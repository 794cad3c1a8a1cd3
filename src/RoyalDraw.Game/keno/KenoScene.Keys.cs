using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

public partial class KenoScene
{
    /// <summary>The keyboard presses the same buttons a player would, so the same rules apply.</summary>
    private void ReadKeys()
    {
        var input = World.Input;
        var blocked = input.Focused != null || DialogManager.Instance is { ActiveDialogCount: > 0 };

        // A quick tap brings the press and the release in the same frame: the press goes first, so the
        // release ends it and the tap plays once instead of leaving the button held into automatic play.
        if (!blocked && StartButton != null && StartButton.Button is { IsActiveAndEnabled: true } && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)))
        {
            StartButton.OnPress(true);
        }

        // A release always reaches the start button, even with a dialog open, so no press is left held.
        if (StartButton != null && (input.GetKeyUp(Key.Space) || input.GetKeyUp(Key.Enter)) && !input.GetKey(Key.Space) && !input.GetKey(Key.Enter))
        {
            StartButton.OnPress(false);
        }

        if (blocked)
        {
            return;
        }

        ClickOn(Key.Q, QuikPickButton);
        ClickOn(Key.E, EraseButton);
        ClickOn(Key.B, BetOneButton);
        ClickOn(Key.M, BetMaxButton);
        ClickOn(Key.H, HotColdButton);
        ClickOn(Key.O, OddsButton);
    }

    private void ClickOn(Key key, Button? button)
    {
        if (World.Input.GetKeyDown(key) && button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.Click();
        }
    }
}
