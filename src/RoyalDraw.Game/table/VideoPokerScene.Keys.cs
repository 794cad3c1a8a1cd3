using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    /// <summary>Keys that hold the cards at positions 0 to 4: the digits 1 to 5 and the bottom row z to b.</summary>
    private static readonly Key[][] HoldKeys =
    [
        [Key.D1, Key.Z],
        [Key.D2, Key.X],
        [Key.D3, Key.C],
        [Key.D4, Key.V],
        [Key.D5, Key.B],
    ];

    /// <summary>The keyboard plays as the buttons do: the same buttons are pressed, so the same rules apply.</summary>
    private void ReadKeys()
    {
        var input = World.Input;
        if (input.Focused != null || ZoUIManager.Instance is { ActiveDialogCount: > 0 })
        {
            return;
        }

        for (var i = 0; i < HoldKeys.Length && i < PileButtons.Count; i++)
        {
            if (input.GetKeyDown(HoldKeys[i][0]) || input.GetKeyDown(HoldKeys[i][1]))
            {
                PileButtons[i].Click();
            }
        }

        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
        {
            ClickIfShown(DealButton);
        }

        if (input.GetKeyDown(Key.M))
        {
            ClickIfShown(BetMaxButton);
        }
        else if (input.GetKeyDown(Key.B) && State != GameState.Dealt)
        {
            // B holds the fifth card while a hand waits for the draw, and bets one otherwise.
            ClickIfShown(BetOneButton);
        }

        if (input.GetKeyDown(Key.D))
        {
            ClickIfShown(_dealControl?.DoubleButton);
        }

        if (input.GetKeyDown(Key.H))
        {
            // The hint checks for a dealt hand itself, so the key works from the frame the hand is dealt.
            Hint?.ShowHint();
        }
    }

    private static void ClickIfShown(Button? button)
    {
        if (button is { IsActiveAndEnabled: true })
        {
            button.Click();
        }
    }
}
