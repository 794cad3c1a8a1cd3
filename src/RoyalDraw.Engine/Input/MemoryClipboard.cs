namespace RoyalDraw.Engine.Input;

/// <summary>A clipboard of the process's own, for the headless host and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? _text;

    public string? GetText() => _text;

    public void SetText(string text) => _text = text;
}
