/*
 * Checks which voices an audio source starts, stops and changes, without any sound being made.
 * Each test gets its own world whose backend is a RecordingAudio, which logs the name of every
 * clip started and keeps the voices in a table. Tests act on a source, let time pass with Step,
 * and then ask either the source or the table what still plays. Voices are timed on the world's
 * unscaled clock, so that is the time handed to the table. The last two tests drive SilentAudio
 * directly with times of their own.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Audio;

/// <summary>Audio sources: what plays, for how long, how loud, and what stops it.</summary>
public sealed class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    // A 0.5 s beep and a looping tune.
    private static readonly AudioClip Beep = new("Beep", SoundRecipe.Effect(new Tone { Duration = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) }));
    private static readonly AudioClip Tune = new("Tune", new MusicPattern(120, 1).Track(new Tone { Duration = 1f }, "A4 C5").ToRecipe());
    /// <summary>
    /// Lasts 3 frames, so it is over long before a Beep of 30 frames started beside it.
    /// </summary>
    private static readonly AudioClip Click = new("Click", SoundRecipe.Effect(new Tone { Duration = 0.05f, Envelope = new Envelope(0f, 0f, 1f, 0f) }));

    private readonly RecordingAudio audio = new();
    private readonly World world;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one and no voice is
    /// carried over. The backend goes in through the options, so the world's sources report to the
    /// recorder.
    /// </summary>
    public AudioSourceTests()
    {
        StaticFields.ResetAll();
        world = new World(new WorldOptions { Audio = audio });
    }

    private AudioSource Source(AudioClip? clip = null, bool loop = false, bool playOnEnable = false, bool enabled = true)
    {
        var o = world.CreateObject("Speaker");
        var s = new AudioSource { Clip = clip, Loop = loop, PlayOnEnable = playOnEnable };
        // Switched off before it is attached, so a source with playOnEnable gets no moment in
        // which it is enabled and starts its clip.
        if (!enabled) s.Enabled = false;
        o.AddComponent(s);
        return s;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_one_until_stopped()
    {
        var once = Source(Beep);
        var looped = Source(Beep, loop: true);
        once.Play();
        looped.Play();
        // The beep lasts 30 frames. Looking after 29 and after 31 leaves a frame on either side,
        // so rounding in the summed frame times cannot decide the result.
        Step(29);
        Assert.True(once.IsPlaying);
        Step(2);
        Assert.False(once.IsPlaying);
        Step(300);
        Assert.True(looped.IsPlaying);
        looped.Stop();
        Assert.False(looped.IsPlaying);
        Assert.Equal(0, audio.Voices.CountPlaying(world.Time.UnscaledTime));
    }

    [Fact]
    public void Stopping_the_game_clock_does_not_cut_sounds_off()
    {
        var s = Source(Beep);
        s.Play();
        // With the game clock at a stop only unscaled time runs: 20 frames are 0.33 s, within the
        // 0.5 s beep, and 40 are 0.67 s, past its end.
        world.Time.TimeScale = 0f;
        Step(20);
        Assert.True(s.IsPlaying);
        Step(20);
        Assert.False(s.IsPlaying);
    }

    public static TheoryData<string> WaysToSilence => new() { "disable", "deactivate", "deactivate parent", "destroy", "destroy component" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void A_source_that_stops_running_stops_everything_it_plays(string how)
    {
        var parent = world.CreateObject("Parent");
        var s = Source(Tune, loop: true);
        // The parent is there for the "deactivate parent" case, where the source is silenced by an
        // ancestor and not by a change to itself.
        s.GameObject.SetParent(parent);
        s.Play();
        s.PlayOneShot(Beep);
        Assert.Equal(2, audio.Voices.CountPlaying(world.Time.UnscaledTime));
        switch (how)
        {
            case "disable": s.Enabled = false; break;
            case "deactivate": s.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": world.Destroy(s.GameObject); break;
            case "destroy component": world.Destroy(s); break;
        }
        // One frame is far shorter than the beep and the tune loops, so neither can have fallen
        // silent by running out.
        Step(1);
        Assert.Equal(0, audio.Voices.CountPlaying(world.Time.UnscaledTime));
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Music_switches_by_enabling_one_source_and_disabling_the_other()
    {
        var level = Source(Tune, loop: true, playOnEnable: true);
        var boss = Source(Tune, loop: true, playOnEnable: true, enabled: false);
        Step(1);
        Assert.True(level.IsPlaying);
        Assert.False(boss.IsPlaying);

        level.Enabled = false;
        boss.Enabled = true;
        // Looked at without a step in between: the switch takes effect as soon as Enabled is set.
        Assert.False(level.IsPlaying);
        Assert.True(boss.IsPlaying);
        // Enabling again starts again, once.
        boss.Enabled = true;
        // One start for each source; setting Enabled to true on one already enabled adds none.
        Assert.Equal(2, audio.Started.Count);
    }

    [Fact]
    public void A_source_plays_nothing_while_it_is_not_running_or_has_no_clip()
    {
        var off = Source(Beep, enabled: false);
        off.Play();
        off.PlayOneShot(Beep);
        // Has no clip, so Play starts nothing and the name reads as an empty string, not null.
        var empty = Source();
        empty.Play();
        Assert.Empty(audio.Started);
        Assert.False(off.IsPlaying);
        Assert.Equal("", empty.ClipName);
        Assert.Equal("Beep", off.ClipName);
    }

    /// <summary>
    /// NaN needs its own case, since it compares false with both limits and a plain clamp would let
    /// it through; it counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_0_and_1_and_reaches_what_plays_now(float set, float expected)
    {
        var s = Source(Tune, loop: true);
        s.Play();
        // Set after Play, so the new level has to reach a voice that is already sounding.
        s.Volume = set;
        Assert.Equal(expected, s.Volume);
        Assert.Equal(expected, audio.VolumeOf("Tune"));
    }

    [Fact]
    public void Mute_silences_without_stopping_and_one_shots_follow_the_source_volume()
    {
        var s = Source(Tune, loop: true);
        s.Volume = 0.8f;
        s.Play();
        s.PlayOneShot(Beep, 0.5f);
        // A one-shot sounds at its own level times the source's: 0.5 x 0.8 = 0.4. Its own level is
        // remembered, so a source volume of 0.5 later gives 0.25.
        Assert.Equal(0.4f, audio.VolumeOf("Beep"), 5);
        s.Mute = true;
        // VolumeOf throws when no voice has that name, so reading 0 also shows that the voice is
        // still there.
        Assert.Equal(0f, audio.VolumeOf("Tune"));
        Assert.Equal(0f, audio.VolumeOf("Beep"));
        Assert.True(s.IsPlaying);
        s.Mute = false;
        s.Volume = 0.5f;
        Assert.Equal(0.25f, audio.VolumeOf("Beep"), 5);
        Assert.Equal(0.5f, audio.VolumeOf("Tune"));
    }

    [Fact]
    public void Play_restarts_the_clip_but_leaves_one_shots_ringing()
    {
        var s = Source(Beep);
        s.Play();
        s.PlayOneShot(Click);
        Step(2);
        s.Play();
        // The new beep and the click: the first beep was ended by the second Play, or there would
        // be three.
        Assert.Equal(2, audio.Voices.CountPlaying(world.Time.UnscaledTime));
        Step(28);
        // The restarted beep has 2 frames to go; the click ended long ago.
        Assert.True(s.IsPlaying);
        Assert.Equal(1, audio.Voices.CountPlaying(world.Time.UnscaledTime));
    }

    [Fact]
    public void Many_one_shots_at_once_let_the_oldest_go()
    {
        var s = Source();
        for (int i = 0; i < 12; i++) s.PlayOneShot(Beep);
        Assert.Equal(12, audio.Started.Count);
        // All twelve start in the same frame, so none has run out; a source keeps at most eight
        // one-shots. Only the number is checked here, not which ones went.
        Assert.Equal(8, audio.Voices.CountPlaying(world.Time.UnscaledTime));
        // The source has no clip, so its one-shots alone make it count as playing.
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Silence_keeps_the_same_account_of_playing_voices()
    {
        var silent = new SilentAudio();
        int a = silent.Start(Beep, 1f, false, 10.0);
        int b = silent.Start(Tune, 1f, true, 10.0);
        Assert.NotEqual(a, b);
        // The end is exclusive: a 0.5 s clip started at 10.0 still plays at 10.49 and no longer at
        // 10.5.
        Assert.True(silent.IsPlaying(a, 10.49));
        Assert.False(silent.IsPlaying(a, 10.5));
        Assert.True(silent.IsPlaying(b, 1000.0));
        Assert.Equal(1, silent.CountPlaying(11.0));
        silent.Stop(b);
        // Stopping a voice twice, or setting the volume of one already stopped, must do nothing
        // and not throw.
        silent.Stop(b);
        silent.SetVolume(b, 0.3f);
        Assert.Equal(0, silent.CountPlaying(11.0));
        Assert.False(silent.IsAudible);
    }

    [Fact]
    public void Silence_forgets_voices_that_have_ended_so_a_long_run_of_sounds_costs_nothing()
    {
        var silent = new SilentAudio();
        int tune = silent.Start(Tune, 1f, true, 0.0);
        int beep = silent.Start(Beep, 1f, false, 0.0);
        // A sound every second for an hour of headless play, each over before the next.
        for (int i = 1; i < 60; i++) silent.Start(Beep, 1f, false, i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 60; i < 3600; i++) silent.Start(Beep, 1f, false, i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(silent.IsPlaying(beep, 3600.0));
        Assert.True(silent.IsPlaying(tune, 3600.0));
        // The beep started at 3599 is still within its 0.5 s, and the looping tune makes the
        // second.
        Assert.Equal(2, silent.CountPlaying(3599.2));
    }
}
