using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Game.Services;

/// <summary>
/// The desktop's remote configuration: <see cref="RemoteConfigFile.FileName"/> in the data folder, read at
/// start and again whenever it changes. The file is read off the main thread and the values are handed to the
/// world's main-thread queue, where <see cref="Updated"/> is raised when they differ from the last ones.
/// </summary>
public sealed class FileRemoteSettings : IRemoteSettingsService, IDisposable
{
    private readonly string _folder;
    private readonly World _world;
    private IReadOnlyDictionary<string, string> _values = new Dictionary<string, string>(StringComparer.Ordinal);
    private FileSystemWatcher? _watcher;
    private long _readsStarted;
    private long _readsApplied;
    private string? _lastProblem;
    private bool _disposed;

    public FileRemoteSettings(string folder, World world)
    {
        _folder = folder;
        _world = world;
    }

    public event Action? Updated;

    public string FilePath => Path.Combine(_folder, RemoteConfigFile.FileName);

    public string? GetString(string key) => _values.TryGetValue(key, out var value) ? value : null;

    /// <summary>Reads the file once and watches it from now on.</summary>
    public void Start()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            _watcher = new FileSystemWatcher(_folder, RemoteConfigFile.FileName)
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
            };
            _watcher.Changed += (_, _) => ReadInBackground();
            _watcher.Created += (_, _) => ReadInBackground();
            _watcher.Renamed += (_, _) => ReadInBackground();
            _watcher.Deleted += (_, _) => ReadInBackground();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            Log.Warning($"The remote configuration in {_folder} cannot be watched ({ex.Message}); it is read once.");
        }

        ReadInBackground();
    }

    public void Dispose()
    {
        _disposed = true;
        _watcher?.Dispose();
        _watcher = null;
    }

    private void ReadInBackground()
    {
        var number = Interlocked.Increment(ref _readsStarted);
        _ = Task.Run(() =>
        {
            var values = RemoteConfigFile.Read(FilePath, out var problem) ?? new Dictionary<string, string>(StringComparer.Ordinal);
            _world.Post(() => Apply(number, values, problem));
        });
    }

    // Runs on the main thread. A read that started before one already applied is stale and dropped. One save
    // of the file can bring several change notices; a damaged file is told once, until it changes its fault.
    private void Apply(long number, IReadOnlyDictionary<string, string> values, string? problem)
    {
        if (_disposed || number <= _readsApplied)
        {
            return;
        }

        _readsApplied = number;
        if (problem != null && !string.Equals(problem, _lastProblem, StringComparison.Ordinal))
        {
            Log.Warning(problem);
        }

        _lastProblem = problem;
        if (SameValues(_values, values))
        {
            return;
        }

        _values = values;
        Log.Info($"The remote configuration holds {values.Count} values.");
        Updated?.Invoke();
    }

    private static bool SameValues(IReadOnlyDictionary<string, string> a, IReadOnlyDictionary<string, string> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var other) && string.Equals(pair.Value, other, StringComparison.Ordinal));
}
