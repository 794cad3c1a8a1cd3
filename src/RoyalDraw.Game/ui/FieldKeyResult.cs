namespace RoyalDraw.Game.UI;

/// <summary>What an editing key did to a field, and what the field asks of its dialog.</summary>
public enum FieldKeyResult
{
    /// <summary>Nothing changed.</summary>
    None,

    /// <summary>The caret moved.</summary>
    Moved,

    /// <summary>The text changed.</summary>
    Edited,

    /// <summary>Enter: the dialog's default action.</summary>
    Submit,

    /// <summary>Tab: the next field.</summary>
    Next,

    /// <summary>Shift+Tab: the field before.</summary>
    Previous,

    /// <summary>Escape: the field lets go of the keyboard.</summary>
    Leave,
}
