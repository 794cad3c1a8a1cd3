/*
 * Holds one gift's labels together with the ids behind them, so that ReceiveGiftsDialog can fill a
 * cell once and later rebuild the collect request from the cells alone.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.Social;

/// <summary>One received gift in the receive dialog: the sender's picture and name, and the amount.</summary>
public sealed class ReceiveGiftCell : Component
{
    public Image? FriendImage { get; set; }

    public Label? AmountText { get; set; }

    public Label? FriendName { get; set; }

    /// <summary>
    /// Kept as a number beside the label's text, and set even when there is no label.
    /// </summary>
    public long Amount { get; private set; }

    public string GiftId { get; private set; } = string.Empty;

    public string FromId { get; private set; } = string.Empty;

    public void SetAmount(long amount, string text)
    {
        Amount = amount;
        if (AmountText != null)
        {
            AmountText.Text = text;
        }
    }

    public void SetFriendName(string name)
    {
        if (FriendName != null)
        {
            FriendName.Text = name;
        }
    }

    /// <summary>
    /// Both ids are empty until this is called; collecting reads them back.
    /// </summary>
    public void SetIds(string giftId, string fromId)
    {
        GiftId = giftId;
        FromId = fromId;
    }

    public string GetGiftId() => GiftId;

    public string GetFromId() => FromId;
}
