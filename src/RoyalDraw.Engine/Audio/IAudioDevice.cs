using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Engine.Audio;

/// <summary>The sound output of a host.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; the voice says while it is audible.</summary>
    [SuppressMessage("Naming", "CA1716", Justification = "Loop is a keyword of Visual Basic only; the engine is used from C#.")]
    IAudioVoice Play(AudioClip clip, bool loop, float volume);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    [SuppressMessage("Naming", "CA1716", Justification = "Stop is a keyword of Visual Basic only; the engine is used from C#.")]
    void Stop();
}
