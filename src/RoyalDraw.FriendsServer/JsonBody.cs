/*
 * Reads a whole body into a bounded buffer and returns either the root object or a ready refusal,
 * so callers test Refusal before they touch Root. Text then picks single optional fields out of
 * that root.
 */
using System.Text.Json;

namespace RoyalDraw.FriendsServer;

/// <summary>Reads a request's JSON object, refusing bodies over the size limit and text that is not an object.</summary>
public static class JsonBody
{
    public static async Task<(JsonElement Root, IResult? Refusal)> ReadObjectAsync(HttpRequest request, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(request);
        // ContentLength is null when the client declares none. The comparison is then false, and
        // the count after the loop decides.
        if (request.ContentLength > maxBytes)
        {
            return (default, Replies.Refuse(StatusCodes.Status413PayloadTooLarge, $"The request body is larger than {maxBytes} bytes."));
        }

        // The one extra byte reveals an oversized body: with a limit of 8192, reading 8193 bytes
        // is proof enough and the rest stays unread.
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            // One read may return only part of the body; 0 marks its end.
            var read = await request.Body.ReadAsync(buffer.AsMemory(length), request.HttpContext.RequestAborted).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            length += read;
        }

        if (length > maxBytes)
        {
            return (default, Replies.Refuse(StatusCodes.Status413PayloadTooLarge, $"The request body is larger than {maxBytes} bytes."));
        }

        try
        {
            using var document = JsonDocument.Parse(buffer.AsMemory(0, length));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (default, Replies.Refuse(StatusCodes.Status400BadRequest, "The request body must be a JSON object."));
            }

            // The clone outlives the document, which is disposed on return.
            return (document.RootElement.Clone(), null);
        }
        catch (JsonException)
        {
            // An empty body also ends here, since no bytes are not valid JSON.
            return (default, Replies.Refuse(StatusCodes.Status400BadRequest, "The request body is not valid JSON."));
        }
    }

    /// <summary>The text under <paramref name="name"/>, or null when it is absent or not text.</summary>
    public static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
