/*
 * Keeps a cell for each friend who can be gifted and sends gift requests for the ticked ones.
 * Start subscribes to the friends client and builds the cells; after that FriendsChanged rebuilds
 * them, while GiftsSent removes only the friends a gift reached. Both paths use Relayout, which
 * spaces the rows and shows the no-friends group when none is left. OnSend and SendOne leave Cells
 * alone: they set a status and post a request, and the result comes back through OnGiftsSent.
 * Update handles select-all and the send button's state.
 */
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>
/// The friends the player can gift now (each once a day), with a tick box each, select-all and SEND GIFTS;
/// and the friend codes: the player's own to share, and a field to enter a friend's.
/// </summary>
public sealed class SendGiftsDialog : Dialog
{
    public const string TitleText = "Send Gifts";

    /// <summary>
    /// The select-all state last copied to the cells; Update compares the toggle with it to notice
    /// a change.
    /// </summary>
    private bool _selectAll;

    public Toggle? SendToAllToggle { get; set; }

    public SceneObject? PlayingFriends { get; set; }

    public ScrollView? PlayingFriendsScrollView { get; set; }

    public Button? SendGiftsButton { get; set; }

    public SceneObject? NoFriendsGroup { get; set; }

    public Label? CodeLabel { get; set; }

    public TextField? FriendCodeField { get; set; }

    public Label? StatusLabel { get; set; }

    public List<SendGiftCell> Cells { get; } = [];

    /// <summary>Fills the list with every friend who can be gifted now.</summary>
    public void BuildCells()
    {
        // The old cells go first, because this also runs on FriendsChanged and would otherwise
        // list friends twice.
        foreach (var cell in Cells)
        {
            cell.GameObject.Destroy();
        }

        Cells.Clear();
        var friends = FriendsClient.Instance;
        if (friends == null || PlayingFriends == null)
        {
            return;
        }

        foreach (var friend in friends.FriendList.GetPlayingFriends())
        {
            if (!friends.EligibleToSendGift(friend.Id))
            {
                Log.Info("We already send a gift in this time period");
                continue;
            }

            if (World.Assets.Instantiate(SocialCells.SendGiftCellPath, PlayingFriends)?.GetComponent<SendGiftCell>() is not { } cell)
            {
                continue;
            }

            cell.FacebookId = friend.Id;
            if (cell.FriendName != null)
            {
                cell.FriendName.Text = friend.Name;
            }

            friends.FriendList.LoadFriendImgFromID(friend.Id, picture =>
            {
                if (!cell.IsDestroyed && cell.FriendImage != null)
                {
                    cell.FriendImage.Sprite = picture;
                }
            });
            Cells.Add(cell);
        }

        Relayout();
    }

    public void OnSend()
    {
        // Several ids travel as one comma-joined string; with nothing ticked there is no request
        // and the status stays as it was.
        var ids = Cells.Where(c => c.Checkbox?.IsOn == true).Select(c => c.FacebookId).ToList();
        if (ids.Count > 0)
        {
            ShowStatus("Sending...");
            FriendsClient.Instance?.Gifts.SendGiftRequest(string.Join(",", ids));
        }
    }

    public void SendOne(SendGiftCell? cell)
    {
        if (cell != null)
        {
            ShowStatus("Sending...");
            FriendsClient.Instance?.Gifts.SendGiftRequest(cell.FacebookId);
        }
    }

    public void OnAddFriend()
    {
        var code = FriendCodeField?.Text ?? string.Empty;
        if (code.Trim().Length == 0)
        {
            ShowStatus("Enter the friend code your friend sees here.");
            return;
        }

        ShowStatus("Adding...");
        FriendsClient.Instance?.FriendList.AddFriend(code, (ok, message) =>
        {
            // The answer may come after the dialog is gone, when its labels must no longer be
            // written.
            if (IsDestroyed)
            {
                return;
            }

            ShowStatus(message);
            // Only a successful add empties the field; after a failure the code stays there to be
            // corrected.
            if (ok && FriendCodeField != null)
            {
                FriendCodeField.Text = string.Empty;
            }
        });
    }

    protected override void Start()
    {
        if (FriendsClient.Instance is { } friends)
        {
            friends.Gifts.GiftsSent += OnGiftsSent;
            friends.FriendList.FriendsChanged += BuildCells;
        }

        BuildCells();
    }

    protected override void Update()
    {
        // Cells are overwritten only when the toggle changes. With select-all on, a player can
        // untick one friend and the tick stays off on the following frames.
        if (SendToAllToggle != null && SendToAllToggle.IsOn != _selectAll)
        {
            _selectAll = SendToAllToggle.IsOn;
            foreach (var cell in Cells)
            {
                cell.Checkbox?.SetIsOnWithoutNotify(_selectAll);
            }
        }

        if (SendGiftsButton != null)
        {
            SendGiftsButton.Interactable = Cells.Any(c => c.Checkbox?.IsOn == true);
        }

        if (CodeLabel != null && FriendsClient.Instance is { FriendCode.Length: > 0 } friends)
        {
            CodeLabel.Text = friends.FriendCode;
        }
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions made in Start; left in place, the client would keep this dialog
        // referenced and call it after its end.
        if (FriendsClient.Instance is { } friends)
        {
            friends.Gifts.GiftsSent -= OnGiftsSent;
            friends.FriendList.FriendsChanged -= BuildCells;
        }
    }

    private void OnGiftsSent(IReadOnlyList<string> reached)
    {
        if (reached.Count == 0)
        {
            // The server's own reason when it refused (a gift too soon, a full inbox), else the plain retry.
            var refusal = FriendsClient.Instance?.Gifts.LastRefusal;
            ShowStatus("The gift was not sent. " + (string.IsNullOrEmpty(refusal) ? "Try again later." : refusal));
            return;
        }

        // ToList takes a copy before the loop, since Cells.Remove changes the list being filtered.
        // A friend the gift did not reach keeps the row.
        foreach (var cell in Cells.Where(c => reached.Contains(c.FacebookId)).ToList())
        {
            cell.GameObject.Destroy();
            Cells.Remove(cell);
        }

        ShowStatus(reached.Count == 1 ? "Gift sent!" : $"{reached.Count} gifts sent!");
        Relayout();
    }

    private void Relayout()
    {
        // Positions follow the current index, which closes gaps left by removed cells: two
        // remaining rows sit at -46 and -138, and the content becomes 2.5 × 92 = 230 high.
        for (var i = 0; i < Cells.Count; i++)
        {
            Cells[i].GameObject.LocalY = -(i + 0.5f) * SocialCells.Height;
        }

        if (PlayingFriends != null)
        {
            PlayingFriends.Height = (Cells.Count + 0.5f) * SocialCells.Height;
            if (PlayingFriendsScrollView != null)
            {
                PlayingFriendsScrollView.ContentHeight = PlayingFriends.Height;
            }
        }

        NoFriendsGroup?.SetActive(Cells.Count == 0);
    }

    private void ShowStatus(string text)
    {
        if (StatusLabel != null)
        {
            StatusLabel.Text = text;
        }
    }
}
