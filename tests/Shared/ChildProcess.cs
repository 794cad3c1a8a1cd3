using System.Collections.Concurrent;
using System.Diagnostics;

namespace RoyalDraw.Tests.Shared;

/// <summary>
/// A helper program of the tests (the store killer, the keno killer) run as a child process through the dotnet
/// host, with its output lines collected as they come, to be killed mid-play. Disposing kills it if it still runs.
/// Both test projects compile this one file.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private string? _lastLine;

    private ChildProcess(Process process) => _process = process;

    /// <summary>Starts the program of <paramref name="assembly"/> with <paramref name="args"/>, with no sound device.</summary>
    public static ChildProcess Start(System.Reflection.Assembly assembly, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var helper = assembly.Location;
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(helper);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["ALSOFT_DRIVERS"] = "null";
        var process = new Process { StartInfo = info };
        var child = new ChildProcess(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                child._lines.Add(line);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    public int Id => _process.Id;

    /// <summary>The last line read so far by <see cref="WaitForLine"/>.</summary>
    public string? LastLine => _lastLine;

    /// <summary>Reads lines until one satisfies <paramref name="done"/>; false when the wait runs out first.</summary>
    public bool WaitForLine(Func<string, bool> done, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_lines.TryTake(out var line, left))
            {
                return false;
            }

            _lastLine = line;
            if (done(line))
            {
                return true;
            }
        }
    }

    /// <summary>Takes every line already received, so <see cref="LastLine"/> is the newest one.</summary>
    public void DrainLines()
    {
        while (_lines.TryTake(out var line))
        {
            _lastLine = line;
        }
    }

    /// <summary>Kills the process with SIGKILL (on Unix) and waits until it is gone and its output read.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        if (!_process.WaitForExit(30_000))
        {
            throw new TimeoutException("The child process did not end after the kill.");
        }

        // Without a timeout this also waits for the output pipe to be drained.
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
        _lines.Dispose();
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
