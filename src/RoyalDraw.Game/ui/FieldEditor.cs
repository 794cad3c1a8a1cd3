using System.Text;
using RoyalDraw.Engine.Input;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The text of a field and its caret, edited by typed characters, editing keys and the clipboard, apart from
/// any drawing. A one-line field takes no control characters and no newlines; a field with a limit stops
/// taking characters at it, and a paste is cut to what still fits.
/// </summary>
public sealed class FieldEditor
{
    private string _text = string.Empty;
    private int _caret;

    /// <summary>Characters allowed at most; 0 for no limit.</summary>
    public int Limit { get; init; }

    /// <summary>Newlines are part of the text (Enter makes one) instead of being left out.</summary>
    public bool MultiLine { get; init; }

    /// <summary>The text is a secret: it is never copied to the clipboard.</summary>
    public bool Secret { get; init; }

    public string Text => _text;

    /// <summary>Where the caret stands: the number of characters before it.</summary>
    public int Caret => _caret;

    /// <summary>Puts a text in place of the field's, cleaned and cut as a paste would be, with the caret after it.</summary>
    public void SetText(string? text)
    {
        _text = Fit(Clean(text ?? string.Empty), Limit > 0 ? Limit : int.MaxValue);
        _caret = _text.Length;
    }

    /// <summary>Takes up a text this field held before, as it was, with its caret.</summary>
    public void Restore(string text, int caret)
    {
        _text = text ?? string.Empty;
        PlaceCaret(caret);
    }

    /// <summary>Moves the caret, kept inside the text and off the middle of a character pair.</summary>
    public void PlaceCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (_caret > 0 && _caret < _text.Length && char.IsLowSurrogate(_text[_caret]) && char.IsHighSurrogate(_text[_caret - 1]))
        {
            _caret--;
        }
    }

    /// <summary>
    /// A typed character goes in at the caret; one the field does not take is ignored, and so is every control
    /// character: the window reports Enter, Tab and Backspace as text too, and they act as keys.
    /// </summary>
    public bool Type(char c) => !char.IsControl(c) && Insert(c.ToString());

    /// <summary>Inserts text at the caret, cleaned for the field and cut to what fits; false when nothing went in.</summary>
    public bool Insert(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var room = Limit > 0 ? Limit - _text.Length : int.MaxValue;
        var piece = Fit(Clean(text), room);
        if (piece.Length == 0)
        {
            return false;
        }

        _text = _text.Insert(_caret, piece);
        _caret += piece.Length;
        return true;
    }

    /// <summary>What an editing key does; <paramref name="control"/> and <paramref name="shift"/> say which modifiers are held.</summary>
    public FieldKeyResult Press(Key key, bool control, bool shift, IClipboard? clipboard)
    {
        switch (key)
        {
            case Key.Left:
                PlaceCaret(_caret - StepBack());
                return FieldKeyResult.Moved;
            case Key.Right:
                PlaceCaret(_caret + StepForward());
                return FieldKeyResult.Moved;
            case Key.Home:
                PlaceCaret(MultiLine && !control ? LineStart() : 0);
                return FieldKeyResult.Moved;
            case Key.End:
                PlaceCaret(MultiLine && !control ? LineEnd() : _text.Length);
                return FieldKeyResult.Moved;
            case Key.Backspace when _caret > 0:
                var back = StepBack();
                _text = _text.Remove(_caret - back, back);
                _caret -= back;
                return FieldKeyResult.Edited;
            case Key.Delete when _caret < _text.Length:
                _text = _text.Remove(_caret, StepForward());
                return FieldKeyResult.Edited;
            case Key.V when control:
                return clipboard?.GetText() is { } pasted && Insert(pasted) ? FieldKeyResult.Edited : FieldKeyResult.None;
            case Key.C when control:
                if (clipboard != null && !Secret && _text.Length > 0)
                {
                    clipboard.SetText(_text);
                }

                return FieldKeyResult.None;
            case Key.Tab:
                return shift ? FieldKeyResult.Previous : FieldKeyResult.Next;
            case Key.Enter when MultiLine && !control:
                return Insert("\n") ? FieldKeyResult.Edited : FieldKeyResult.None;
            case Key.Enter:
                return FieldKeyResult.Submit;
            case Key.Escape:
                return FieldKeyResult.Leave;
            default:
                return FieldKeyResult.None;
        }
    }

    /// <summary>The first <paramref name="room"/> characters, without cutting a character pair in two.</summary>
    private static string Fit(string text, int room)
    {
        if (room <= 0)
        {
            return string.Empty;
        }

        if (text.Length <= room)
        {
            return text;
        }

        var end = room;
        if (char.IsLowSurrogate(text[end]) && char.IsHighSurrogate(text[end - 1]))
        {
            end--;
        }

        return text[..end];
    }

    /// <summary>The text as this field takes it: a one-line field drops every control character, a multi-line one keeps its newlines.</summary>
    private string Clean(string text)
    {
        var normalised = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        var kept = new StringBuilder(normalised.Length);
        foreach (var c in normalised)
        {
            if (c == '\n' ? MultiLine : !char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    private int StepBack() => _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;

    private int StepForward() => _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) && char.IsLowSurrogate(_text[_caret + 1]) ? 2 : 1;

    private int LineStart() => _caret == 0 ? 0 : _text.LastIndexOf('\n', _caret - 1) + 1;

    private int LineEnd()
    {
        var end = _text.IndexOf('\n', _caret);
        return end < 0 ? _text.Length : end;
    }
}
