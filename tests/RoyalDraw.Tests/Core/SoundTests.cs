/*
 * Plays sounds through engine events or SoundManager in a settled game and reads the outcome from
 * the simulated device's list of played files, the state of the sources, the mixer and the log. An
 * event id is resolved to a file, a free source takes it, and that source is tied to the music or
 * the sound parameter of the mixer. GameSoundControl sets those parameters and stores the choice.
 * The last tests look at the synthesised sample data itself.
 */
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Core;

/// <summary>The sound switches, the pool of sixteen sources and the synthesised sounds.</summary>
public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Settled before each test body runs, so the start-up messages are already in the log and the
    /// device has played nothing yet.
    /// </summary>
    private readonly BootedGame _game = new BootedGame().BootAndSettle();

    public void Dispose() => _game.Dispose();

    private SoundManager Sounds => SoundManager.Instance!;

    /// <summary>
    /// Holds file names, not event ids, in the order they were started; a request that is muted,
    /// unknown or dropped adds nothing.
    /// </summary>
    private IReadOnlyList<string> Played => ((SimulatedAudioDevice)_game.World.Audio.Device).Played;

    [Fact]
    public void The_sources_are_made_at_start_and_follow_the_camera_once_the_game_has_loaded()
    {
        Assert.Equal(SoundManager.NumberOfAudioSources, Sounds.Sources.Count);
        Assert.Equal(SceneNames.MainCamera, Sounds.SourcesObject?.Parent?.Name);
        Assert.True(_game.Host.LogCapture.Contains("GameDidStart"));
        Assert.True(_game.Host.LogCapture.Contains("Sound Camera Main Camera"));
    }

    [Fact]
    public void A_sound_event_plays_its_file_once_on_the_first_free_source_without_logging_the_event()
    {
        EngineEvents.RaiseSound("sndTap");

        Assert.Equal(["menu_tap_generic.wav"], Played);
        Assert.True(Sounds.Sources[0].IsPlaying);
        Assert.False(Sounds.Sources[0].Loop);
        Assert.Equal(GameSoundControl.SoundVolume, Sounds.Sources[0].MixerParameter);
        Assert.True(_game.Host.LogCapture.Contains("sound: menu_tap_generic.wav, source: 0"));
        // PlaySoundEvent writes this line unless useLogMessage is false; a sound raised as an
        // engine event must leave it out.
        Assert.False(_game.Host.LogCapture.Contains("sound event: sndTap"));

        // The tap clip lasts at most 0.2 s, so its source is free again after this.
        _game.Host.RunFor(0.2f);
        Assert.False(Sounds.Sources[0].IsPlaying);
    }

    [Fact]
    public void An_unknown_sound_event_is_reported_and_plays_nothing()
    {
        EngineEvents.RaiseSound("sndFanfare");

        Assert.Empty(Played);
        Assert.Contains(new LogEntry(LogLevel.Warning, "missing sound event: sndFanfare"), _game.Host.LogCapture.Entries);
    }

    [Fact]
    public void With_every_source_busy_a_further_sound_is_dropped_until_one_is_free()
    {
        // No frame runs between the calls, so no tap can end and each one holds a source of its
        // own.
        for (var i = 0; i < 16; i++)
        {
            Sounds.PlaySoundEvent("sndTap", useLogMessage: false);
        }

        Sounds.PlaySoundEvent("sndForest");

        Assert.Equal(16, Played.Count);
        Assert.All(Sounds.Sources, s => Assert.True(s.IsPlaying));
        // The request is logged even though it is dropped, so this line does not prove that a
        // sound played; the count of 16 above shows that it did not.
        Assert.True(_game.Host.LogCapture.Contains("sound event: sndForest file: amb_loops_forest.wav, looping: True"));

        _game.Host.RunFor(0.2f);
        // The taps have ended, so source 0 is the first free one again and takes the loop, now on
        // the music parameter instead of the sound one.
        Sounds.PlaySoundEvent("sndForest");
        Assert.Equal("amb_loops_forest.wav", Played[^1]);
        Assert.True(Sounds.Sources[0].Loop);
        Assert.Equal(GameSoundControl.MusicVolume, Sounds.Sources[0].MixerParameter);
    }

    [Fact]
    public void The_mute_flags_hold_back_their_own_kind_only()
    {
        // Of the four requests two get through: the tap while music is muted and the forest loop
        // while effects are muted.
        Sounds.MuteMusic = true;
        Sounds.PlaySoundEvent("sndForest");
        Sounds.PlaySoundEvent("sndTap");
        Sounds.MuteMusic = false;
        Sounds.MuteFx = true;
        Sounds.PlaySoundEvent("sndTap");
        Sounds.PlaySoundEvent("sndForest");

        Assert.Equal(["menu_tap_generic.wav", "amb_loops_forest.wav"], Played);
    }

    [Fact]
    public void The_switches_set_the_mixer_and_remember_the_choice()
    {
        var control = GameSoundControl.Instance!;
        var mixer = _game.World.Audio.Mixer;

        control.SetMusic(false);
        Assert.True(mixer.GetFloat("MusicVolume", out var off));
        Assert.Equal(-80f, off);
        Assert.Equal(0, _game.Store.GetInt("game_music"));
        // The gain is exactly 0 at a level of -80, so switching off gives full silence and not
        // just a very quiet sound.
        Assert.Equal(0f, mixer.Gain("MusicVolume"));

        // Music goes back on while sound goes off, which shows that the two switches use separate
        // parameters and separate stored keys.
        control.SetMusic(true);
        control.SetSound(false);
        Assert.True(mixer.GetFloat("MusicVolume", out var on));
        Assert.Equal(0f, on);
        Assert.True(_game.Store.ReadFlag("game_music"));
        Assert.True(mixer.GetFloat("SoundVolume", out var sound));
        Assert.Equal(-80f, sound);
        Assert.False(_game.Store.ReadFlag("game_sound"));
    }

    [Fact]
    public void The_ambient_sound_starts_when_the_game_has_loaded()
    {
        // A second game is needed because the one in the field has already loaded, and the ambient
        // id must be set before Boot to be picked up.
        using var game = new BootedGame();
        game.GameManager.GetComponent<SoundManager>()!.AmbientSoundEventId = "sndForest";

        game.Boot();

        Assert.Equal(["amb_loops_forest.wav"], ((SimulatedAudioDevice)game.World.Audio.Device).Played);
        Assert.True(game.Host.LogCapture.Contains("sound event: sndForest file: amb_loops_forest.wav, looping: True"));
    }

    [Theory]
    [InlineData(GameSounds.TapPath, 0.02f, 0.2f)]
    [InlineData(GameSounds.ForestPath, 3f, 10f)]
    public void The_synthesised_sounds_are_audible_clips_of_their_length(string path, float shortest, float longest)
    {
        var clip = _game.World.Assets.Load<AudioClip>(path)!;

        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(1, clip.Channels);
        // Widened to int first because Math.Abs throws on the smallest short, which has no
        // positive counterpart.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue);
        // A second load returns the same instance, so the clip is not synthesised again.
        Assert.Same(clip, _game.World.Assets.Load<AudioClip>(path));
    }

    [Fact]
    public void The_forest_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var samples = GameSounds.ForestLoop().Samples;
        // Sizes of the steps between neighbouring samples, sorted so that the middle one is the
        // median. The largest step would be a poor yardstick, since one big jump inside the loop
        // would excuse a jump at the seam.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).Order().ToList();
        var medianStep = steps[steps.Count / 2];

        // When the clip loops, the last sample is followed by the first, so this is the one step
        // the list above leaves out.
        var seam = Math.Abs(samples[0] - samples[^1]);

        // Two unrelated samples of the loop lie several median steps apart; the seam must look like any other step.
        Assert.True(seam <= 2 * medianStep, $"seam {seam}, median step {medianStep}");
    }
}
