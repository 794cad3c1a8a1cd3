using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Plays clips through the sound card: each clip's PCM becomes a sound effect once (kept on the clip),
/// each play a new instance. Finished instances are released as new ones start.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<Voice> _voices = [];
    private readonly IAudioDevice _fallback;
    private bool _failed;

    private MonoGameAudioDevice(IAudioDevice fallback) => _fallback = fallback;

    /// <summary>
    /// The sound card when one answers; otherwise <paramref name="fallback"/> (the simulated device), after
    /// one warning in the log. On Linux with no sound card or server the device is not even tried.
    /// </summary>
    public static IAudioDevice CreateOrFallback(IAudioDevice fallback)
    {
        if (OperatingSystem.IsLinux() && !SoundOutputProbe.System.HasOutput())
        {
            Log.Warning(SoundOutputProbe.NoOutputMessage);
            return fallback;
        }

        try
        {
            SoundEffect.Initialize();

            // A device that opens but cannot make a sound is no device: try one short silence.
            using var probe = new SoundEffect(new byte[2 * 64], 44100, AudioChannels.Mono);
            return new MonoGameAudioDevice(fallback);
        }
        catch (Exception ex)
        {
            Log.Warning($"No sound device is available ({ex.GetType().Name}: {ex.Message}); the game runs without sound.");
            return fallback;
        }
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        if (_failed)
        {
            return _fallback.Play(clip, loop, volume);
        }

        try
        {
            Sweep();
            var instance = EffectOf(clip).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var voice = new Voice(instance);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception ex)
        {
            // The card went away mid-run: keep time with the simulation instead of failing every sound.
            _failed = true;
            Log.Warning($"Sound playback failed ({ex.GetType().Name}: {ex.Message}); the game goes on without sound.");
            return _fallback.Play(clip, loop, volume);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices)
        {
            v.Release();
        }

        _voices.Clear();
    }

    private static SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.DeviceSound is SoundEffect effect && !effect.IsDisposed)
        {
            return effect;
        }

        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        if (!BitConverter.IsLittleEndian)
        {
            for (var i = 0; i + 1 < bytes.Length; i += 2)
            {
                (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
            }
        }

        effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.DeviceSound = effect;
        return effect;
    }

    private void Sweep()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].IsPlaying)
            {
                _voices[i].Release();
                _voices.RemoveAt(i);
            }
        }
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public float Volume
        {
            get => instance.IsDisposed ? 0f : instance.Volume;
            set
            {
                if (!instance.IsDisposed)
                {
                    instance.Volume = Math.Clamp(value, 0f, 1f);
                }
            }
        }

        public void Stop()
        {
            if (!instance.IsDisposed)
            {
                instance.Stop();
            }
        }

        public void Release() => instance.Dispose();
    }
}
