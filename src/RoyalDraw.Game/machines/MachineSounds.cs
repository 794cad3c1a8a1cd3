using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Audio;

namespace RoyalDraw.Game.Machines;

/// <summary>
/// The sounds of a machine's screen: one source per sound under the screen's "Sounds" object, each on the
/// mixer's sound-effects volume, so a mute or a volume change reaches every machine alike.
/// </summary>
public sealed class MachineSounds
{
    public const string SoundsName = "Sounds";

    private readonly SceneObject _sounds;
    private readonly AssetRegistry _assets;

    public MachineSounds(SceneObject root, AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(assets);
        (_sounds, _assets) = (root.AddChild(SoundsName), assets);
    }

    /// <summary>A source named <paramref name="name"/> that plays the clip at <paramref name="path"/>.</summary>
    public AudioSource Add(string name, string path)
    {
        var source = _sounds.AddChild(name).AddComponent<AudioSource>();
        source.Clip = _assets.Load<AudioClip>(path);
        source.MixerParameter = GameSoundControl.SoundVolume;
        return source;
    }
}
