/*
 * Exercises text fields through the real login and bug report dialogs: focus order, pasting, caret
 * placement, key repeat, masking, placeholder and Enter. OpenLogin starts a SupportGame and opens
 * the login panel, and each test then sends keys and taps through the headless host and reads the
 * fields back. Typing goes to whichever field has the focus, so the tests tap or tab to a field
 * before they type. The caller of OpenLogin owns the game and must dispose it.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.Social;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.SupportDesk;

namespace RoyalDraw.Tests.UI;

public sealed class TextFieldDialogTests
{
    /// <summary>
    /// The game has to be created first, since it supplies the DialogManager.Instance used next.
    /// Two frames are run so that the panel has settled, with its first field focused, before a
    /// test sends input.
    /// </summary>
    private static (SupportGame Game, FriendsLoginDialog Panel) OpenLogin()
    {
        var game = new SupportGame();
        var panel = DialogManager.Instance!.OpenCustomDialog<FriendsLoginDialog>()!;
        game.Game.Host.RunFrames(2);
        return (game, panel);
    }

    /// <summary>
    /// Control stays down around the whole key press, because the shortcut depends on it being held
    /// when the key arrives.
    /// </summary>
    private static void WithControl(SupportGame game, Key key)
    {
        var host = game.Game.Host;
        host.Press(Key.LeftControl);
        host.PressAndRelease(key);
        host.Release(Key.LeftControl);
    }

    [Fact]
    public void Tab_walks_the_login_fields_in_their_order_and_shift_tab_walks_back()
    {
        var (game, panel) = OpenLogin();
        // The game came out of a tuple, so this extra variable is what gets it disposed when the
        // test ends.
        using var _ = game;
        var host = game.Game.Host;
        var input = game.Game.World.Input;

        // The panel opens with the keyboard in the player name; a tap on the password and Shift+Tab go back to it.
        Assert.Same(panel.NameField, input.Focused);
        host.Tap(FriendsLoginDialogLayout.PasswordFieldName);
        Assert.Same(panel.PasswordField, input.Focused);
        host.Press(Key.LeftShift);
        host.PressAndRelease(Key.Tab);
        host.Release(Key.LeftShift);
        Assert.Same(panel.NameField, input.Focused);
        host.PressAndRelease(Key.Tab);
        Assert.Same(panel.PasswordField, input.Focused);
        host.PressAndRelease(Key.Tab);
        Assert.Same(panel.ServerField, input.Focused);
        host.PressAndRelease(Key.Tab);
        Assert.Same(panel.NameField, input.Focused);

        // Shift is held over two Tabs: the first wraps from the first field to the last, the
        // second goes on to the password.
        host.Press(Key.LeftShift);
        host.PressAndRelease(Key.Tab);
        Assert.Same(panel.ServerField, input.Focused);
        host.PressAndRelease(Key.Tab);
        Assert.Same(panel.PasswordField, input.Focused);
        host.Release(Key.LeftShift);

        // Typing goes where the focus went, not into the field tapped first.
        host.Type("pw");
        Assert.Equal(("", "pw"), (panel.NameField!.Text, panel.PasswordField!.Text));
    }

    [Fact]
    public void A_paste_into_the_player_name_is_cut_to_its_20_characters_on_one_line()
    {
        var (game, panel) = OpenLogin();
        using var _ = game;
        var host = game.Game.Host;
        game.Game.World.GetService<IClipboard>()!.SetText("Ann Lee\r\nof the very long surname");

        host.Tap(FriendsLoginDialogLayout.NameFieldName);
        WithControl(game, Key.V);
        // The line break is dropped without a space in its place, so "Ann Lee" (7) and "of the
        // very l" (13) join to make exactly 20 characters.
        Assert.Equal("Ann Leeof the very l", panel.NameField!.Text);
        Assert.Equal(20, panel.NameField.Caret);

        // A full field takes no more, and the text is never shrunk to make room.
        host.Type("x");
        Assert.Equal("Ann Leeof the very l", panel.NameField.Text);
        // The server field was left untouched, so its font size serves as the measure for a name
        // that was not shrunk.
        Assert.Equal(panel.NameField.TextLabel!.FontSize, panel.ServerField!.TextLabel!.FontSize);
    }

    [Fact]
    public void A_tap_on_the_text_puts_the_caret_in_the_gap_nearest_to_it()
    {
        var (game, panel) = OpenLogin();
        using var _ = game;
        var host = game.Game.Host;
        var name = panel.NameField!;
        name.Text = "Ann Lee";
        var label = name.TextLabel!.GameObject;
        var rect = label.LocalRect;
        // Measured with the label's own font size and weight, this is the distance from the left
        // edge to the gap after "Ann", which is caret position 3.
        var advance = game.Game.World.TextMeasurer.Measure("Ann", name.TextLabel.FontSize, name.TextLabel.Bold).X;

        // Just past "Ann", at the left edge, and beyond the end of the text.
        foreach (var (x, caret) in new[] { (rect.XMin + advance + 2f, 3), (rect.XMin + 1f, 0), (rect.XMax - 5f, 7) })
        {
            // The point is built in the label's local space and taken through world space to the
            // screen position that Tap expects.
            host.Tap(game.Game.World.Input.WorldToScreen(label.TransformPoint(new System.Numerics.Vector2(x, 0f))));
            Assert.Equal(caret, name.Caret);
        }

        // The last tap of the loop left the caret at 7, the end of "Ann Lee", so the mark is
        // appended. Reordering the taps would change this result.
        host.Type("!");
        Assert.Equal("Ann Lee!", name.Text);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_pause_and_stops_when_let_go()
    {
        var (game, panel) = OpenLogin();
        using var _ = game;
        var host = game.Game.Host;
        host.Tap(FriendsLoginDialogLayout.NameFieldName);
        host.Type("abcdefghij");

        host.Press(Key.Backspace);
        host.RunFor(0.4f);
        // After 0.4 seconds of holding, just the first press has acted: ten letters have become
        // nine.
        Assert.Equal("abcdefghi", panel.NameField!.Text);
        host.RunFor(0.3f);
        // Repeating has begun, and 0.3 seconds more should remove three to six of the nine
        // letters. The range leaves room for how the repeats fall on frames.
        Assert.InRange(panel.NameField.Text.Length, 3, 6);
        host.Release(Key.Backspace);
        var left = panel.NameField.Text;
        host.RunFor(0.5f);
        Assert.Equal(left, panel.NameField.Text);
    }

    [Fact]
    public void The_password_shows_stars_and_is_never_copied()
    {
        var (game, panel) = OpenLogin();
        using var _ = game;
        var clipboard = game.Game.World.GetService<IClipboard>()!;
        clipboard.SetText("before");

        game.Game.Host.Tap(FriendsLoginDialogLayout.PasswordFieldName);
        game.Game.Host.Type("secret12");
        // The field has the focus and Control+C is sent to it, yet the clipboard must keep
        // "before". The eight typed characters show as eight stars.
        WithControl(game, Key.C);

        Assert.Equal("********", panel.PasswordField!.TextLabel!.Text);
        Assert.Equal("before", clipboard.GetText());
    }

    [Fact]
    public void The_placeholder_shows_until_typing_starts_and_the_caret_blinks_on_a_stopped_clock()
    {
        var (game, panel) = OpenLogin();
        using var _ = game;
        var host = game.Game.Host;
        var name = panel.NameField!;
        Assert.True(name.PlaceholderLabel!.GameObject.ActiveSelf);
        Assert.Equal("Your name", name.PlaceholderLabel.Text);
        Assert.Equal("", name.TextLabel!.Text);
        // The lower alpha makes the placeholder fainter than typed text.
        Assert.True(name.PlaceholderLabel.Color.A < name.TextLabel.Color.A);

        host.Tap(FriendsLoginDialogLayout.NameFieldName);
        host.Type("A");
        Assert.False(name.PlaceholderLabel.GameObject.ActiveSelf);
        Assert.Equal("A", name.TextLabel.Text);

        // The panel stops the game clock; the caret still blinks.
        Assert.Equal(0f, game.Game.World.Time.TimeScale);
        var caret = name.CaretBar!;
        // Ninety frames are sampled and the set must end up with both states. Order puts false
        // before true, so the reversed sequence is true, false whichever was seen first.
        var seen = new HashSet<bool>();
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            seen.Add(caret.ActiveSelf);
        }

        Assert.Equal([true, false], seen.Order().Reverse());
    }

    [Fact]
    public void Enter_in_the_summary_sends_the_report_and_in_the_description_starts_a_new_line()
    {
        var game = new SupportGame();
        using var _ = game;
        var reports = new ScriptedBugReports();
        // The scripted service is registered before the dialog opens, so that the dialog's reports
        // go to it and can be inspected.
        game.Game.World.SetService<Game.Services.IBugReportService>(reports);
        var dialog = SupportButton.OpenBugReport()!;
        var host = game.Game.Host;
        host.RunFrames(2);
        reports.Answer();
        Assert.Same(dialog.SummaryInput, game.Game.World.Input.Focused);

        host.Tap(BugReportDialogLayout.DescriptionName);
        host.Type("Table stuck");
        host.PressAndRelease(Key.Enter);
        host.Type("after a draw");
        // Enter in the description adds the \n checked below and must not send anything.
        Assert.Empty(reports.Sent);
        Assert.Equal("Table stuck\nafter a draw", dialog.DescriptionInput!.Text);

        // Shift+Tab leads from the description back to the summary, where Enter sends. The report
        // must carry the text of both fields, with the line break intact.
        host.Press(Key.LeftShift);
        host.PressAndRelease(Key.Tab);
        host.Release(Key.LeftShift);
        host.Type("Cards vanished");
        host.PressAndRelease(Key.Enter);

        var report = Assert.Single(reports.Sent);
        Assert.Equal("Cards vanished", report.Summary);
        Assert.Equal("Table stuck\nafter a draw", report.Fields.First(f => f.Key == "Description").Value);
    }
}
