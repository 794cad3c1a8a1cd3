/*
 * Synthesises the two keno sounds and registers each as a factory under its path, unless the path
 * is already taken. Both methods mix tones into one buffer, normalise it once everything is added,
 * and only then turn it into a clip.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>The keno sounds: the balls tumbling down the chute and the bell of a caught mark.</summary>
public static class KenoSounds
{
    public const string DropPath = "Sounds/keno_ball_drop.wav";
    public const string HitPath = "Sounds/keno_hit.wav";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.Contains(DropPath))
        {
            assets.RegisterFactory(DropPath, BallDrop);
        }

        if (!assets.Contains(HitPath))
        {
            assets.RegisterFactory(HitPath, Hit);
        }
    }

    /// <summary>Balls rolling and knocking: a falling rumble with a few wooden knocks.</summary>
    public static AudioClip BallDrop()
    {
        var buffer = SoundSynth.Buffer(0.9f);
        SoundSynth.AddSweep(buffer, 420f, 160f, 0.25f, 0f, 0.9f, attack: 0.02f, release: 0.3f);
        // Knocks start every 0.13 seconds, from 0.05 to 0.70, so the last tone ends at 0.76,
        // inside the 0.9-second buffer. Each has its own noise seed and a tone 40 Hz lower than
        // the one before, 520 down to 320.
        for (var i = 0; i < 6; i++)
        {
            var start = 0.05f + (i * 0.13f);
            SoundSynth.AddNoise(buffer, 0.5f, 2400f, seed: 31 + i, start: start, length: 0.03f, attack: 0.0005f, release: 0.025f);
            SoundSynth.AddSine(buffer, 520f - (i * 40f), 0.35f, start, 0.06f, attack: 0.001f, release: 0.05f);
        }

        SoundSynth.Normalize(buffer, 0.55f);
        return SoundSynth.ToClip("keno_ball_drop.wav", buffer);
    }

    /// <summary>A bright two-note bell.</summary>
    public static AudioClip Hit()
    {
        var buffer = SoundSynth.Buffer(0.35f);
        SoundSynth.AddSine(buffer, 1319f, 0.5f, 0f, 0.35f, attack: 0.002f, release: 0.3f);
        // The second note enters 0.06 seconds late and lasts 0.29, ending exactly with the buffer
        // at 0.35.
        SoundSynth.AddSine(buffer, 1760f, 0.35f, 0.06f, 0.29f, attack: 0.002f, release: 0.25f);
        SoundSynth.AddSine(buffer, 2637f, 0.1f, 0f, 0.2f, attack: 0.002f, release: 0.15f);
        SoundSynth.Normalize(buffer, 0.6f);
        return SoundSynth.ToClip("keno_hit.wav", buffer);
    }
}
