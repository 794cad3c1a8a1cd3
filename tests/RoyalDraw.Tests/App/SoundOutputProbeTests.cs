/*
 * Feeds SoundOutputProbe a made-up machine through three delegates, for environment variables,
 * files and folder listings, so its answer does not depend on the sound hardware of the computer
 * running the tests.
 */
using RoyalDraw.Engine.MonoGame;

namespace RoyalDraw.Tests.App;

public sealed class SoundOutputProbeTests
{
    /// <summary>
    /// The same pipewire socket counts only when XDG_RUNTIME_DIR is set, and the listing with
    /// pcmC0D0p counts where the one with seq does not.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", false)]
    [InlineData("ALSOFT_DRIVERS=null", "", "", "", true)]
    [InlineData("PULSE_SERVER=tcp:speakers.local", "", "", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pulse/native", "", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pipewire-0", "", "", true)]
    [InlineData("", "/run/user/1000/pipewire-0", "", "", false)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "", "controlC0 pcmC0D0p timer", "", true)]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", "", "controlC0 seq timer", "", false)]
    [InlineData("", "", "", "/dev/dsp", true)]
    public void A_device_is_tried_only_where_a_server_or_a_card_could_play(string variable, string socket, string devSnd, string dsp, bool expected)
    {
        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        // An empty string splits into one part, fails the pattern and leaves the environment
        // empty.
        if (variable.Split('=', 2) is [var name, var value])
        {
            environment[name] = value;
        }

        var files = new HashSet<string>(new[] { socket, dsp }.Where(f => f.Length > 0), StringComparer.Ordinal);
        var probe = new SoundOutputProbe(
            n => environment.GetValueOrDefault(n),
            files.Contains,
            folder => folder == "/dev/snd" ? devSnd.Split(' ', StringSplitOptions.RemoveEmptyEntries) : []);

        Assert.Equal(expected, probe.HasOutput());
    }
}
