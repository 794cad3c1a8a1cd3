/*
 * Lists the waiting gifts and collects them together. Start hides the loading label and calls
 * InitGifts, which builds a cell per gift and fills GiftList and Total. CollectAllGifts later
 * turns those same cells back into gift requests, so GiftList is the shared state: a gift without
 * a cell is neither totalled nor collected. Collecting ends by closing this dialog and opening the
 * send dialog.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The gifts waiting for the player, their total, and COLLECT, which pays the welcome gift at once and claims the friends' gifts, paid as the server confirms them.</summary>
public sealed class ReceiveGiftsDialog : Dialog
{
    public const string TitleText = "Your Gifts";

    public Label? TotalValue { get; set; }

    public SceneObject? LoadingLabel { get; set; }

    public ScrollView? ScrollView { get; set; }

    public SceneObject? ScrollViewContent { get; set; }

    public Toggle? SendBackToggle { get; set; }

    public long Total { get; private set; }

    public List<ReceiveGiftCell> GiftList { get; } = [];

    public void InitGifts()
    {
        Total = 0;
        GiftList.Clear();
        var content = ScrollViewContent;
        if (content == null)
        {
            return;
        }

        // The children are copied to an array first, so destroying them cannot disturb the loop.
        foreach (var child in content.Children.ToArray())
        {
            child.Destroy();
        }

        var friends = FriendsClient.Instance;
        foreach (var gift in GiftManager.GetGifts())
        {
            var isDefault = gift.Id == GiftManager.DefaultGiftId;
            var o = World.Assets.Instantiate(isDefault ? SocialCells.DefaultGiftCellPath : SocialCells.ReceiveGiftCellPath, content);
            if (o?.GetComponent<ReceiveGiftCell>() is not { } cell)
            {
                continue;
            }

            // GiftList.Count is still this row's index, because the cell is added further down:
            // the first row sits at -46, the second at -138.
            o.LocalY = -(GiftList.Count + 0.5f) * SocialCells.Height;
            cell.SetAmount(GiftManager.DefaultGiftAmount, GiftManager.DefaultGiftAmountText);
            cell.SetIds(gift.Id, gift.FromId);
            if (!isDefault)
            {
                cell.SetFriendName(gift.FromName);
                friends?.FriendList.LoadFriendImgFromID(gift.FromId, picture =>
                {
                    // The picture can arrive after the row is gone, through collecting or a
                    // rebuild, so the cell is checked before it is written.
                    if (!cell.IsDestroyed && cell.FriendImage != null)
                    {
                        cell.FriendImage.Sprite = picture;
                    }
                });
            }

            GiftList.Add(cell);
            Total += GiftManager.DefaultGiftAmount;
        }

        // Half a row is left below the last cell: three gifts give 3.5 × 92 = 322.
        content.Height = (GiftList.Count + 0.5f) * SocialCells.Height;
        if (ScrollView != null)
        {
            ScrollView.ContentHeight = content.Height;
        }

        if (TotalValue != null)
        {
            TotalValue.Text = GiftManager.DollarText(Total);
        }
    }

    /// <summary>Collects every gift shown, sends gifts back when asked, and moves on to sending gifts.</summary>
    public void CollectAllGifts()
    {
        // A second click while the dialog closes stops here, before gifts are collected again.
        if (IsBeingClosed)
        {
            return;
        }

        var gifts = GiftList.Select(c => new GiftRequest(c.GetGiftId(), c.GetFromId(), string.Empty)).ToList();
        // From the result, only the send-back ids are used; they go out as one comma-joined
        // request if the switch is on.
        var (_, sendBack) = GiftManager.CollectGifts(gifts, World.GetService<Wallet>());
        foreach (var cell in GiftList)
        {
            cell.GameObject.Destroy();
        }

        GiftList.Clear();
        if (SendBackToggle?.IsOn == true && sendBack.Count > 0)
        {
            FriendsClient.Instance?.Gifts.SendGiftRequest(string.Join(",", sendBack));
        }

        var ui = DialogManager.Instance;
        ui?.CloseDialog(this);
        ui?.OpenCustomDialog<SendGiftsDialog>();
    }

    protected override void Start()
    {
        LoadingLabel?.SetActive(false);
        InitGifts();
    }
}
