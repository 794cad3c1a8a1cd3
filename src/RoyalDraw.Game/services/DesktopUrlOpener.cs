using System.Diagnostics;
using System.Runtime.InteropServices;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Services;

/// <summary>
/// Opens http, https and mailto addresses with the desktop's opener (xdg-open, open, explorer), the address
/// passed as one argument and never through a shell, so nothing in it can run as a command. Any other
/// address (files, programs, custom schemes) is refused.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly Func<ProcessStartInfo, bool> _start;
    private readonly OSPlatform _platform;

    public DesktopUrlOpener()
        : this(StartProcess, CurrentPlatform())
    {
    }

    /// <summary>An opener that hands its commands to <paramref name="start"/>, as on <paramref name="platform"/>.</summary>
    public DesktopUrlOpener(Func<ProcessStartInfo, bool> start, OSPlatform platform)
    {
        _start = start;
        _platform = platform;
    }

    /// <summary>True for an absolute http, https or mailto address without spaces or control characters.</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }

        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)
            && (uri.Scheme == Uri.UriSchemeMailto || !string.IsNullOrEmpty(uri.Host));
    }

    /// <summary>The command that opens <paramref name="url"/> on <paramref name="platform"/>: the opener and the address as its only argument.</summary>
    public static ProcessStartInfo CommandFor(string url, OSPlatform platform)
    {
        // Windows' "start" is a command of cmd.exe, which would read "&" in a link as a second command;
        // explorer takes the address as a plain argument and hands it to the default browser or mailer.
        var opener = platform == OSPlatform.Windows ? "explorer.exe" : platform == OSPlatform.OSX ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    public bool Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"The address \"{url}\" is not a web or mail address; it is not opened.");
            return false;
        }

        try
        {
            return _start(CommandFor(url, _platform));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"The address {url} could not be opened: {ex.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
