/*
 * Closes the dialog this button sits on and opens the next one by state: login when there is no
 * logged-in client, the receive dialog when at least one gift waits, otherwise the send dialog.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The button of the login-complete dialog: to the waiting gifts, or to sending some.</summary>
public sealed class GiftsLoginSuccessButton : Component
{
    public void OnClick()
    {
        var ui = DialogManager.Instance;
        if (ui == null)
        {
            return;
        }

        ui.CloseDialog(GameObject);
        // Comparing with true also sends a missing client to the login dialog, since null is not
        // true.
        if (FriendsClient.Instance?.IsLoggedIn() != true)
        {
            ui.OpenCustomDialog<FriendsLoginDialog>();
        }
        else if (GiftManager.GetGiftCount() >= 1)
        {
            if (ui.OpenCustomDialog<ReceiveGiftsDialog>() is { } dialog)
            {
                dialog.CloseDelegate = GiftsButton.RefreshAll;
            }
        }
        else
        {
            ui.OpenCustomDialog<SendGiftsDialog>();
        }
    }
}
