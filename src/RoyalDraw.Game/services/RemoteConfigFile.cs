using System.Text.Json;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The form of the remote configuration file: one JSON object from key to value. A text value is kept as its
/// text; any other value (an object, a number) as its JSON, so an operator may write the support awards as
/// plain JSON instead of an escaped string. A file that is too large or not such an object gives no values.
/// </summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>Bytes read at most; a larger file is refused whole.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 32,
    };

    /// <summary>The values of <paramref name="text"/>; null, with the reason in <paramref name="problem"/>, when it cannot be used.</summary>
    public static IReadOnlyDictionary<string, string>? Parse(string text, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        problem = null;
        if (text.Length > MaxFileBytes)
        {
            problem = $"is larger than {MaxFileBytes} bytes";
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(text, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "is not a JSON object";
                return null;
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                // The last of a repeated key wins, as in most JSON readers.
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? string.Empty : member.Value.GetRawText();
            }

            return values;
        }
        catch (JsonException ex)
        {
            problem = $"is damaged (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1})";
            return null;
        }
    }

    /// <summary>Reads the file at <paramref name="path"/>: its values, an empty map when it is missing, null with the reason when it is unusable.</summary>
    public static IReadOnlyDictionary<string, string>? Read(string path, out string? problem)
    {
        problem = null;
        var file = RegularFile.Read(path, MaxFileBytes);
        if (file.Status == RegularFileStatus.Missing)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        if (!file.Succeeded)
        {
            problem = $"The remote configuration {path} {file.Problem}; no remote values are used.";
            return null;
        }

        var values = Parse(file.Text(), out var reason);
        if (values == null)
        {
            problem = $"The remote configuration {path} {reason}; no remote values are used.";
        }

        return values;
    }
}
