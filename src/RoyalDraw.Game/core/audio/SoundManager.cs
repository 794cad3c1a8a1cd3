using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Scenes;

namespace RoyalDraw.Game.Core.Audio;

/// <summary>
/// Plays named sound events (the button tap "sndTap" among them) on a fixed pool of sixteen sources.
/// A sound that finds every source busy is dropped; a source is free again when its clip ends.
/// </summary>
public sealed class SoundManager : Component
{
    public const int NumberOfAudioSources = 16;
    public const string SourcesObjectName = "SoundManager";
    public const string SoundsFolder = "Sounds/";

    private readonly List<AudioSource> _sources = [];
    private Dictionary<string, ProtoSound> _sounds = new(StringComparer.Ordinal);

    /// <summary>The first sound manager of the current world.</summary>
    public static SoundManager? Instance => WorldLocal.Get<SoundManager>();

    /// <summary>The sound event started when the game has loaded; none when empty.</summary>
    public string AmbientSoundEventId { get; set; } = string.Empty;

    public string MusicSoundEventId { get; set; } = string.Empty;

    /// <summary>Suppresses new music.</summary>
    public bool MuteMusic { get; set; }

    /// <summary>Suppresses new sound effects.</summary>
    public bool MuteFx { get; set; }

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The object that carries the sources; it follows the main camera once the game has loaded.</summary>
    public SceneObject? SourcesObject { get; private set; }

    public void PlaySoundEvent(string soundEventId, bool useLogMessage = true)
    {
        if (!_sounds.TryGetValue(soundEventId, out var sound))
        {
            Log.Warning("missing sound event: " + soundEventId);
            return;
        }

        if (useLogMessage)
        {
            Log.Info("sound event: " + soundEventId + " file: " + sound.SoundFile + ", looping: " + sound.Loop);
        }

        PlaySoundFile(sound.SoundFile, sound.Loop, sound.Volume, sound.Type);
    }

    /// <summary>Plays a file of the "Sounds/" folder on the first free source; music and effects follow their own volume channel.</summary>
    public void PlaySoundFile(string soundFile, bool loop, float volume, int type)
    {
        if ((type == ProtoSound.Music && MuteMusic) || (type == ProtoSound.Fx && MuteFx))
        {
            return;
        }

        var clip = AssetManager.Load<AudioClip>(SoundsFolder + soundFile);
        if (clip == null)
        {
            Log.Warning("missing sound file: " + SoundsFolder + soundFile);
            return;
        }

        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            if (source.IsPlaying)
            {
                continue;
            }

            source.Loop = loop;
            source.Clip = clip;
            source.Volume = volume;
            source.MixerParameter = type == ProtoSound.Music ? GameSoundControl.MusicVolume : GameSoundControl.SoundVolume;
            source.Play();
            Log.Info("sound: " + soundFile + ", source: " + i);
            return;
        }
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            WorldLocal.Set(this);
        }
    }

    protected override void Start()
    {
        SourcesObject = World.CreateRoot(SourcesObjectName);
        for (var i = 0; i < NumberOfAudioSources; i++)
        {
            _sources.Add(SourcesObject.AddComponent<AudioSource>());
        }

        _sounds = GameConfig.Instance.GetSounds();
        EngineEvents.Sound += OnSound;
        EngineEvents.GameDidLoad += OnGameDidLoad;
    }

    protected override void OnDestroy()
    {
        EngineEvents.Sound -= OnSound;
        EngineEvents.GameDidLoad -= OnGameDidLoad;
        if (ReferenceEquals(Instance, this))
        {
            WorldLocal.Set<SoundManager>(null);
        }
    }

    private void OnSound(string soundName) => PlaySoundEvent(soundName, useLogMessage: false);

    private void OnGameDidLoad()
    {
        Log.Info("GameDidStart");
        if (!string.IsNullOrEmpty(AmbientSoundEventId))
        {
            PlaySoundEvent(AmbientSoundEventId);
        }

        var camera = World.MainCamera?.GameObject ?? World.Find(SceneNames.MainCamera);
        Log.Info("Sound Camera " + (camera?.Name ?? "(none)"));
        if (camera != null && SourcesObject != null)
        {
            SourcesObject.SetParent(camera);
            SourcesObject.LocalPosition = default;
        }
    }
}
