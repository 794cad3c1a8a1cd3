/*
 * Checks TextWrapper.Wrap against a table of texts, widths and expected lines. Measure gives each
 * character 10 units, so the breaks can be counted by hand.
 */
using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.Rendering;

public sealed class TextWrapperTests
{
    /// <summary>Every character is 10 units wide, so a width of 100 holds ten characters.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// "one two three" would need 130 units, so at 100 the break falls after "two". An overlong
    /// word stays whole on its own line, width 0 breaks only at newlines, and a trailing newline
    /// yields a last empty line.
    /// </summary>
    [Theory]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("one two three four", 100f, new[] { "one two", "three four" })]
    [InlineData("exactly ten", 110f, new[] { "exactly ten" })]
    [InlineData("a verylongwordindeed b", 100f, new[] { "a", "verylongwordindeed", "b" })]
    [InlineData("first\nsecond line here", 100f, new[] { "first", "second", "line here" })]
    [InlineData("keeps  one line\nunless broken", 0f, new[] { "keeps  one line", "unless broken" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("ends\n", 100f, new[] { "ends", "" })]
    public void Lines_break_at_newlines_and_at_spaces_past_the_width(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        TextWrapper.Wrap(text, width, Measure, lines);
        Assert.Equal(expected, lines);
    }
}
