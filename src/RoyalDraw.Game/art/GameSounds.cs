using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>The sounds of the sound table, synthesised on first use and registered under "Sounds/".</summary>
public static class GameSounds
{
    public const string ForestPath = "Sounds/amb_loops_forest.wav";
    public const string TapPath = "Sounds/menu_tap_generic.wav";

    public static void Register(AssetRegistry assets)
    {
        assets.RegisterFactory(ForestPath, ForestLoop);
        assets.RegisterFactory(TapPath, Tap);
    }

    /// <summary>
    /// A soft ambience: dark wind-like noise that swells and settles, a quiet open fifth underneath and a
    /// few distant bird calls. About six seconds, seamless when looped.
    /// </summary>
    public static AudioClip ForestLoop()
    {
        const float length = 6.5f;
        const float overlap = 0.5f;
        var wind = SoundSynth.Buffer(length);
        SoundSynth.AddNoise(wind, 0.30f, 420f, seed: 7, attack: 0f, release: 0f);
        SoundSynth.Swell(wind, cycles: 2f, depth: 0.35f);

        var leaves = SoundSynth.Buffer(length);
        SoundSynth.AddNoise(leaves, 0.06f, 2400f, seed: 31, attack: 0f, release: 0f);
        SoundSynth.Swell(leaves, cycles: 3f, depth: 0.6f, phase: 0.25f);

        var pad = SoundSynth.Buffer(length);
        SoundSynth.AddSine(pad, 110f, 0.10f, attack: 0f, release: 0f);
        SoundSynth.AddSine(pad, 164.81f, 0.07f, attack: 0f, release: 0f);
        SoundSynth.AddSine(pad, 220f, 0.04f, attack: 0f, release: 0f);
        SoundSynth.Swell(pad, cycles: 1f, depth: 0.3f);

        var mix = SoundSynth.Buffer(length);
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = wind[i] + leaves[i] + pad[i];
        }

        // Bird calls: short rising and falling chirps, kept clear of the blended ends.
        SoundSynth.AddSweep(mix, 2600f, 3400f, 0.05f, 0.9f, 0.12f, 0.02f, 0.06f);
        SoundSynth.AddSweep(mix, 3400f, 2800f, 0.04f, 1.08f, 0.10f, 0.02f, 0.05f);
        SoundSynth.AddSweep(mix, 2200f, 3000f, 0.035f, 3.6f, 0.16f, 0.03f, 0.08f);
        SoundSynth.AddSweep(mix, 3100f, 3900f, 0.03f, 4.7f, 0.09f, 0.02f, 0.04f);
        SoundSynth.AddSweep(mix, 3900f, 3300f, 0.03f, 4.83f, 0.09f, 0.02f, 0.04f);

        var loop = SoundSynth.MakeLoop(mix, overlap);
        SoundSynth.Normalize(loop, 0.5f);
        return SoundSynth.ToClip("amb_loops_forest.wav", loop);
    }

    /// <summary>A short, dry click for buttons: a bright tick of noise over a quickly fading hollow tone.</summary>
    public static AudioClip Tap()
    {
        var click = SoundSynth.Buffer(0.06f);
        SoundSynth.AddNoise(click, 0.5f, 6000f, seed: 3, length: 0.006f, attack: 0.0005f, release: 0.004f);
        SoundSynth.AddSquare(click, 1250f, 0.18f, length: 0.035f, attack: 0.0005f, release: 0.03f);
        SoundSynth.AddSine(click, 2500f, 0.25f, length: 0.05f, attack: 0.0005f, release: 0.045f);
        SoundSynth.Normalize(click, 0.7f);
        return SoundSynth.ToClip("menu_tap_generic.wav", click);
    }
}
