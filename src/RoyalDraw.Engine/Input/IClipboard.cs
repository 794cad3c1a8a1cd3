namespace RoyalDraw.Engine.Input;

/// <summary>The system clipboard's text, as the window's platform reaches it; a world without a window has none.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none or cannot be read.</summary>
    string? GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the platform refused it.</summary>
    bool SetText(string text);
}
