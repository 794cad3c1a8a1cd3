/*
 * Checks the order in which FontLocator picks the bold and regular font files: the user's setting,
 * then fontconfig's answer, then the known paths. Locator replaces the disk and fc-match with a
 * list and a delegate, so the results do not depend on the fonts installed on the machine.
 */
using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.Rendering;

public sealed class FontLocatorTests
{
    private const string Bold = "/fonts/DejaVuSans-Bold.ttf";
    private const string Regular = "/fonts/DejaVuSans.ttf";
    private const string KnownBold = "/usr/share/fonts/LiberationSans-Bold.ttf";
    private const string KnownRegular = "/usr/share/fonts/LiberationSans-Regular.ttf";

    /// <summary>
    /// An answer from fontconfig counts only if it is a usable font that exists; otherwise the
    /// known path is tried. When one face is still missing, the other stands in for it, as in the
    /// last case, where Bold serves for both.
    /// </summary>
    public static TheoryData<string, string[], string?, string?, string, string> Cases => new()
    {
        // case, files that exist, what fc-match answers for bold, for regular, expected bold, expected regular
        { "fontconfig answers", [Bold, Regular, KnownBold, KnownRegular], Bold, Regular, Bold, Regular },
        { "no fontconfig", [KnownBold, KnownRegular], null, null, KnownBold, KnownRegular },
        { "fontconfig names a bitmap font", [KnownBold, KnownRegular, "/fonts/fixed.pcf.gz"], "/fonts/fixed.pcf.gz", "/fonts/fixed.pcf.gz", KnownBold, KnownRegular },
        { "fontconfig names a missing file", [KnownBold, KnownRegular], Bold, Regular, KnownBold, KnownRegular },
        { "only a regular face", [KnownRegular], null, null, KnownRegular, KnownRegular },
        { "only a bold face", [Bold], Bold, null, Bold, Bold },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fonts_come_from_fontconfig_then_from_known_paths(string name, string[] existing, string? fcBold, string? fcRegular, string bold, string regular)
    {
        // The bold query is told from the regular one by the ending of its pattern.
        var locator = Locator(existing, pattern => pattern.EndsWith(":bold", StringComparison.Ordinal) ? fcBold : fcRegular);
        // Compared inside Assert.True so that a failure prints the name of the case.
        Assert.True(locator.Locate(null) == new FontFiles(bold, regular), name);
    }

    [Fact]
    public void The_font_setting_wins_over_everything()
    {
        var locator = Locator([Bold, Regular, "/home/me/Comic.ttf"], _ => Bold);
        Assert.Equal(new FontFiles("/home/me/Comic.ttf", "/home/me/Comic.ttf"), locator.Locate("/home/me/Comic.ttf"));
    }

    [Fact]
    public void A_missing_font_setting_is_named_in_the_error()
    {
        // Good fonts are on offer here, so the throw shows that a wrong setting is reported and
        // not silently replaced.
        var locator = Locator([Bold, Regular], _ => Bold);
        var ex = Assert.Throws<FontNotFoundException>(() => locator.Locate("/nowhere/font.ttf"));
        Assert.Contains("/nowhere/font.ttf", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_any_font_the_error_tells_how_to_give_one()
    {
        var locator = Locator([], _ => null);
        var ex = Assert.Throws<FontNotFoundException>(() => locator.Locate(null));
        Assert.Contains("--font PATH", ex.Message, StringComparison.Ordinal);
    }

    private static FontLocator Locator(string[] existing, Func<string, string?> fcMatch) =>
        new(existing.Contains, fcMatch, [KnownBold], [KnownRegular]);
}
