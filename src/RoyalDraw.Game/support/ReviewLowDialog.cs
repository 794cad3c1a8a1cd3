using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Support;

/// <summary>Thanks a player who gave fewer than five stars and offers to write to support instead.</summary>
public class ReviewLowDialog : Dialog
{
    public const string TitleText = "Thank You!";
    public const string MessageText = "5,000 coins are in your balance. Tell us what would make the game better for you.";

    /// <summary>SEND FEEDBACK: the rating-feedback mail opens (or the address is shown) and the dialog closes.</summary>
    public void SendSupportEmail()
    {
        DialogManager.Instance?.CloseDialog(this);
        var email = Utility.Settings.SupportEmail;
        if (email.Length == 0)
        {
            DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>()?.Show(AddressOpening.MailTitle, SupportManager.NoAddressText);
            return;
        }

        AddressOpening.OpenMail(SupportMail.RatingFeedbackAddress(email, MailFacts.Of(World.GetService<IAppFacts>())), email);
    }
}
