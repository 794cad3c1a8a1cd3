/*
 * Wraps one HttpClient bound to a server origin and turns network failures into values the caller
 * can test. ParseOrigin checks typed text and yields an address fit for the constructor, which
 * sets the timeout and reply limit that later calls share. SendAsync exchanges JSON and answers
 * with a FriendsReply, while GetBytesAsync fetches raw bytes and answers null on failure. Both
 * resolve their path against the origin and take the token per call, so the client holds no login
 * state.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Services;

/// <summary>
/// HTTP calls to the friends server. Every call has a timeout and never throws: a failure comes back as a
/// reply with a status of 0 and a message. The token goes in the Authorization header only, and nothing
/// of a call but its path and status is logged.
/// </summary>
public sealed class FriendsServerClient : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// 1 MiB. HttpClient throws HttpRequestException when a body is longer, so an oversized reply
    /// ends in the same branch as a server that did not answer.
    /// </summary>
    private const int MaxReplyBytes = 1024 * 1024;

    private readonly HttpClient _http;

    /// <summary>A client of the server at <paramref name="origin"/>; <paramref name="handler"/> replaces the network (the tests' in-process server).</summary>
    public FriendsServerClient(Uri origin, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(origin);
        Origin = origin;
#pragma warning disable CA2000 // The client owns the handler it makes; a handler passed in stays its owner's.
        _http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
#pragma warning restore CA2000
        // These properties have to be set before the first request; HttpClient refuses to change
        // them once one has been sent.
        _http.BaseAddress = origin;
        _http.Timeout = timeout ?? DefaultTimeout;
        _http.MaxResponseContentBufferSize = MaxReplyBytes;
    }

    public Uri Origin { get; }

    /// <summary>The server address as a player would type it, or null when it is not a plain http(s) origin.</summary>
    public static Uri? ParseOrigin(string? text)
    {
        // Null text fails TryCreate and gives null. A bare host with an optional port has "/" as
        // its path and query, so this comparison turns away any address with a path or query of
        // its own.
        if (!Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || !string.IsNullOrEmpty(uri.UserInfo) || uri.PathAndQuery != "/" || !string.IsNullOrEmpty(uri.Fragment))
        {
            return null;
        }

        return new Uri(uri.GetLeftPart(UriPartial.Authority) + "/");
    }

    public async Task<FriendsReply> SendAsync(HttpMethod method, string path, object? body, string? token)
    {
        using var request = new HttpRequestMessage(method, path);
        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (body != null)
        {
            request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        }

        try
        {
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            // SendAsync has already buffered the whole body under the timeout and the size limit,
            // so this reads from memory.
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            var status = (int)response.StatusCode;
            Log.Info($"Friends server {method} {path}: {status}");
            var json = ParseJson(bytes, response.Content.Headers.ContentType?.MediaType);
            // The status alone decides success: a 204 with no body, or a 200 with plain text, is
            // still Ok but has a null Body.
            if (status is >= 200 and < 300)
            {
                return new FriendsReply(status, json, string.Empty);
            }

            // Each kind is checked before going deeper because TryGetProperty throws on anything
            // but an object. A 409 with {"error":{"message":"Full"}} gives "Full"; a 502 with an
            // HTML page gives "The friends server refused (502)."
            var message = json is { } j && j.ValueKind == JsonValueKind.Object && j.TryGetProperty("error", out var e)
                && e.ValueKind == JsonValueKind.Object && e.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String
                ? m.GetString()! : $"The friends server refused ({status}).";
            return new FriendsReply(status, json, message);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            // A timeout arrives here as TaskCanceledException. The reply's status of 0 is what
            // makes FriendsReply.Unreachable true, unlike a refusal, which keeps its HTTP status.
            Log.Warning($"Friends server {method} {path}: no answer from {Origin} ({ex.GetType().Name})");
            return FriendsReply.NoAnswer($"No friends server answers at {Origin.GetLeftPart(UriPartial.Authority)}.");
        }
    }

    /// <summary>The bytes at a path of the server (a picture), or null.</summary>
    public async Task<byte[]?> GetBytesAsync(string path, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        try
        {
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            // A refusal and a missing answer both come back as null, so only the log tells them
            // apart. A successful reply with no content gives an empty array instead.
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Friends server GET {path}: {(int)response.StatusCode}");
                return null;
            }

            return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            Log.Warning($"Friends server GET {path}: no answer ({ex.GetType().Name})");
            return null;
        }
    }

    /// <summary>
    /// Closes the client but not a handler passed to the constructor, which its owner must dispose.
    /// </summary>
    public void Dispose() => _http.Dispose();

    private static JsonElement? ParseJson(byte[] bytes, string? mediaType)
    {
        // MediaType excludes parameters such as charset, so "application/json; charset=utf-8"
        // matches. Other types give null without an attempt to parse or a warning.
        if (bytes.Length == 0 || mediaType is not ("application/json" or "application/problem+json"))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            // The element reads from memory the document gives back when disposed; the clone stays
            // valid after the using ends.
            return doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            Log.Warning("The friends server sent a reply that is not JSON; it is ignored.");
            return null;
        }
    }
}
