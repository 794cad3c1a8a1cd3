/*
 * Drives the star-rating dialogs inside a headless game and checks what they store, pay and open.
 * Tests either go through ReviewPrompts, choose a star and submit, or open the high or low
 * follow-up dialog directly. Outcomes are read from the coin count, the preference store and the
 * addresses that the recording opener kept. The test runner makes a new instance for each test, so
 * each one boots its own SupportGame and starts with no rating stored.
 */
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class ReviewPromptTests : IDisposable
{
    private readonly SupportGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Works only while no rating has been submitted, because ReviewPrompts returns null after
    /// that. The host then runs on for 1.2 seconds so that the dialog is up before a test taps its
    /// buttons by name.
    /// </summary>
    private ReviewPrePromptDialog OpenPrompt()
    {
        var prompt = ReviewPrompts.OpenPrePrompt()!;
        _game.Game.Host.RunFor(1.2f);
        return prompt;
    }

    [Theory]
    [InlineData(5, typeof(ReviewHighDialog))]
    [InlineData(4, typeof(ReviewLowDialog))]
    [InlineData(1, typeof(ReviewLowDialog))]
    public void Submitting_stores_the_rating_pays_5000_at_once_and_opens_the_follow_up(int stars, Type followUp)
    {
        var before = _game.Coins;
        var prompt = OpenPrompt();
        _game.Game.Host.Tap(ReviewDialogLayouts.StarPrefix + stars);
        _game.Game.Host.Tap(ReviewDialogLayouts.SubmitButtonName);
        _game.Game.Host.RunFor(1.2f);

        // The submitted prompt may still be in the list while it closes, so only dialogs that are
        // not closing are counted.
        Assert.IsType(followUp, Assert.Single(_game.Ui.OpenDialogs, d => !d.IsBeingClosed));
        Assert.Equal(before + 5000, _game.Coins);
        // The store is read as well as the wallet: the pay must be saved on submit, while the
        // follow-up is still open.
        Assert.Equal(before + 5000, _game.Game.Store.ReadInt64("currency"));
        Assert.Equal(stars, _game.Game.Store.GetInt(ReviewReward.RatingKey));
        // This is the version that SupportGame sets after booting.
        Assert.Equal("1.4", _game.Game.Store.GetString(ReviewReward.RatedVersionKey));
        Assert.True(prompt.IsBeingClosed || prompt.GameObject == null);

        // Closing the follow-up must not pay a second time, and from here on the game must not ask
        // again, even when the minimum session number is passed in.
        _game.Ui.CloseAllDialogs();
        Assert.Equal(before + 5000, _game.Coins);
        Assert.Null(ReviewPrompts.OpenPrePrompt());
        Assert.False(ReviewPrompts.ShouldPrompt(DefaultAppSpecificConstants.MinRatingSession));
    }

    [Fact]
    public void Submit_does_nothing_before_a_star_is_chosen()
    {
        var before = _game.Coins;
        var prompt = OpenPrompt();
        // The rule is kept twice: the button cannot be pressed, and a direct call to SubmitRating
        // returns null without storing or paying.
        Assert.False(prompt.SubmitButton!.Interactable);
        Assert.Null(prompt.SubmitRating());

        Assert.Equal(before, _game.Coins);
        Assert.False(_game.Game.Store.HasKey(ReviewReward.RatingKey));
        Assert.Same(prompt, Assert.Single(_game.Ui.OpenDialogs, d => !d.IsBeingClosed));
    }

    [Fact]
    public void Three_stars_light_the_first_three_and_a_lower_choice_dims_them_again()
    {
        var prompt = OpenPrompt();
        // Five lights the whole row first, so the expected result of three lit and two dark also
        // proves that stars four and five were switched off.
        prompt.SelectRating(5);
        prompt.SelectRating(3);

        Assert.True(prompt.SubmitButton!.Interactable);
        Assert.Equal(
            [true, true, true, false, false],
            prompt.Toggles.Select(star => star.Color == ReviewPrePromptDialog.LitStar));
    }

    [Fact]
    public void A_second_prompt_open_at_the_same_time_pays_nothing_more()
    {
        var before = _game.Coins;
        var first = OpenPrompt();
        // Both prompts must be open before either is submitted, since none opens once a rating
        // exists. The second submit, with 2 stars, must neither pay nor replace the stored 5.
        var second = OpenPrompt();
        first.SelectRating(5);
        second.SelectRating(2);
        first.SubmitRating();
        second.SubmitRating();

        Assert.Equal(before + 5000, _game.Coins);
        Assert.Equal(5, _game.Game.Store.GetInt(ReviewReward.RatingKey));
    }

    [Fact]
    public void The_low_dialog_opens_the_rating_feedback_mail_and_the_high_one_the_editions_review_page()
    {
        var low = _game.Ui.OpenCustomDialog<ReviewLowDialog>()!;
        low.SendSupportEmail();
        // Set before the high dialog is opened, because the rate button is expected to be active
        // as soon as that dialog is up.
        Utility.Settings = EditionSettings.Parse("{\"ReviewPageAddress\":\"https://royaldraw.example/reviews\"}");
        var high = _game.Ui.OpenCustomDialog<ReviewHighDialog>()!;
        _game.Game.Host.RunFor(1.2f);
        Assert.True(high.GameObject.Find(ReviewDialogLayouts.RateButtonName)!.ActiveSelf);
        high.OpenRatePage();

        // The opener keeps addresses in the order they were asked for, so the mail is entry 0 and
        // the review page entry 1.
        Assert.Equal(2, _game.Opener.Opened.Count);
        Assert.StartsWith("mailto:support@royaldraw.example?subject=Rating%20Feedback&body=Here%20are", _game.Opener.Opened[0], StringComparison.Ordinal);
        Assert.Equal("https://royaldraw.example/reviews", _game.Opener.Opened[1]);
    }

    [Fact]
    public void Without_a_browser_the_review_page_address_is_shown()
    {
        Utility.Settings = EditionSettings.Parse("{\"ReviewPageAddress\":\"https://royaldraw.example/reviews\"}");
        // The opener still records the request but answers false, which leads to the dialog that
        // shows the address.
        _game.Opener.Works = false;
        _game.Ui.OpenCustomDialog<ReviewHighDialog>()!.OpenRatePage();

        var message = Assert.Single(_game.Ui.OpenDialogs.OfType<AwardMessageDialog>());
        // The label shows the text without the trailing white space of the constant, hence the
        // TrimEnd.
        Assert.Equal(AddressOpening.NoBrowserText.TrimEnd(), message.SummaryLabel!.Text);
        Assert.Equal("https://royaldraw.example/reviews", Assert.IsType<AddressDialog>(message).Address);
    }

    [Fact]
    public void The_shipped_edition_names_no_review_page_so_the_high_dialog_only_thanks_with_ok()
    {
        // No review address is set here, so the dialog runs on the settings that the game boots
        // with.
        var high = _game.Ui.OpenCustomDialog<ReviewHighDialog>()!;
        _game.Game.Host.RunFor(1.2f);

        Assert.False(high.GameObject.Find(ReviewDialogLayouts.RateButtonName)!.ActiveSelf);
        Assert.Equal(ReviewHighDialog.ThanksText, high.GameObject.Find("Message")!.GetComponent<Label>()!.Text);
        Assert.Equal("OK", high.GameObject.Find(ReviewDialogLayouts.LaterButtonName)!.GetComponentInChildren<Label>()!.Text);
        // Called directly although its button is hidden: without an address it must open nothing.
        high.OpenRatePage();
        Assert.Empty(_game.Opener.Opened);
    }
}
