namespace RoyalDraw.Engine.Audio;

/// <summary>Plays nothing but keeps time: a voice plays for its clip's length on the given clock (or for ever when looping).</summary>
public sealed class SimulatedAudioDevice(Func<double> now) : IAudioDevice
{
    /// <summary>How many of the latest clip names <see cref="Played"/> keeps; a long session keeps no more.</summary>
    public const int HistoryLength = 256;

    private readonly Queue<string> _played = new();

    /// <summary>The names of the latest clips played, oldest first, at most <see cref="HistoryLength"/>.</summary>
    public IReadOnlyList<string> Played => [.. _played];

    /// <summary>Every clip played since the device was made.</summary>
    public long PlayCount { get; private set; }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_played.Count == HistoryLength)
        {
            _played.Dequeue();
        }

        _played.Enqueue(clip.Name);
        PlayCount++;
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
