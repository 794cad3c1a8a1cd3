using System.Collections.Concurrent;
using System.Diagnostics;

namespace RoyalDraw.Tests.Support;

/// <summary>
/// A helper program of the tests run as a child process through the dotnet host, its output lines collected
/// as they come, to be killed mid-play. Disposing kills it if it still runs.
/// </summary>
internal sealed class KillableChild : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];

    private KillableChild(Process process) => _process = process;

    /// <summary>Starts the program of <paramref name="assembly"/> with <paramref name="args"/>.</summary>
    public static KillableChild Start(System.Reflection.Assembly assembly, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(assembly.Location);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["ALSOFT_DRIVERS"] = "null";
        var process = new Process { StartInfo = info };
        var child = new KillableChild(process);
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

    /// <summary>Reads lines until one satisfies <paramref name="done"/> and returns it; null when the wait runs out first.</summary>
    public string? WaitForLine(Func<string, bool> done, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_lines.TryTake(out var line, left))
            {
                return null;
            }

            if (done(line))
            {
                return line;
            }
        }
    }

    /// <summary>Kills the process with SIGKILL (on Unix) and waits until it is gone.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        if (!_process.WaitForExit(30_000))
        {
            throw new TimeoutException("The child process did not end after the kill.");
        }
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
