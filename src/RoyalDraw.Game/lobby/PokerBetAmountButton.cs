using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Lobby;

/// <summary>Binds a denomination button to its bet dialog: a click chooses the bet its label shows.</summary>
public class PokerBetAmountButton : Component
{
    public void OnClick()
    {
        if (GetComponent<Button>() is { } button && GameObject.GetComponentInParent<PokerBetSelectDialog>() is { } dialog)
        {
            dialog.SetBet(PokerBetSelectDialog.LabelOf(button));
        }
    }
}
