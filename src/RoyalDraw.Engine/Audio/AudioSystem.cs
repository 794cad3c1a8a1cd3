using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Audio;

/// <summary>The world's sound: its output device, its mixer and the clips registered by name.</summary>
public sealed class AudioSystem
{
    public AudioSystem(World world)
    {
        Device = new SimulatedAudioDevice(() => world.Time.UnscaledTime);
        Mixer.Changed += () => MixerChanged?.Invoke();
    }

    /// <summary>The output; the window host replaces the simulated one with the sound card.</summary>
    public IAudioDevice Device { get; set; }

    public AudioMixer Mixer { get; } = new();

    internal event Action? MixerChanged;
}
