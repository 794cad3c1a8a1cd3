using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>Says the login worked and shows the player's friend code to share; its button leads to the gifts.</summary>
public sealed class FriendsLoginCompleteDialog : Dialog
{
    public const string TitleText = "You Are In!";

    public Label? CodeLabel { get; set; }

    protected override void Update()
    {
        if (CodeLabel != null && FriendsClient.Instance is { FriendCode.Length: > 0 } friends)
        {
            CodeLabel.Text = friends.FriendCode;
        }
    }
}
