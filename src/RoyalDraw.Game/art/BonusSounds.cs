using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>The bonus sounds: the bright chime of a reward piece and the tick of the wheel's pegs.</summary>
public static class BonusSounds
{
    public const string DooberFile = "doober_collect.wav";
    public const string DooberPath = "Sounds/" + DooberFile;
    public const string WheelTickFile = "wheel_tick.wav";
    public const string WheelTickPath = "Sounds/" + WheelTickFile;

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.RegisterFactory(DooberPath, Doober);
        assets.RegisterFactory(WheelTickPath, WheelTick);
    }

    /// <summary>Two quick rising bell tones with a glint of noise, like coins dropping into a tray.</summary>
    public static AudioClip Doober()
    {
        var chime = SoundSynth.Buffer(0.35f);
        SoundSynth.AddSine(chime, 1318.5f, 0.35f, length: 0.18f, attack: 0.002f, release: 0.16f);
        SoundSynth.AddSine(chime, 1975.5f, 0.30f, start: 0.07f, length: 0.26f, attack: 0.002f, release: 0.24f);
        SoundSynth.AddSine(chime, 3951f, 0.08f, start: 0.07f, length: 0.12f, attack: 0.001f, release: 0.1f);
        SoundSynth.AddNoise(chime, 0.12f, 7000f, seed: 11, length: 0.02f, attack: 0.0005f, release: 0.015f);
        SoundSynth.Normalize(chime, 0.6f);
        return SoundSynth.ToClip(DooberFile, chime);
    }

    /// <summary>A short wooden click for a peg passing the pointer.</summary>
    public static AudioClip WheelTick()
    {
        var tick = SoundSynth.Buffer(0.04f);
        SoundSynth.AddNoise(tick, 0.4f, 3000f, seed: 5, length: 0.008f, attack: 0.0005f, release: 0.006f);
        SoundSynth.AddSine(tick, 900f, 0.25f, length: 0.03f, attack: 0.0005f, release: 0.025f);
        SoundSynth.Normalize(tick, 0.5f);
        return SoundSynth.ToClip(WheelTickFile, tick);
    }
}
