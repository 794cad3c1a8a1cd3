using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Core.Audio;

/// <summary>Switches music and sound effects on and off through the mixer's two volume channels and keeps the choice in the profile.</summary>
public sealed class GameSoundControl : Component
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string MusicFlag = ProfileKeys.GameMusic;
    public const string SoundFlag = ProfileKeys.GameSound;

    /// <summary>Full level, in decibels.</summary>
    public const float On = 0f;

    /// <summary>The mixer's silence, in decibels.</summary>
    public const float Off = -80f;

    /// <summary>The first sound control of the current world.</summary>
    public static GameSoundControl? Instance => WorldLocal.Get<GameSoundControl>();

    /// <summary>The mixer with the exposed "MusicVolume" and "SoundVolume"; the world's own mixer unless set.</summary>
    public AudioMixer? MasterMixer { get; set; }

    public void SetMusic(bool on) => Switch(MusicVolume, MusicFlag, on);

    public void SetSound(bool on) => Switch(SoundVolume, SoundFlag, on);

    protected override void Awake()
    {
        if (Instance == null)
        {
            WorldLocal.Set(this);
        }

        MasterMixer ??= World.Audio.Mixer;
        foreach (var parameter in new[] { MusicVolume, SoundVolume })
        {
            if (!MasterMixer.GetFloat(parameter, out _))
            {
                MasterMixer.Expose(parameter, On);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            WorldLocal.Set<GameSoundControl>(null);
        }
    }

    private void Switch(string parameter, string flag, bool on)
    {
        MasterMixer?.SetFloat(parameter, on ? On : Off);
        Preferences.Store.WriteFlag(flag, on);
    }
}
