namespace RoyalDraw.Game.Services;

/// <summary>A bug report being prepared: the player's summary, the fields and dimensions added to it, and what was taken when it was created.</summary>
public sealed class BugReport
{
    public string Summary { get; set; } = string.Empty;

    /// <summary>Name and value pairs, in the order they were added.</summary>
    public List<KeyValuePair<string, string>> Fields { get; } = [];

    public Dictionary<string, string> Dimensions { get; } = [];

    /// <summary>The machine's data: operating system, .NET version, graphics renderer, window size.</summary>
    public Dictionary<string, string> DeviceData { get; } = [];

    /// <summary>PNG of the frame, at most 2048 × 2048.</summary>
    public byte[] Screenshot { get; set; } = [];

    /// <summary>PNG of the frame, at most 512 × 512.</summary>
    public byte[] SmallScreenshot { get; set; } = [];

    /// <summary>Base64 PNG of a small picture of the frame, for the form.</summary>
    public string Thumbnail { get; set; } = string.Empty;

    public void AddField(string name, string value) => Fields.Add(new(name, value));
}
