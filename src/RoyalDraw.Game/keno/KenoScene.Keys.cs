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
        if (StartButton != null && (input.GetKeyUp(Key.Space) || input.GetKeyUp(Key.Enter)))
        {
            // A release always reaches the start button, even with a dialog open, so no press is left held.
            StartButton.OnPress(false);
        }

        if (input.Focused != null || ZoUIManager.Instance is { ActiveDialogCount: > 0 })
        {
            return;
        }

        if (StartButton != null && StartButton.Button is { IsActiveAndEnabled: true } && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)))
        {
            StartButton.OnPress(true);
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
