using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>Thanks a five-star player and offers the game's page to write a review.</summary>
public class ReviewHighDialog : Dialog
{
    public const string TitleText = "Thank You!";
    public const string MessageText = "5,000 coins are in your balance. Would you tell other players what you like on the game's page?";

    /// <summary>RATE US: the game's page opens (or its address is shown) and the dialog closes.</summary>
    public void OpenRatePage()
    {
        DialogManager.Instance?.CloseDialog(this);
        AddressOpening.OpenPage(Utility.GetStorePageLink());
    }
}
