/*
 * Turns ids into text and back, accepting a single spelling for each id.
 */
using System.Globalization;

namespace RoyalDraw.FriendsServer;

/// <summary>Player and request identifiers: positive 64-bit numbers written in decimal digits, nothing else.</summary>
public static class Ids
{
    /// <summary>
    /// long.MaxValue, 9223372036854775807, has 19 digits.
    /// </summary>
    public const int MaxLength = 19;

    /// <summary>
    /// "42" passes, while "042", "+42" and " 42" do not.
    /// </summary>
    public static bool TryParse(string? text, out long id)
    {
        id = 0;
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength || text[0] == '0')
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        // Catches 19-digit numbers above long.MaxValue, which pass the length check.
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id > 0;
    }

    public static string Text(long id) => id.ToString(CultureInfo.InvariantCulture);
}
