using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>Shows a password field's text as stars, with the caret while the field has the keyboard.</summary>
public sealed class PasswordMask : Component
{
    public Label? Shown { get; set; }

    public string Placeholder { get; set; } = string.Empty;

    protected override void Update()
    {
        if (Shown == null || GetComponent<TextInput>() is not { } input)
        {
            return;
        }

        Shown.Text = input.Text.Length == 0 && !input.IsFocused ? Placeholder : new string('*', input.Text.Length) + (input.IsFocused ? "|" : string.Empty);
    }
}
