namespace RoyalDraw.Engine.Input;

/// <summary>The system clipboard's text, as the window's platform keeps it.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? GetText();

    void SetText(string text);
}
