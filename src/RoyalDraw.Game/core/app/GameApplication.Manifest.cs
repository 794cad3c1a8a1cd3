using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Core.App;

/// <summary>The build manifest: a JSON text written at build time with the build number and the bundle identifier.</summary>
public sealed partial class GameApplication
{
    /// <summary>The resource path of the manifest text.</summary>
    public const string BuildManifestPath = "BuildManifest";

    /// <summary>The name under which the build embeds the manifest in the game assembly.</summary>
    public const string BuildManifestResourceName = "RoyalDraw.Game.build_manifest.json";

    /// <summary>The manifest embedded by the build, or null when the assembly carries none.</summary>
    public static string? EmbeddedBuildManifest()
    {
        using var stream = typeof(GameApplication).Assembly.GetManifestResourceStream(BuildManifestResourceName);
        if (stream == null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void ReadBuildManifest()
    {
        Log.Info("Get Build Manifest");
        var text = AssetManager.Load<string>(BuildManifestPath);
        if (text == null)
        {
            return;
        }

        Log.Info("Parse Build Manifest " + text);
        List<KeyValuePair<string, string>> members;
        try
        {
            members = ParseMembers(text);
        }
        catch (JsonException ex)
        {
            Log.Warning("The build manifest is not a JSON object: " + ex.Message);
            return;
        }

        Log.Info("Manifest dictionary size " + members.Count);
        foreach (var (key, value) in members)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Key: {0}, Value: {1}", key, value));
        }

        string? Member(string name) => members.FirstOrDefault(m => m.Key == name).Value;
        if (Member("buildNumber") is { } number)
        {
            var state = ApplicationState.Current;
            state.BuildNumber = number;
            state.BundleId = Member("bundleId") ?? string.Empty;
        }
    }

    /// <summary>The members of the manifest object as text: strings as they are, other values as written, null as empty.</summary>
    private static List<KeyValuePair<string, string>> ParseMembers(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the manifest holds a " + document.RootElement.ValueKind);
        }

        var members = new List<KeyValuePair<string, string>>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var value = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString() ?? string.Empty,
                JsonValueKind.Null => string.Empty,
                _ => member.Value.GetRawText(),
            };
            members.Add(new(member.Name, value));
        }

        return members;
    }
}
