/*
 * Checks the geometry of an input field, that is wrapping, scrolling and caret placement by tap,
 * with a made-up text measure in place of a font.
 */
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class FieldLayoutTests
{
    /// <summary>Every character ten units wide, so widths read as character counts.</summary>
    private static float Measure(string text) => text.Length * 10f;

    [Theory]
    [InlineData("one two three", 80f, new[] { "one two ", "three" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("ab\n\ncd", 80f, new[] { "ab", "", "cd" })]
    [InlineData("", 80f, new[] { "" })]
    public void Text_wraps_after_the_last_space_that_fits_and_inside_a_long_word(string text, float width, string[] expected)
    {
        var lines = new List<FieldLine>();
        // Lines are ranges of the original text and keep their trailing space: "one two " is 8
        // characters, exactly 80 wide.
        FieldLayout.Wrap(text, width, Measure, lines);

        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    [Theory]
    [InlineData("abcdefghij", 10, 0, 50f, 5)]
    [InlineData("abcdefghij", 2, 5, 50f, 2)]
    [InlineData("abcdefghij", 7, 5, 50f, 5)]
    [InlineData("abc", 3, 2, 50f, 0)]
    public void A_one_line_field_scrolls_just_enough_to_keep_the_caret_in_view(string text, int caret, int shownFrom, float width, int expected)
    {
        // Width 50 shows five characters, so caret 10 needs a start of 5. Text that fits whole
        // goes back to 0.
        Assert.Equal(expected, FieldLayout.ScrollStart(text, caret, shownFrom, width, Measure));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4f, 0)]
    [InlineData(6f, 1)]
    [InlineData(26f, 3)]
    [InlineData(500f, 4)]
    public void A_tap_places_the_caret_in_the_nearest_gap(float x, int expected)
    {
        // Gaps lie at 0, 10, 20, 30 and 40; 26 is nearest to 30, and 500 stops at the end.
        Assert.Equal(expected, FieldLayout.IndexAt("abcd", x, Measure));
    }
}
