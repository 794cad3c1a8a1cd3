using System.Globalization;
using System.Text;
using System.Text.Json;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Time;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The desktop's analytics and attribution services: every event becomes one JSON object on a line of
/// "events.jsonl" in the data folder, with its time, the service that took it, its name and its fields. When the
/// file would pass its size limit it moves to "events.1.jsonl" (replacing the older one) and a new file starts.
/// A file that cannot be written is reported once; the game goes on without its events.
/// </summary>
public sealed class EventFileLog : IAnalyticsService, IAttributionService
{
    public const string FileName = "events.jsonl";
    public const string RotatedFileName = "events.1.jsonl";
    public const long DefaultSizeLimit = 1024 * 1024;

    private readonly IUtcClock _clock;
    private readonly long _sizeLimit;
    private bool _failed;

    public EventFileLog(string folder, IUtcClock clock, long sizeLimit = DefaultSizeLimit)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeLimit);
        Folder = folder;
        _clock = clock;
        _sizeLimit = sizeLimit;
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public string RotatedPath => Path.Combine(Folder, RotatedFileName);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> fields) => Write("analytics", name, fields);

    public void Start(string developerKey, string appId, string? customerUserId)
    {
        // The developer key is a secret of the edition: the file says only whether one was given.
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["app_id"] = appId,
            ["customer_user_id"] = customerUserId,
            ["has_developer_key"] = !string.IsNullOrEmpty(developerKey),
        };
        Write("attribution", "start", fields);
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write("attribution", name, values.ToDictionary(p => p.Key, p => (object?)p.Value, StringComparer.Ordinal));

    /// <summary>The line written for an event, without its end of line.</summary>
    public static string Line(DateTime utc, string service, string name, IReadOnlyDictionary<string, object?> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("event", name);
            json.WriteStartObject("fields");
            foreach (var (key, value) in fields)
            {
                WriteValue(json, key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case bool b:
                json.WriteBoolean(key, b);
                break;
            case int i:
                json.WriteNumber(key, i);
                break;
            case long l:
                json.WriteNumber(key, l);
                break;
            case decimal m:
                json.WriteNumber(key, m);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumber(key, d);
                break;
            case float f when float.IsFinite(f):
                json.WriteNumber(key, f);
                break;
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Write(string service, string name, IReadOnlyDictionary<string, object?> fields)
    {
        if (_failed)
        {
            return;
        }

        var line = Line(_clock.UtcNow, service, name, fields) + "\n";
        try
        {
            Directory.CreateDirectory(Folder);
            var size = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
            if (size > 0 && size + Encoding.UTF8.GetByteCount(line) > _sizeLimit)
            {
                File.Move(FilePath, RotatedPath, overwrite: true);
            }

            File.AppendAllText(FilePath, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Warning($"The events file {FilePath} cannot be written ({ex.Message}); events are no longer recorded.");
        }
    }
}
