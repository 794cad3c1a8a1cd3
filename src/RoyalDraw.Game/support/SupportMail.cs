using System.Net;
using System.Text;

namespace RoyalDraw.Game.Support;

/// <summary>
/// Composes the mailto addresses of the support mail and the rating feedback. Every part is escaped, so typed
/// text can never add a header or a recipient, and the typed parts are capped so the address stays short enough
/// for any mail program.
/// </summary>
public static class SupportMail
{
    public const string HelpRequestPrefix = "Help Request: ";
    public const string RatingFeedbackSubject = "Rating Feedback";

    /// <summary>Characters of the typed summary put in the mail at most.</summary>
    public const int MaxBodyTextLength = 500;

    /// <summary>Characters of the typed description put in the subject at most.</summary>
    public const int MaxSubjectTextLength = 100;

    /// <summary>Form escaping with its "+" for a space turned into "%20", which every mail program reads as a space.</summary>
    public static string MyEscapeUrl(string? text) => WebUtility.UrlEncode(text ?? string.Empty).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The support mail: the player's summary first, then the facts support needs to find the player.</summary>
    public static string SupportAddress(string email, string? reportBody, string? title, MailFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        var subject = MyEscapeUrl(HelpRequestPrefix + Capped(title, MaxSubjectTextLength));
        var body = new StringBuilder()
            .Append("I need help with the following issue: \n\n").Append(Capped(reportBody, MaxBodyTextLength))
            .Append(" \r\n\nBundle: ").Append(facts.BundleId)
            .Append("\nVersion: ").Append(facts.Version).Append('.').Append(facts.BuildNumber)
            .Append("\nPlatform: ").Append(facts.Platform)
            .Append("\nUser ID: ").Append(facts.UserId)
            .Append("\nDevice Model: ").Append(facts.DeviceModel)
            .Append("\nOperating System: ").Append(facts.OperatingSystem)
            .Append("\nSession: ").Append(facts.SessionText)
            .Append("\nDay: ").Append(facts.DayText)
            .Append("\nMisc: ").Append(facts.PayerText)
            .Append("\nXP: ").Append(facts.XpText);
        return Address(email, subject, body.ToString());
    }

    /// <summary>The rating feedback mail of a player who gave fewer than five stars.</summary>
    public static string RatingFeedbackAddress(string email, MailFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        var body = new StringBuilder()
            .Append("Here are some suggestions for the game: \n\n [Type details here] \r\n\nBundle: ").Append(facts.BundleId)
            .Append("\nBuild Number: ").Append(facts.BuildNumber)
            .Append("\nPlatform: ").Append(facts.Platform)
            .Append("\nUser ID: ").Append(facts.UserId)
            .Append("\nDevice Model: ").Append(facts.DeviceModel)
            .Append("\nOperating System: ").Append(facts.OperatingSystem);
        return Address(email, MyEscapeUrl(RatingFeedbackSubject), body.ToString());
    }

    // The address comes from the edition settings, which allow only a plain address; it is escaped all the same.
    private static string Address(string email, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(email ?? string.Empty).Replace("%40", "@", StringComparison.Ordinal) + "?subject=" + subject + "&body=" + MyEscapeUrl(body);

    private static string Capped(string? text, int length)
    {
        text ??= string.Empty;
        if (text.Length <= length)
        {
            return text;
        }

        return text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }
}
