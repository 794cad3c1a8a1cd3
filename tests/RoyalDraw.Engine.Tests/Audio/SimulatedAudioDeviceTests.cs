/*
 * Checks the simulated audio device against a clock the test holds: how many clip names it
 * remembers, and when a voice counts as playing.
 */
using RoyalDraw.Engine.Audio;

namespace RoyalDraw.Engine.Tests.Audio;

public sealed class SimulatedAudioDeviceTests
{
    [Fact]
    public void A_long_session_keeps_only_the_latest_clip_names_and_counts_them_all()
    {
        var device = new SimulatedAudioDevice(() => 0d);
        // Forty clips more than the history holds, so clip0 to clip39 must drop out of Played
        // while PlayCount still includes them.
        var clips = Enumerable.Range(0, SimulatedAudioDevice.HistoryLength + 40).Select(i => new AudioClip("clip" + i, new short[441])).ToList();

        foreach (var clip in clips)
        {
            device.Play(clip, loop: false, volume: 1f);
        }

        Assert.Equal(clips.Count, device.PlayCount);
        Assert.Equal(clips.Skip(40).Select(c => c.Name), device.Played);
    }

    [Fact]
    public void A_voice_plays_for_its_clip_s_length_unless_it_loops_or_is_stopped()
    {
        var now = 0d;
        var device = new SimulatedAudioDevice(() => now);
        var clip = new AudioClip("tick", new short[44100]);

        var once = device.Play(clip, loop: false, volume: 1f);
        var looped = device.Play(clip, loop: true, volume: 1f);
        var stopped = device.Play(clip, loop: true, volume: 1f);
        stopped.Stop();
        // The device reads the new time through the lambda. By 1.5 the 44100-sample clip has run
        // out, so only looping keeps a voice playing.
        now = 1.5;

        Assert.Equal((false, true, false), (once.IsPlaying, looped.IsPlaying, stopped.IsPlaying));
    }
}
