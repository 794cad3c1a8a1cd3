/*
 * Checks the mailto addresses that SupportMail builds for help requests and rating feedback, and
 * what the player sees when no program opens them. Most tests call the builders directly with
 * fixed facts and decode the result to compare the plain text. The last one boots a SupportGame,
 * because the fallback dialog needs the support manager and the dialogs.
 */
using RoyalDraw.Game.Services;
using RoyalDraw.Game.Support;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.SupportDesk;

public sealed class SupportMailTests
{
    /// <summary>
    /// The user id is empty here, so the help mail is expected to keep its "User ID: " line with
    /// nothing after it.
    /// </summary>
    private static readonly MailFacts Facts = new("com.royaldraw.desktop", "1.4", "57", "LinuxPlayer", string.Empty, "Desktop X64", "Linux 6.1", 3, 2, false, 120);

    private static string Decode(string escaped) => Uri.UnescapeDataString(escaped);

    /// <summary>
    /// In a mailto address &amp; starts a new field, and some programs read + as a space, so both
    /// must be escaped when they come from typed text. The letter é becomes two escapes because it
    /// takes two bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("x&cc=evil@example.com", "x%26cc%3Devil%40example.com")]
    [InlineData("é", "%C3%A9")]
    public void Escaping_sends_spaces_as_percent_20_and_escapes_every_mail_character(string text, string escaped)
    {
        Assert.Equal(escaped, SupportMail.MyEscapeUrl(text));
    }

    [Fact]
    public void The_support_mail_carries_the_summary_and_the_player_facts_in_order()
    {
        var address = SupportMail.SupportAddress("support@royaldraw.example", "It froze", "Table stuck", Facts);

        Assert.StartsWith("mailto:support@royaldraw.example?subject=Help%20Request%3A%20Table%20stuck&body=", address, StringComparison.Ordinal);
        Assert.DoesNotContain("+", address, StringComparison.Ordinal);
        Assert.True(DesktopUrlOpener.IsOpenable(address));
        // The 6 skips the length of "&body=", leaving only the escaped body.
        var body = Decode(address[(address.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        // The version line joins version and build number, 1.4 and 57, into 1.4.57.
        Assert.Equal(
            "I need help with the following issue: \n\nIt froze \r\n\nBundle: com.royaldraw.desktop\nVersion: 1.4.57\nPlatform: LinuxPlayer\nUser ID: \n"
            + "Device Model: Desktop X64\nOperating System: Linux 6.1\nSession: 3\nDay: 2\nMisc: False\nXP: 120",
            body);
    }

    [Fact]
    public void Typed_text_can_add_no_recipient_or_header_and_is_capped()
    {
        // The second argument goes into the body and the third into the subject, so each part is
        // tried with its own extra fields and with text over its limit.
        var address = SupportMail.SupportAddress("support@royaldraw.example", new string('s', 5000) + "&to=x@y.z", "?cc=x@y.z&bcc=" + new string('t', 5000), Facts);

        // Two pieces mean exactly one separator: one ? before the fields and one & before the
        // body. An unescaped character from the typed text would add a piece.
        Assert.Equal(2, address.Split('?').Length);
        Assert.Equal(2, address.Split('&').Length);
        var subject = Decode(address.Split('&')[0].Split("subject=")[1]);
        // The limit covers only the typed text; the fixed prefix is added on top of it.
        Assert.Equal(SupportMail.HelpRequestPrefix.Length + SupportMail.MaxSubjectTextLength, subject.Length);
        // The &to= comes after 5000 letters, so the cut removes it from the body altogether and it
        // is missing even after decoding.
        Assert.DoesNotContain("&to=", Decode(address), StringComparison.Ordinal);
    }

    [Fact]
    public void The_rating_feedback_mail_has_its_subject_and_body()
    {
        // Only the user id differs from the shared facts, to show a filled-in line.
        var address = SupportMail.RatingFeedbackAddress("support@royaldraw.example", Facts with { UserId = "u-1" });

        Assert.StartsWith("mailto:support@royaldraw.example?subject=Rating%20Feedback&body=", address, StringComparison.Ordinal);
        Assert.Equal(
            "Here are some suggestions for the game: \n\n [Type details here] \r\n\nBundle: com.royaldraw.desktop\nBuild Number: 57\nPlatform: LinuxPlayer\nUser ID: u-1\n"
            + "Device Model: Desktop X64\nOperating System: Linux 6.1",
            Decode(address.Split("&body=")[1]));
    }

    [Fact]
    public void Without_a_working_opener_the_player_is_shown_the_support_address()
    {
        using var game = new SupportGame();
        game.Opener.Works = false;
        game.Support.SendSupportEmail("It froze", "Table stuck");

        // The opener records the address before it answers false, so a failed attempt is still
        // seen, and it must be the only one.
        var opened = Assert.Single(game.Opener.Opened);
        Assert.Contains("subject=Help%20Request%3A%20Table%20stuck", opened, StringComparison.Ordinal);
        var message = Assert.Single(game.Open<AwardMessageDialog>());
        Assert.Equal("WRITE TO SUPPORT", message.TitleLabel!.Text);
        Assert.Equal(AddressOpening.NoMailProgramText.TrimEnd(), message.SummaryLabel!.Text);
        // The dialog must offer the bare support address, not the long mailto text.
        Assert.Equal(game.Support.Email, Assert.IsType<AddressDialog>(message).Address);
    }
}
