/*
 * Starts clips on the world's audio device and keeps each voice at the source's own volume times
 * the gain of its mixer parameter. Play replaces the current voice. While the component is
 * enabled, a mixer change runs Refresh, which sends the new product to the voice; disabling
 * unsubscribes and stops the sound.
 */
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Audio;

/// <summary>Plays one clip at a time through the mixer group it names.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Stays set after a clip runs out, so IsPlaying asks the voice itself.
    /// </summary>
    private IAudioVoice? _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>The mixer parameter whose level this source follows ("MusicVolume", "SoundVolume").</summary>
    public string? MixerParameter { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public void Play()
    {
        if (Clip == null || GameObject.World == null)
        {
            return;
        }

        _voice?.Stop();
        var audio = GameObject.World.Audio;
        // A volume of 0.5 with the parameter at -20 dB (gain 0.1) plays at 0.05.
        _voice = audio.Device.Play(Clip, Loop, _volume * audio.Mixer.Gain(MixerParameter));
    }

    /// <summary>
    /// Replaces Clip and cuts off the sound already playing.
    /// </summary>
    public void PlayOneShot(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    /// <summary>A copy plays its own sound, not the original's.</summary>
    internal override void OnCloned() => _voice = null;

    protected internal override void OnEnable()
    {
        World.Audio.MixerChanged += Refresh;
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        World.Audio.MixerChanged -= Refresh;
        Stop();
    }

    private void Refresh()
    {
        if (_voice != null && GameObject.World != null)
        {
            _voice.Volume = _volume * GameObject.World.Audio.Mixer.Gain(MixerParameter);
        }
    }
}
