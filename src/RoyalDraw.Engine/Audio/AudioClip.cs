namespace RoyalDraw.Engine.Audio;

/// <summary>A sound in memory: 16-bit PCM samples, interleaved when there are two channels.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
{
    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Backend data (the loaded sound); the engine never looks at it.</summary>
    public object? DeviceSound { get; set; }
}
