/*
 * Keeps a line of text and mirrors it into a label. A click asks the world's input for the
 * keyboard; characters then arrive in OnTextInput and editing keys in OnKey, and both change the
 * text through the Text setter, which limits it, refreshes the label and notifies. The caret and
 * the placeholder exist only in the label, so listeners never receive them.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>A one-line text field: a tap gives it the keyboard, typed characters go in, Enter submits.</summary>
public sealed class TextInput : Component, IPointerClickHandler, IKeyboardFocusHandler
{
    private string _text = string.Empty;
    private Label? _textLabel;
    private string _placeholder = string.Empty;

    /// <summary>The label that shows the text (or the placeholder while empty).</summary>
    public Label? TextLabel
    {
        get => _textLabel;
        set
        {
            _textLabel = value;
            Refresh();
        }
    }

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? string.Empty;
            Refresh();
        }
    }

    /// <summary>Characters allowed at most; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? string.Empty;
            // Cut before the comparison, so typing at the limit raises no change event: with limit
            // 3, "abc" plus "d" is cut back to "abc" and returns below.
            if (CharacterLimit > 0 && v.Length > CharacterLimit)
            {
                v = v[..CharacterLimit];
            }

            if (v == _text)
            {
                return;
            }

            _text = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    public void OnPointerClick(PointerEventData e) => World.Input.SetFocus(this);

    public void OnTextInput(char c)
    {
        // Control characters such as backspace or carriage return would otherwise end up in the
        // text; OnKey handles those keys.
        if (!char.IsControl(c))
        {
            Text = _text + c;
        }
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
                Text = _text[..^1];
                break;
            case Key.Enter:
                // Listeners run while the field still has the focus, and the text is kept after
                // submitting.
                OnSubmit.Invoke(_text);
                World.Input.SetFocus(null);
                break;
            case Key.Escape:
                World.Input.SetFocus(null);
                break;
        }
    }

    public void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        Refresh();
    }

    protected internal override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        Refresh();
    }

    /// <summary>
    /// Focus belongs to one object by reference, so a copy of a focused field must not show a
    /// caret.
    /// </summary>
    internal override void OnCloned() => IsFocused = false;

    protected internal override void OnDisable()
    {
        // Checked first, so that disabling this field does not take the keyboard from another one.
        if (ReferenceEquals(World.Input.Focused, this))
        {
            World.Input.SetFocus(null);
        }
    }

    private void Refresh()
    {
        if (TextLabel == null)
        {
            return;
        }

        // Empty text shows the placeholder when unfocused and "|" when focused; "ab" shows as
        // "ab|" while focused.
        TextLabel.Text = _text.Length == 0 && !IsFocused ? Placeholder : _text + (IsFocused ? "|" : string.Empty);
    }
}
