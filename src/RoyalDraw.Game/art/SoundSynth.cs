using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>
/// Small building blocks for the game's synthesised sounds: tones, noise and envelopes mixed into a float
/// buffer, then turned into a 16-bit PCM clip.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>A silent buffer of the given length.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

    /// <summary>Adds a sine tone from <paramref name="start"/> for <paramref name="length"/> seconds, shaped by an attack-decay envelope.</summary>
    public static void AddSine(float[] buffer, float frequency, float amplitude, float start = 0f, float length = float.PositiveInfinity, float attack = 0.005f, float release = 0.05f)
    {
        Add(buffer, start, length, attack, release, amplitude, t => MathF.Sin(2f * MathF.PI * frequency * t));
    }

    /// <summary>Adds a sine whose frequency glides from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static void AddSweep(float[] buffer, float from, float to, float amplitude, float start, float length, float attack = 0.01f, float release = 0.05f)
    {
        var phase = 0.0;
        var step = 1.0 / SampleRate;
        Add(buffer, start, length, attack, release, amplitude, t =>
        {
            var f = from + ((to - from) * Math.Clamp(t / length, 0f, 1f));
            phase += 2.0 * Math.PI * f * step;
            return (float)Math.Sin(phase);
        });
    }

    /// <summary>Adds a square wave (odd harmonics, a hollow click or beep).</summary>
    public static void AddSquare(float[] buffer, float frequency, float amplitude, float start = 0f, float length = float.PositiveInfinity, float attack = 0.001f, float release = 0.02f)
    {
        Add(buffer, start, length, attack, release, amplitude, t => ((t * frequency) % 1f) < 0.5f ? 1f : -1f);
    }

    /// <summary>
    /// Adds white noise through a one-pole low-pass filter; <paramref name="cutoff"/> in hertz sets how dark
    /// it sounds. <paramref name="seed"/> makes the noise the same on every run.
    /// </summary>
    public static void AddNoise(float[] buffer, float amplitude, float cutoff, int seed, float start = 0f, float length = float.PositiveInfinity, float attack = 0.001f, float release = 0.02f)
    {
        var state = (uint)seed | 1u;
        var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var filtered = 0f;

        // A low-pass loses level as the cutoff falls; this keeps the loudness close to the amplitude asked for.
        var makeUp = MathF.Sqrt((2f - alpha) / alpha);
        Add(buffer, start, length, attack, release, amplitude, _ =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue * 2f) - 1f;
            filtered += alpha * (white - filtered);
            return filtered * makeUp;
        });
    }

    /// <summary>Multiplies the buffer by a slow swell, 1 ± <paramref name="depth"/>, <paramref name="cycles"/> times over its length.</summary>
    public static void Swell(float[] buffer, float cycles, float depth, float phase = 0f)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = (i / (float)buffer.Length * cycles) + phase;
            buffer[i] *= 1f + (depth * MathF.Sin(2f * MathF.PI * x));
        }
    }

    /// <summary>
    /// Makes the end run into the start: the last <paramref name="seconds"/> are blended into the first ones
    /// and cut off, so the buffer repeats without a click.
    /// </summary>
    public static float[] MakeLoop(float[] buffer, float seconds)
    {
        var overlap = Math.Clamp((int)(seconds * SampleRate), 1, buffer.Length / 2);
        var length = buffer.Length - overlap;
        var loop = new float[length];
        Array.Copy(buffer, loop, length);
        for (var i = 0; i < overlap; i++)
        {
            var t = i / (float)overlap;
            loop[i] = (buffer[length + i] * (1f - t)) + (buffer[i] * t);
        }

        return loop;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/> (0 to 1).</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>The buffer as a mono 16-bit clip; samples beyond ±1 are clipped.</summary>
    public static AudioClip ToClip(string name, float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)Math.Clamp((int)MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return new AudioClip(name, pcm, SampleRate, 1);
    }

    private static void Add(float[] buffer, float start, float length, float attack, float release, float amplitude, Func<float, float> wave)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, buffer.Length);
        var end = float.IsPositiveInfinity(length) ? buffer.Length : Math.Clamp((int)((start + length) * SampleRate), first, buffer.Length);
        var total = (end - first) / (float)SampleRate;
        for (var i = first; i < end; i++)
        {
            var t = (i - first) / (float)SampleRate;
            var envelope = MathF.Min(1f, attack <= 0f ? 1f : t / attack) * MathF.Min(1f, release <= 0f ? 1f : (total - t) / release);
            buffer[i] += amplitude * envelope * wave(t);
        }
    }
}
