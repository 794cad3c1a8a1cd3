namespace RoyalDraw.Engine.Audio;

/// <summary>The sound output of a host.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; the voice says while it is audible.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    void Stop();
}
