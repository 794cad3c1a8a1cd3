using System.Runtime.InteropServices;

namespace RoyalDraw;

/// <summary>
/// A throwaway folder under the system's temporary folder, removed however the process ends: when disposed,
/// and on an interrupt, a hang-up or a termination (Ctrl+C, a closed terminal, a kill), which end the process
/// without running the code that would dispose it.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly PosixSignalRegistration[] _signals;
    private int _removed;

    private ScratchFolder(string path)
    {
        Path = path;
        _signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }.Select(s => PosixSignalRegistration.Create(s, _ => Remove()))];
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string Path { get; }

    public static ScratchFolder Create(string prefix) => new(Directory.CreateTempSubdirectory(prefix).FullName);

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Remove();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Remove();

    /// <summary>Once, from whichever way out comes first; the signal lets the process end as it would have.</summary>
    private void Remove()
    {
        if (Interlocked.Exchange(ref _removed, 1) != 0)
        {
            return;
        }

        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The benchmark's folder {Path} could not be removed: {ex.Message}");
        }
    }
}
