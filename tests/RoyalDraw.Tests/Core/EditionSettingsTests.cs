/*
 * Checks how EditionSettings.Parse turns JSON text into settings and what it logs when something
 * is wrong. Most tests take the valid Good document, change or remove members through a JsonNode,
 * parse the result and then look at both the settings and the captured log. A single bad value
 * must fall back alone with one message, while text that is unusable as a whole falls back
 * everywhere with one error. The shipped settings are read from the assembly's embedded resource
 * and compared with the constants the game uses. Log.BeginCapture has to come before Parse,
 * because the capture is where the messages are looked for.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Tests.Core;

public sealed class EditionSettingsTests
{
    /// <summary>
    /// Its thresholds, 6 and 2, differ from the built-in 4 and 3, and its store prefixes use
    /// example hosts, so a fallback can be told from a value that was read. Parsing it unchanged
    /// must log nothing; otherwise the tests that expect exactly one message after one change would
    /// fail.
    /// </summary>
    private const string Good = """
        {
          "AttributionServiceKey": "Abcdefghij0123456789XY",
          "AdMediationAppKey": "1a2b3c4d",
          "AppleID": "1234567890",
          "WindowsID": "9nblggh4r2r6",
          "SupportEmail": "help@example.com",
          "JokersWildBundleId": "com.example.jokers",
          "BetaBundleId": "com.example.beta",
          "MIN_AD_SESSION_COUNT": 6,
          "MIN_AD_DAY_COUNT": 2,
          "AndroidStoreLinkPrefix": "https://store.example.com/details?id=",
          "IOSStoreLinkPrefix": "https://apps.example.com/app/id",
          "IOSReviewLinkPrefix": "https://apps.example.com/review/id",
          "IOSReviewLinkSuffix": "?action=write-review",
          "WindowsStoreLinkPrefix": "https://win.example.com/detail/"
        }
        """;

    [Fact]
    public void TheShippedFileIsReadWithoutComplaint()
    {
        var text = ReadShippedText();
        using var cap = Log.BeginCapture();
        var parsed = EditionSettings.Parse(text);

        Assert.Empty(cap.Entries);
        // The same text is read a second time without EditionSettings, so expected values come
        // from the JSON itself and no shipped key has to be written into the test.
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        Assert.Equal(root.GetProperty("AdMediationAppKey").GetString(), parsed.AdMediationAppKey);
        Assert.Equal(root.GetProperty("SupportEmail").GetString(), parsed.SupportEmail);
        Assert.Equal(root.GetProperty("MIN_AD_SESSION_COUNT").GetInt32(), parsed.MinAdSessionCount);

        // The constants the game reads come from the same file.
        Assert.Equal(parsed.AttributionServiceKey, DefaultAppSpecificConstants.AttributionServiceKey);
        Assert.Equal(parsed.AdMediationAppKey, AppSpecificConstants.AdMediationAppKey);
        Assert.Equal(parsed.AppleID, AppSpecificConstants.AppleID);
        Assert.Equal(parsed.WindowsID, AppSpecificConstants.WindowsID);
        // The thresholds are pinned as numbers here, so changing what these constants yield means
        // changing this test too.
        Assert.Equal(4, AppSpecificConstants.MinAdSessionCount);
        Assert.Equal(3, AppSpecificConstants.MinAdDayCount);
    }

    [Fact]
    public void GoodSettingsAreTakenAsWritten()
    {
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(Good);

        Assert.Empty(cap.Entries);
        Assert.Equal("Abcdefghij0123456789XY", s.AttributionServiceKey);
        Assert.Equal("1a2b3c4d", s.AdMediationAppKey);
        Assert.Equal("1234567890", s.AppleID);
        Assert.Equal("9nblggh4r2r6", s.WindowsID);
        Assert.Equal("help@example.com", s.SupportEmail);
        Assert.Equal(6, s.MinAdSessionCount);
        Assert.Equal(2, s.MinAdDayCount);
        Assert.True(s.IsJokersWildEdition("com.example.jokers"));
        Assert.False(s.IsJokersWildEdition("com.example.beta"));
        Assert.True(s.IsBetaEdition("com.example.beta"));
        Assert.Equal("https://store.example.com/details?id=", s.AndroidStoreLinkPrefix);
        Assert.Equal("https://apps.example.com/review/id", s.IOSReviewLinkPrefix);
        Assert.Equal("?action=write-review", s.IOSReviewLinkSuffix);
    }

    /// <summary>
    /// Each bad value is JSON text, so the inner quotes make it a string and the bare 7 a number.
    /// The rows cover an http, a file and a custom scheme, a space inside a prefix, a suffix with
    /// spaces and ampersands, and a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("AndroidStoreLinkPrefix", "\"http://store.example.com/details?id=\"", "https://play.google.com/store/apps/details?id=")]
    [InlineData("AndroidStoreLinkPrefix", "\"file:///etc/passwd?\"", "https://play.google.com/store/apps/details?id=")]
    [InlineData("IOSStoreLinkPrefix", "\"https://apps.example.com/app id\"", "https://apps.apple.com/app/id")]
    [InlineData("WindowsStoreLinkPrefix", "\"ms-windows-store://pdp/?productid=\"", "https://apps.microsoft.com/detail/")]
    [InlineData("IOSReviewLinkSuffix", "\"?a=1 && calc\"", "?action=write-review")]
    [InlineData("IOSReviewLinkSuffix", "7", "?action=write-review")]
    public void AStoreLinkThatIsNoPlainHttpsPartFallsBackToThePublicStore(string name, string badValue, string fallback)
    {
        var node = JsonNode.Parse(Good)!.AsObject();
        node[name] = JsonNode.Parse(badValue);
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(node.ToJsonString());

        // Assert.Single fails unless exactly one message was logged, and returns it for the name
        // check. For the suffix rows this matters most, since Good's suffix equals the fallback
        // and the value alone would not show that the bad one was refused.
        Assert.Contains("The edition setting " + name, Assert.Single(cap.Messages));
        var value = name switch
        {
            "AndroidStoreLinkPrefix" => s.AndroidStoreLinkPrefix,
            "IOSStoreLinkPrefix" => s.IOSStoreLinkPrefix,
            "WindowsStoreLinkPrefix" => s.WindowsStoreLinkPrefix,
            _ => s.IOSReviewLinkSuffix,
        };
        Assert.Equal(fallback, value);
        // The review prefix was not altered in any row, so it must keep Good's host and not move
        // to the public store along with its neighbour.
        Assert.Equal("https://apps.example.com/review/id", s.IOSReviewLinkPrefix);
    }

    /// <summary>
    /// The rows are a cut-off object, text that is not JSON, valid JSON whose root is an array,
    /// empty text, and an object that names the same key twice. The repeated key rejects the whole
    /// document; neither of its two values is picked.
    /// </summary>
    [Theory]
    [InlineData("{ \"AdMediationAppKey\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{ \"AdMediationAppKey\": \"1a2b3c4d\", \"AdMediationAppKey\": \"1a2b3c4e\" }")]
    public void ADamagedFileFallsBackEverywhere(string text)
    {
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(text);

        // One error stands for the whole document; there is no further message for each setting
        // that falls back.
        Assert.Equal(1, cap.Count(LogLevel.Error));
        Assert.Contains("falls back", cap.Messages.Single());
        // The searched text is the part shared by 1a2b3c4d and 1a2b3c4e, so finding either key in
        // the message fails the test.
        Assert.DoesNotContain("1a2b3c4", cap.Messages.Single());
        Assert.Equal(string.Empty, s.AdMediationAppKey);
        Assert.Equal(string.Empty, s.SupportEmail);
        Assert.Equal(DefaultAppSpecificConstants.MinAdSessionCount, s.MinAdSessionCount);
        Assert.Equal(DefaultAppSpecificConstants.MinAdDayCount, s.MinAdDayCount);

        // With no edition identifiers known, no build counts as the beta or jokers-wild edition.
        Assert.False(s.IsBetaEdition(string.Empty));
        // A rejected identifier reads back as an empty string, so a plain equality test would
        // answer true here; the edition checks must refuse that match.
        Assert.False(s.IsJokersWildEdition(string.Empty));
    }

    /// <summary>
    /// The flag marks settings whose value must stay out of the log. Several rows break just one
    /// rule: Abcdefghij0123456789X! has the 22 characters of the good key but ends in a mark,
    /// 1a2b3c4g only swaps the final d for g, and 12345678 is a number, not a string.
    /// </summary>
    [Theory]
    [InlineData("AttributionServiceKey", "\"tooShort1\"", true)]
    [InlineData("AttributionServiceKey", "\"Abcdefghij0123456789X!\"", true)]
    [InlineData("AdMediationAppKey", "\"1a2b3c4g\"", true)]
    [InlineData("AdMediationAppKey", "12345678", true)]
    [InlineData("AppleID", "\"12a45\"", false)]
    [InlineData("WindowsID", "\"9NBLGGH4R2R6\"", false)]
    [InlineData("SupportEmail", "\"help@example.com?cc=all@example.com\"", false)]
    [InlineData("SupportEmail", "\"help at example\"", false)]
    [InlineData("BetaBundleId", "\"\"", false)]
    [InlineData("JokersWildBundleId", "\"jokers wild\"", false)]
    public void ABadStringFallsBackAloneAndAKeyIsNeverLogged(string name, string badValue, bool secret)
    {
        var node = JsonNode.Parse(Good)!.AsObject();
        node[name] = JsonNode.Parse(badValue);
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(node.ToJsonString());

        var message = Assert.Single(cap.Messages);
        Assert.Contains("The edition setting " + name, message);
        // Keys, identifiers and the address have no built-in substitute, so they fall back to
        // empty, unlike store links and thresholds.
        Assert.Equal(string.Empty, ValueOf(s, name));
        // Removing the JSON quotes leaves the text as it would appear in a message; the bare
        // number has none to remove.
        var raw = badValue.Trim('"');
        if (secret)
        {
            Assert.DoesNotContain(raw, message);
        }
        else
        {
            // A value that is not secret is repeated in the message, so whoever reads the log can
            // see what was refused.
            Assert.Contains(raw, message);
        }

        // The other settings are untouched.
        Assert.Equal(name == "AppleID" ? string.Empty : "1234567890", s.AppleID);
        Assert.Equal(6, s.MinAdSessionCount);
    }

    /// <summary>
    /// The rows are a negative number, a fraction, a number written as a string, and 99999999999,
    /// which is beyond the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("2.5")]
    [InlineData("\"4\"")]
    [InlineData("99999999999")]
    public void ABadThresholdFallsBackToTheBuiltInValue(string badValue)
    {
        var node = JsonNode.Parse(Good)!.AsObject();
        node["MIN_AD_DAY_COUNT"] = JsonNode.Parse(badValue);
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(node.ToJsonString());

        Assert.Contains("The edition setting MIN_AD_DAY_COUNT", Assert.Single(cap.Messages));
        // Good holds 2 here, so 3 can only be the built-in value; the session threshold keeps its
        // 6.
        Assert.Equal(3, s.MinAdDayCount);
        Assert.Equal(6, s.MinAdSessionCount);
    }

    [Fact]
    public void MissingSettingsAreNamedAndUnknownOnesWarned()
    {
        var node = JsonNode.Parse(Good)!.AsObject();
        node.Remove("SupportEmail");
        node.Remove("MIN_AD_SESSION_COUNT");
        // The misspelled name gives a warning of its own and does not stand in for SupportEmail,
        // which is still reported missing.
        node["SuportEmail"] = "typo@example.com";
        using var cap = Log.BeginCapture();
        var s = EditionSettings.Parse(node.ToJsonString());

        // Two removed settings give two errors, and the one unknown name gives the single warning.
        Assert.Equal(2, cap.Count(LogLevel.Error));
        Assert.True(cap.Contains("The edition setting SupportEmail is missing"));
        // For a threshold the message also states the number used in its place.
        Assert.True(cap.Contains("The edition setting MIN_AD_SESSION_COUNT is missing; 4 is used."));
        Assert.Equal(1, cap.Count(LogLevel.Warning));
        Assert.True(cap.Contains("SuportEmail is not known"));
        Assert.Equal(string.Empty, s.SupportEmail);
        Assert.Equal(4, s.MinAdSessionCount);
    }

    /// <summary>
    /// Covers just the string settings named in the bad-string rows; a row with another name throws
    /// until an arm is added for it.
    /// </summary>
    private static string ValueOf(EditionSettings s, string name) => name switch
    {
        "AttributionServiceKey" => s.AttributionServiceKey,
        "AdMediationAppKey" => s.AdMediationAppKey,
        "AppleID" => s.AppleID,
        "WindowsID" => s.WindowsID,
        "SupportEmail" => s.SupportEmail,
        "JokersWildBundleId" => s.JokersWildBundleId,
        "BetaBundleId" => s.BetaBundleId,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static string ReadShippedText()
    {
        // GetManifestResourceStream returns null when the assembly has no resource of that name,
        // which the next check turns into a clear failure.
        using var stream = typeof(EditionSettings).Assembly.GetManifestResourceStream(EditionSettings.ResourceName);
        Assert.NotNull(stream);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
