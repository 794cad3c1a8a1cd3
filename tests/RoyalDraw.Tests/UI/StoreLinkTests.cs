/*
 * Checks how store, review and cross-promotion links are put together from the edition settings
 * and the build's identifiers, and which addresses the desktop opener accepts and how it starts a
 * program for them. The link tests go through static state: the constructor installs a recording
 * opener, parsed settings and build facts anew for each test, so nothing is really opened. The
 * opener tests build their own DesktopUrlOpener with a substitute for starting a process. Refusals
 * and failures are read from the host's log.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class StoreLinkTests : IDisposable
{
    /// <summary>
    /// Each link is a prefix from here followed by an identifier, and the review link also has a
    /// suffix. The example hosts differ, so a link made from the wrong prefix shows up in the
    /// comparison.
    /// </summary>
    private const string Settings = """
        {
          "AppleID": "1234567890",
          "WindowsID": "9nblggh4r2r6",
          "AndroidStoreLinkPrefix": "https://store.example.com/details?id=",
          "IOSStoreLinkPrefix": "https://apps.example.com/app/id",
          "IOSReviewLinkPrefix": "https://apps.example.com/review/id",
          "IOSReviewLinkSuffix": "?action=write-review",
          "WindowsStoreLinkPrefix": "https://win.example.com/detail/"
        }
        """;

    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlOpener _opener = new();

    public StoreLinkTests()
    {
        UrlOpening.Install(_opener);
        Utility.Settings = EditionSettings.Parse(Settings);

        // The main scene keeps the application's facts in the world's services; this bare world is given them here.
        _host.World.SetService<IAppFacts>(new ApplicationFacts());
        // This runs after the application facts are registered, since it writes to
        // ApplicationState.Current. Tests that need other identifiers call it again.
        SetBuild("com.royaldraw.poker", "57");
    }

    public void Dispose() => _host.Dispose();

    private static void SetBuild(string bundleId, string buildNumber)
    {
        ApplicationState.Current.BundleId = bundleId;
        ApplicationState.Current.BuildNumber = buildNumber;
    }

    [Fact]
    public void TheLinksAreMadeFromTheSettingsAndTheBuild()
    {
        Assert.Equal("https://store.example.com/details?id=com.royaldraw.poker", Utility.GetStorePageLink());
        Assert.Equal(Utility.GetStorePageLink(), Utility.GetStoreUrl());
        Assert.Equal("https://store.example.com/details?id=com.other.game", Utility.MakeStorePageLinkWith("com.other.game"));
        Assert.Equal("https://apps.example.com/app/id1234567890", Utility.GetAppPageLink());
        Assert.True(_host.LogCapture.Contains("the app store URL is https://apps.example.com/app/id1234567890"));
        Assert.Equal("https://win.example.com/detail/9nblggh4r2r6", Utility.GetStoreLinkWindows());

        Utility.OpenRatePage();
        Utility.OpenReviewPage();
        Utility.OpenStoreLinkWindows();
        Utility.OpenCrossPromoAppPage("555");
        Utility.OpenStorePageOf("com.other.game");

        // The list holds exactly the five Open calls in their order, which also shows that the Get
        // and Make calls above opened nothing.
        Assert.Equal(
        [
            "https://store.example.com/details?id=com.royaldraw.poker",
            "https://apps.example.com/review/id1234567890?action=write-review",
            "https://win.example.com/detail/9nblggh4r2r6",
            "https://apps.example.com/app/id555",
            "https://store.example.com/details?id=com.other.game",
        ], _opener.Opened);
        Assert.True(_host.LogCapture.Contains("Try to open URL https://apps.example.com/review/id1234567890?action=write-review"));
    }

    [Fact]
    public void TheCrossPromotionLinkCarriesTheReferrerOfThisBuild()
    {
        Utility.OpenCrossPromoStorePage("com.other.game");

        // The whole referrer value is percent-encoded, with = as %3D and & as %26, so its utm
        // pairs travel as one query parameter. The bundle identifier becomes the source and the
        // build number 57 the campaign.
        Assert.Equal(
            "https://store.example.com/details?id=com.other.game&referrer=utm_source%3Dcom.royaldraw.poker%26utm_medium%3Dxpromo%26utm_content%3Dlobby%26utm_campaign%3D57",
            Assert.Single(_opener.Opened));
    }

    [Fact]
    public void IdentifiersCannotBreakOutOfTheirPlaceInTheLink()
    {
        // These values contain characters with a meaning in an address. In the links & must come
        // out as %26, = as %3D, the space as %20 and # as %23, so they start no new parameter or
        // fragment.
        SetBuild("com.x&evil=1", "57 #frag");

        Assert.Equal("https://store.example.com/details?id=a%26b%3Dc", Utility.MakeStorePageLinkWith("a&b=c"));
        Assert.EndsWith("utm_source%3Dcom.x%26evil%3D1%26utm_medium%3Dxpromo%26utm_content%3Dlobby%26utm_campaign%3D57%20%23frag", Utility.CrossPromoStorePageLink("p"));
    }

    [Fact]
    public void WithoutAnIdentifierNoStoreLinkIsOpened()
    {
        // With an empty bundle identifier, or an empty target for the promotion, a link would end
        // at its prefix, so the call logs the lack and opens nothing.
        SetBuild(string.Empty, string.Empty);

        Utility.OpenRatePage();
        Utility.OpenCrossPromoStorePage(string.Empty);

        Assert.Empty(_opener.Opened);
        Assert.True(_host.LogCapture.Contains("has no application identifier"));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c&d=e", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@royaldraw.example?subject=Help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ms-windows-store://pdp/?productid=1", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void TheDesktopOpenerTakesWebAndMailAddressesOnly(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        // The delegate records the start request and reports success without running a program.
        // The platform is fixed, so the result does not depend on the machine running the test.
        var opener = new DesktopUrlOpener(info => { started.Add(info); return true; }, OSPlatform.Linux);

        Assert.Equal(opened, opener.Open(url));
        // A refused address must be stopped before the start delegate is called, not merely
        // answered with false.
        Assert.Equal(opened ? 1 : 0, started.Count);
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public void TheAddressGoesToTheOpenerAsItsOnlyArgumentWithoutAShell(string platform, string program)
    {
        const string url = "https://store.example.com/details?id=a&referrer=b%3Dc";
        // The platform comes in as a string because attribute arguments must be constants, which
        // OSPlatform values are not.
        var info = DesktopUrlOpener.CommandFor(url, OSPlatform.Create(platform));

        Assert.Equal(program, info.FileName);
        // As a single list entry with no shell, the address keeps its & and % characters
        // literally. Arguments must stay empty because a process start refuses to have both it and
        // ArgumentList filled.
        Assert.Equal([url], info.ArgumentList);
        Assert.False(info.UseShellExecute);
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedNotThrown()
    {
        // Process.Start throws this exception type when the program cannot be found. Open has to
        // turn it into a false result and a log entry.
        var opener = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception("no xdg-open"), OSPlatform.Linux);

        Assert.False(opener.Open("https://example.com"));
        Assert.True(_host.LogCapture.Contains("could not be opened"));
    }
}
