using System.Text.Json;

namespace RoyalDraw.Game.Services;

/// <summary>
/// One answer of the friends server: its HTTP status (0 when no server answered), the JSON body when it was
/// JSON, and a message for the player when the call failed.
/// </summary>
public sealed record FriendsReply(int Status, JsonElement? Body, string Error)
{
    public bool Ok => Status is >= 200 and < 300;

    /// <summary>True when no server answered at all (not running, wrong address, timed out).</summary>
    public bool Unreachable => Status == 0;

    public static FriendsReply NoAnswer(string error) => new(0, null, error);

    /// <summary>The text at a path of members, or null when any step is missing or not of the right kind.</summary>
    public string? Text(params string[] path)
    {
        if (Body is not { } node)
        {
            return null;
        }

        foreach (var name in path)
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(name, out node))
            {
                return null;
            }
        }

        return node.ValueKind == JsonValueKind.String ? node.GetString() : null;
    }
}
