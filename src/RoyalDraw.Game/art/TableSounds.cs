using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Game.Art;

/// <summary>The sounds of the video-poker table, synthesised on first use: the deal tick, the hold click and the win chime.</summary>
public static class TableSounds
{
    public const string DealPath = "Sounds/vp_card_deal.wav";
    public const string HoldPath = "Sounds/vp_hold_click.wav";
    public const string WinPath = "Sounds/vp_win_anticipate.wav";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, DealPath, DealTick);
        Add(assets, HoldPath, HoldClick);
        Add(assets, WinPath, WinChime);
    }

    /// <summary>A card snapping onto the felt: a short burst of soft noise over a low thump.</summary>
    public static AudioClip DealTick()
    {
        var buffer = SoundSynth.Buffer(0.07f);
        SoundSynth.AddNoise(buffer, 0.55f, 3200f, seed: 11, length: 0.025f, attack: 0.0005f, release: 0.02f);
        SoundSynth.AddSine(buffer, 180f, 0.35f, length: 0.05f, attack: 0.001f, release: 0.045f);
        SoundSynth.Normalize(buffer, 0.6f);
        return SoundSynth.ToClip("vp_card_deal.wav", buffer);
    }

    /// <summary>A dry, bright click for a held card.</summary>
    public static AudioClip HoldClick()
    {
        var buffer = SoundSynth.Buffer(0.05f);
        SoundSynth.AddSquare(buffer, 1800f, 0.2f, length: 0.02f, attack: 0.0005f, release: 0.015f);
        SoundSynth.AddSine(buffer, 3600f, 0.25f, length: 0.04f, attack: 0.0005f, release: 0.035f);
        SoundSynth.Normalize(buffer, 0.55f);
        return SoundSynth.ToClip("vp_hold_click.wav", buffer);
    }

    /// <summary>A rising arpeggio that greets a paying hand.</summary>
    public static AudioClip WinChime()
    {
        var buffer = SoundSynth.Buffer(0.6f);
        float[] notes = [784f, 988f, 1175f, 1568f];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.09f;
            SoundSynth.AddSine(buffer, notes[i], 0.45f, start, 0.6f - start, attack: 0.003f, release: 0.4f);
            SoundSynth.AddSine(buffer, notes[i] * 2f, 0.1f, start, 0.3f, attack: 0.003f, release: 0.25f);
        }

        SoundSynth.Normalize(buffer, 0.6f);
        return SoundSynth.ToClip("vp_win_anticipate.wav", buffer);
    }

    private static void Add(AssetRegistry assets, string path, Func<AudioClip> make)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterFactory(path, make);
        }
    }
}
