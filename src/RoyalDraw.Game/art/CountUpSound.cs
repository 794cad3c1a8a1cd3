using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>The chime of a win counting up on the credit readout, synthesised on first use.</summary>
public static class CountUpSound
{
    public const string Path = "Sounds/win_count_up.wav";

    /// <summary>Length of one chime; the readout loops it for as long as the count-up lasts.</summary>
    public const float Length = 0.36f;

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(Path))
        {
            assets.RegisterFactory(Path, Create);
        }
    }

    /// <summary>
    /// Three bell tones rising a major triad (C, E, G an octave above middle C's octave), each a bright
    /// sine with a quiet octave partial and a quick decay, so the loop rings like coins being counted.
    /// </summary>
    public static AudioClip Create()
    {
        var buffer = SoundSynth.Buffer(Length);
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.11f;
            var length = i == notes.Length - 1 ? Length - start : 0.16f;
            SoundSynth.AddSine(buffer, notes[i], 0.5f, start, length, attack: 0.002f, release: length * 0.8f);
            SoundSynth.AddSine(buffer, notes[i] * 2f, 0.12f, start, length * 0.6f, attack: 0.002f, release: length * 0.5f);
        }

        SoundSynth.Normalize(buffer, 0.6f);
        return SoundSynth.ToClip("win_count_up.wav", buffer);
    }
}
