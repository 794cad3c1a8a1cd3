namespace RoyalDraw.Engine.Audio;

/// <summary>Plays nothing but keeps time: a voice plays for its clip's length on the given clock (or for ever when looping).</summary>
public sealed class SimulatedAudioDevice(Func<double> now) : IAudioDevice
{
    public List<string> Played { get; } = [];

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        Played.Add(clip.Name);
        return new Voice(now, now() + clip.Length, loop) { Volume = volume };
    }

    private sealed class Voice(Func<double> now, double end, bool loop) : IAudioVoice
    {
        private bool _stopped;

        public bool IsPlaying => !_stopped && (loop || now() < end);

        public float Volume { get; set; }

        public void Stop() => _stopped = true;
    }
}
