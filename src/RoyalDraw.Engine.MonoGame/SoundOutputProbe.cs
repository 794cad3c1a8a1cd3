namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Whether OpenAL Soft has anywhere to play on Linux before it is asked to open a device: a sound server's
/// socket or a sound card's device node. Opening with neither, it tries each of its back ends in turn, and
/// the ALSA library prints a page of errors on the console; the game asks first and says so in one line.
/// </summary>
public sealed class SoundOutputProbe(Func<string, string?> environment, Func<string, bool> exists, Func<string, IEnumerable<string>> entries)
{
    /// <summary>The one line a machine without sound gets.</summary>
    public const string NoOutputMessage = "No sound card or sound server was found; the game runs without sound.";

    /// <summary>The probe over this process's environment and files.</summary>
    public static SoundOutputProbe System { get; } = new(
        Environment.GetEnvironmentVariable,
        path => File.Exists(path) || Directory.Exists(path),
        folder => Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>() : []);

    /// <summary>True when a device is worth opening; false only where nothing at all could play.</summary>
    public bool HasOutput()
    {
        // A driver named by hand (ALSOFT_DRIVERS=null among them) is the player's choice, and so is a named
        // PulseAudio server, which may be on another machine.
        if (!string.IsNullOrEmpty(environment("ALSOFT_DRIVERS")) || !string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }

        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        return entries("/dev/snd").Any(name => name.StartsWith("pcm", StringComparison.Ordinal)) || exists("/dev/dsp");
    }
}
