using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Social;

/// <summary>One friend in the send dialog: picture, name, a tick box and a send button of its own.</summary>
public class SendGiftCell : Component
{
    public string FacebookId { get; set; } = string.Empty;

    public Image? FriendImage { get; set; }

    public Label? FriendName { get; set; }

    public Toggle? Checkbox { get; set; }
}
