using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The controls kit's text field: a tap gives it the keyboard and places the caret, typed characters go in at
/// the blinking caret, the arrows, Home and End move it, Ctrl+V and Ctrl+C paste and copy, Tab and Shift+Tab go
/// to the dialog's next and previous field, and Enter submits (or starts a new line in a multi-line field).
/// The placeholder shows, dimmer, while the field is empty; a masked field shows a star for every character.
/// </summary>
public sealed partial class TextField : Component, IPointerClickHandler, IKeyboardFocusHandler
{
    /// <summary>The caret shows for this long, then hides for as long.</summary>
    public const float BlinkHalf = 0.5f;

    /// <summary>A held arrow, Backspace or Delete repeats after this long, then at every <see cref="RepeatInterval"/>.</summary>
    public const float RepeatDelay = 0.5f;

    public const float RepeatInterval = 0.05f;

    // The text and the caret are plain values, so a copy of the field (a dialog made from its template) starts
    // from them with no editor shared with the original.
    private readonly List<FieldLine> _lines = [];
    private string _text = string.Empty;
    private int _caret;
    private int _shownFrom;
    private double _blinkFrom;
    private Key _repeating;
    private double _repeatAt;

    /// <summary>The label the text is drawn in.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>The label the placeholder is drawn in, over the text's place, while the field is empty.</summary>
    public Label? PlaceholderLabel { get; set; }

    /// <summary>The caret's bar, placed at the caret over the text label.</summary>
    public SceneObject? CaretBar { get; set; }

    public string Placeholder
    {
        get => PlaceholderLabel?.Text ?? string.Empty;
        set
        {
            if (PlaceholderLabel != null)
            {
                PlaceholderLabel.Text = value ?? string.Empty;
            }
        }
    }

    /// <summary>Characters allowed at most; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Shows stars for the characters, and never copies them.</summary>
    public bool Masked { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Where the caret stands: the number of characters before it.</summary>
    public int Caret => _caret;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Enter in a one-line field (Ctrl+Enter in a multi-line one): the dialog's default action.</summary>
    public UiEvent<TextField> OnSubmit { get; } = new();

    /// <summary>The text, as the field takes it (cleaned and cut to the limit); setting it puts the caret at its end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var editor = Editor();
            editor.SetText(value);
            Apply(editor);
        }
    }

    /// <summary>The text the field draws: the typed text, or a star for each of its characters.</summary>
    public string ShownText => Masked ? new string('*', _text.Length) : _text;

    public void OnPointerClick(PointerEventData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        World.Input.SetFocus(this);
        if (TextLabel != null)
        {
            var editor = Editor();
            editor.PlaceCaret(IndexAt(TextLabel.GameObject.InverseTransformPoint(e.WorldPosition)));
            Apply(editor);
        }
    }

    public void OnTextInput(char c)
    {
        // A character that comes with Ctrl is a shortcut, not text; Ctrl with Alt is AltGr, which types.
        var input = World.Input;
        if (Held(input, Key.LeftControl, Key.RightControl) && !Held(input, Key.LeftAlt, Key.RightAlt))
        {
            return;
        }

        var editor = Editor();
        editor.Type(c);
        Apply(editor);
    }

    public void OnKey(Key key)
    {
        _repeating = key is Key.Left or Key.Right or Key.Backspace or Key.Delete ? key : Key.None;
        _repeatAt = World.Time.UnscaledTime + RepeatDelay;
        Press(key);
    }

    private void Press(Key key)
    {
        var input = World.Input;
        var editor = Editor();
        var result = editor.Press(key, Held(input, Key.LeftControl, Key.RightControl), Held(input, Key.LeftShift, Key.RightShift), World.GetService<IClipboard>());
        Apply(editor);
        switch (result)
        {
            case FieldKeyResult.Submit:
                OnSubmit.Invoke(this);
                break;
            case FieldKeyResult.Next:
                Neighbour(1)?.Focus();
                break;
            case FieldKeyResult.Previous:
                Neighbour(-1)?.Focus();
                break;
            case FieldKeyResult.Leave:
                input.SetFocus(null);
                break;
        }
    }

    /// <summary>Gives the field the keyboard, with the caret at the end of its text.</summary>
    public void Focus()
    {
        World.Input.SetFocus(this);
        var editor = Editor();
        editor.PlaceCaret(_text.Length);
        Apply(editor);
    }

    public void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        _blinkFrom = World.Time.UnscaledTime;
        Refresh();
    }

    /// <summary>The fields of the same dialog (or screen) in the order they were laid out, this one among them.</summary>
    public List<TextField> Siblings()
    {
        var scope = GameObject.GetComponentInParent<Dialog>()?.GameObject ?? Root(GameObject);
        return scope.GetComponentsInChildren<TextField>();
    }

    protected override void Awake()
    {
        if (GetComponent<HitArea>() == null)
        {
            AddComponent<HitArea>();
        }

        Refresh();
    }

    protected override void Update()
    {
        // The window reports a key once when it goes down; a held editing key repeats here, on the wall clock.
        if (_repeating != Key.None)
        {
            if (!IsFocused || !World.Input.GetKey(_repeating))
            {
                _repeating = Key.None;
            }
            else
            {
                for (var i = 0; i < 4 && World.Time.UnscaledTime >= _repeatAt; i++)
                {
                    _repeatAt += RepeatInterval;
                    Press(_repeating);
                }
            }
        }

        if (CaretBar != null)
        {
            // The dialogs that hold fields stop the game clock; the caret blinks on the wall clock's time.
            var on = IsFocused && ((World.Time.UnscaledTime - _blinkFrom) % (2 * BlinkHalf)) < BlinkHalf;
            if (CaretBar.ActiveSelf != on)
            {
                CaretBar.SetActive(on);
            }
        }
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(World.Input.Focused, this))
        {
            World.Input.SetFocus(null);
        }
    }

    private static bool Held(InputSystem input, Key left, Key right) => input.GetKey(left) || input.GetKey(right);

    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent != null)
        {
            o = o.Parent;
        }

        return o;
    }

    private FieldEditor Editor()
    {
        var editor = new FieldEditor { Limit = CharacterLimit, MultiLine = MultiLine, Secret = Masked };
        editor.Restore(_text, _caret);
        return editor;
    }

    private void Apply(FieldEditor editor)
    {
        var changed = !string.Equals(editor.Text, _text, StringComparison.Ordinal);
        var moved = editor.Caret != _caret;
        (_text, _caret) = (editor.Text, editor.Caret);
        if (changed || moved)
        {
            // The caret stays lit while the player types or moves it.
            _blinkFrom = World?.Time.UnscaledTime ?? 0d;
        }

        Refresh();
        if (changed)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private TextField? Neighbour(int step)
    {
        var fields = Siblings();
        var at = fields.IndexOf(this);
        if (at < 0 || fields.Count < 2)
        {
            return null;
        }

        return fields[(((at + step) % fields.Count) + fields.Count) % fields.Count];
    }
}
