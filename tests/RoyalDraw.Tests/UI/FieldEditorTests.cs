/*
 * Checks the text editing behind an input field without any scene: typing, caret moves, deletion,
 * clipboard, length limit and line breaks. Most editing cases are written as short key sequences,
 * which a small interpreter feeds to a fresh editor before its text and caret are compared. The
 * rest press single keys or set the text directly, to check the result given back to the field,
 * secret fields and the cleaning of outside text.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class FieldEditorTests
{
    /// <summary>
    /// Plays a sequence on a field: plain characters are typed, a key in braces is pressed ({Left}, {Home},
    /// {Back}, {Del}, {Enter}), and a caret before its name holds Ctrl ({^V} pastes, {^Home}).
    /// </summary>
    private static FieldEditor Play(string sequence, int limit = 0, bool multiLine = false, string? clipboard = null)
    {
        var editor = new FieldEditor { Limit = limit, MultiLine = multiLine };
        // One clipboard serves the whole sequence, so {^C} followed by {^V} pastes what was just
        // copied. It stays untouched when the case gives no text.
        var board = new MemoryClipboard();
        if (clipboard != null)
        {
            board.SetText(clipboard);
        }

        for (var i = 0; i < sequence.Length; i++)
        {
            if (sequence[i] != '{')
            {
                editor.Type(sequence[i]);
                continue;
            }

            // The search starts at the opening brace, so it finds this key's end. A sequence
            // without a closing brace makes the slice below throw.
            var close = sequence.IndexOf('}', i);
            var name = sequence[(i + 1)..close];
            var control = name.StartsWith('^');
            // The caret mark is noted first and then trimmed, so {^V} becomes V with Ctrl held.
            // Names other than the two short ones must match a Key member, or the parse throws and
            // the test fails.
            var key = name.TrimStart('^') switch
            {
                "Back" => Key.Backspace,
                "Del" => Key.Delete,
                var other => Enum.Parse<Key>(other),
            };
            editor.Press(key, control, shift: false, board);
            // Goes to the closing brace and the loop steps past it: for "{Left}X" i becomes 5, and
            // X is read next at 6.
            i = close;
        }

        return editor;
    }

    /// <summary>
    /// Carets and limits count UTF-16 units. In "ab" with limit 6, pasting "12\n34\t5678" drops the
    /// break and the tab and keeps the four characters that fit: "ab1234". An emoji takes two
    /// units, so after "a" with limit 2 it is left out whole rather than split, and Left steps over
    /// both its halves at once. Pasted "\r\n" becomes "\n" in a multi-line field and vanishes in a
    /// one-line field.
    /// </summary>
    [Theory]
    [InlineData("abc{Left}{Left}X", 0, false, null, "aXbc", 2)]
    [InlineData("abc{Home}X{End}Y", 0, false, null, "XabcY", 5)]
    [InlineData("abc{Left}{Back}", 0, false, null, "ac", 1)]
    [InlineData("abc{Home}{Del}", 0, false, null, "bc", 0)]
    [InlineData("abc{Right}{Del}", 0, false, null, "abc", 3)]
    [InlineData("{Left}{Back}{Del}a", 0, false, null, "a", 1)]
    [InlineData("abcdefg", 5, false, null, "abcde", 5)]
    [InlineData("abc{Home}xyz", 5, false, null, "xyabc", 2)]
    [InlineData("ab{^V}", 6, false, "12\n34\t5678", "ab1234", 6)]
    [InlineData("ab{Home}{^V}", 0, false, "x\r\ny", "xyab", 2)]
    [InlineData("ab{Enter}", 0, false, null, "ab", 2)]
    [InlineData("{^V}", 0, true, "one\r\ntwo\u0007", "one\ntwo", 7)]
    [InlineData("ab{Enter}cd{Home}X", 0, true, null, "ab\nXcd", 4)]
    [InlineData("a\r\t\bb", 0, true, null, "ab", 2)]
    [InlineData("ab{Enter}cd{Left}{Left}{Left}{End}X", 0, true, null, "abX\ncd", 3)]
    [InlineData("ab{Enter}cd{^Home}X", 0, true, null, "Xab\ncd", 1)]
    [InlineData("ab{Enter}", 2, true, null, "ab", 2)]
    [InlineData("a\U0001F600{Left}{Back}", 0, false, null, "\U0001F600", 0)]
    [InlineData("a{^V}", 2, false, "\U0001F600", "a", 1)]
    [InlineData("ab{^C}{^V}", 0, false, null, "abab", 4)]
    public void A_key_sequence_leaves_this_text_and_caret(string sequence, int limit, bool multiLine, string? clipboard, string text, int caret)
    {
        var editor = Play(sequence, limit, multiLine, clipboard);

        Assert.Equal((text, caret), (editor.Text, editor.Caret));
    }

    /// <summary>
    /// Enter depends on the field: it submits a one-line field and adds a break in a multi-line
    /// one, where Ctrl+Enter submits instead.
    /// </summary>
    [Theory]
    [InlineData(Key.Tab, false, false, false, FieldKeyResult.Next)]
    [InlineData(Key.Tab, false, true, false, FieldKeyResult.Previous)]
    [InlineData(Key.Enter, false, false, false, FieldKeyResult.Submit)]
    [InlineData(Key.Enter, false, false, true, FieldKeyResult.Edited)]
    [InlineData(Key.Enter, true, false, true, FieldKeyResult.Submit)]
    [InlineData(Key.Escape, false, false, false, FieldKeyResult.Leave)]
    [InlineData(Key.Left, false, false, false, FieldKeyResult.Moved)]
    [InlineData(Key.Backspace, false, false, false, FieldKeyResult.None)]
    [InlineData(Key.V, true, false, false, FieldKeyResult.None)]
    public void A_key_asks_its_field_for_this(Key key, bool control, bool shift, bool multiLine, FieldKeyResult expected)
    {
        // An empty field and an empty clipboard: nothing to delete or paste.
        var editor = new FieldEditor { MultiLine = multiLine };

        Assert.Equal(expected, editor.Press(key, control, shift, new MemoryClipboard()));
    }

    [Fact]
    public void A_secret_field_copies_nothing_and_an_open_one_copies_its_text()
    {
        var board = new MemoryClipboard();
        // Filled beforehand, so that a copy that cleared the clipboard would be noticed as well as
        // one that leaked the text.
        board.SetText("before");
        var secret = new FieldEditor { Secret = true };
        secret.SetText("hunter22");
        secret.Press(Key.C, control: true, shift: false, board);
        Assert.Equal("before", board.GetText());

        var open = new FieldEditor();
        open.SetText("ABCD-2345");
        open.Press(Key.C, control: true, shift: false, board);
        Assert.Equal("ABCD-2345", board.GetText());
    }

    [Fact]
    public void A_text_set_from_outside_is_cleaned_and_cut_like_a_paste()
    {
        var editor = new FieldEditor { Limit = 4 };
        // Cleaning must come before cutting: "a\nbcdef" becomes "abcdef" and then "abcd". Cut
        // first, it would be "a\nbc" and end as "abc".
        editor.SetText("a\nbcdef");

        Assert.Equal(("abcd", 4), (editor.Text, editor.Caret));
    }
}
