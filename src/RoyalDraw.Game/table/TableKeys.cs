using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>
/// The keyboard at the table plays as the buttons do: each key presses a button, so the same rules apply.
/// 1 to 5 and Z to B hold, Space or Enter deals and draws, M bets max, B bets one between hands, D doubles
/// and H asks for the hint.
/// </summary>
public sealed class TableKeys(VideoPokerScene table)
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
    private readonly Queue<Key> _pressed = new();

    public void OnKeyPressed(Key key) => _pressed.Enqueue(key);

    public void Clear() => _pressed.Clear();

    /// <summary>Plays the presses of the last frame.</summary>
    public void Read(InputSystem input, DialogManager? dialogs)
    {
        while (_pressed.TryDequeue(out var key))
        {
            // A press that opened a dialog leaves the presses after it to that dialog.
            if (input.Focused != null || dialogs is { ActiveDialogCount: > 0 })
            {
                _pressed.Clear();
                return;
            }

            Play(key);
        }
    }

    private static void ClickIfShown(Button? button)
    {
        if (button is { IsActiveAndEnabled: true })
        {
            button.Click();
        }
    }

    private void Play(Key key)
    {
        var pileButtons = table.PileButtons;
        for (var i = 0; i < HoldKeys.Length && i < pileButtons.Count; i++)
        {
            if (key == HoldKeys[i][0] || key == HoldKeys[i][1])
            {
                pileButtons[i].Click();
            }
        }

        switch (key)
        {
            case Key.Space or Key.Enter:
                ClickIfShown(table.DealButton);
                break;
            case Key.M:
                ClickIfShown(table.BetMaxButton);
                break;
            case Key.B when table.State != TableState.Dealt:
                // B holds the fifth card while a hand waits for the draw, and bets one otherwise.
                ClickIfShown(table.BetOneButton);
                break;
            case Key.D:
                ClickIfShown(table.DealControl?.DoubleButton);
                break;
            case Key.H:
                // The hint checks for a dealt hand itself, so the key works from the frame the hand is dealt.
                table.Hint?.ShowHint();
                break;
        }
    }
}
