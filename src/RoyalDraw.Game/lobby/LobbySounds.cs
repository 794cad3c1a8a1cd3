/*
 * Synthesises a short chime and registers it by path. Register hands Select to the registry as a
 * factory, so the samples are computed by Select and not read from a sound file.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Lobby;

/// <summary>The lobby's own sounds, synthesised on first use.</summary>
public static class LobbySounds
{
    public const string SelectPath = "Sounds/lobby_select.wav";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // A path already in the registry keeps its entry, so calling Register again changes
        // nothing.
        if (!assets.Contains(SelectPath))
        {
            assets.RegisterFactory(SelectPath, Select);
        }
    }

    /// <summary>Two quick rising notes, a bright "let's go" for picking a game.</summary>
    public static AudioClip Select()
    {
        var sound = SoundSynth.Buffer(0.32f);
        SoundSynth.AddSine(sound, 784f, 0.35f, start: 0f, length: 0.12f, attack: 0.003f, release: 0.08f);
        // Starts at 0.08 s, while the 0.12 s first note still has 0.04 s to run, so the two blend.
        SoundSynth.AddSine(sound, 1175f, 0.35f, start: 0.08f, length: 0.22f, attack: 0.003f, release: 0.18f);
        SoundSynth.AddSine(sound, 2350f, 0.08f, start: 0.08f, length: 0.16f, attack: 0.003f, release: 0.12f);
        SoundSynth.Normalize(sound, 0.6f);
        return SoundSynth.ToClip("lobby_select.wav", sound);
    }
}
