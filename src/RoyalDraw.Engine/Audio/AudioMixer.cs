namespace RoyalDraw.Engine.Audio;

/// <summary>A mixer with named volume parameters in decibels; a source follows the parameter of its group.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _decibels = new(StringComparer.Ordinal);

    public event Action? Changed;

    public void Expose(string parameter, float decibels = 0f) => _decibels[parameter] = decibels;

    public bool SetFloat(string parameter, float decibels)
    {
        if (!_decibels.ContainsKey(parameter))
        {
            return false;
        }

        _decibels[parameter] = decibels;
        Changed?.Invoke();
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => _decibels.TryGetValue(parameter, out decibels);

    /// <summary>The linear gain of a parameter; -80 dB and below is silence.</summary>
    public float Gain(string? parameter)
    {
        if (parameter == null || !_decibels.TryGetValue(parameter, out var db))
        {
            return 1f;
        }

        return db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
    }
}
