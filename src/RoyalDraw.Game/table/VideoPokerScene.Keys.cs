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

    /// <summary>Every key press since the last frame, in the order they came; two presses of one key in one frame are two presses.</summary>
    private readonly Queue<Key> _pressedKeys = new();

    private void OnKeyPressed(Key key) => _pressedKeys.Enqueue(key);

    /// <summary>The keyboard plays as the buttons do: the same buttons are pressed, so the same rules apply.</summary>
    private void ReadKeys()
    {
        while (_pressedKeys.TryDequeue(out var key))
        {
            // A press that opened a dialog leaves the presses after it to that dialog.
            if (World.Input.Focused != null || DialogManager.Instance is { ActiveDialogCount: > 0 })
            {
                _pressedKeys.Clear();
                return;
            }

            PlayKey(key);
        }
    }

    private void PlayKey(Key key)
    {
        for (var i = 0; i < HoldKeys.Length && i < PileButtons.Count; i++)
        {
            if (key == HoldKeys[i][0] || key == HoldKeys[i][1])
            {
                PileButtons[i].Click();
            }
        }

        switch (key)
        {
            case Key.Space or Key.Enter:
                ClickIfShown(DealButton);
                break;
            case Key.M:
                ClickIfShown(BetMaxButton);
                break;
            case Key.B when State != TableState.Dealt:
                // B holds the fifth card while a hand waits for the draw, and bets one otherwise.
                ClickIfShown(BetOneButton);
                break;
            case Key.D:
                ClickIfShown(_dealControl?.DoubleButton);
                break;
            case Key.H:
                // The hint checks for a dealt hand itself, so the key works from the frame the hand is dealt.
                Hint?.ShowHint();
                break;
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
