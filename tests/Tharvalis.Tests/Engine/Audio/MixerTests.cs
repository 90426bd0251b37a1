/*
 * Checks the software mixer by measuring the loudness of what it renders. Tone makes test clips of
 * plain sines, Mix renders the next stretch of a mixer's output, and Rms turns that stretch into
 * one level to compare. A mixer's time moves only as it is mixed, so the order and length of the
 * Mix calls set when everything happens, and a call whose result is dropped just lets time pass.
 * The last test goes through MixingAudio and a sample library, with the clock handed in.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Audio;

/// <summary>The software mix: buses under their volumes, pitch, layers on bar lines, the limiter, and voices that arrive late.</summary>
public sealed class MixerTests
{
    private const int Rate = 8000;

    /// <summary>One second of a steady tone at full scale / 2.</summary>
    private static ClipSamples Tone(float seconds = 1f, int stems = 1, float barSeconds = 0f)
    {
        int n = (int)(seconds * Rate);
        var s = new short[stems][];
        for (int k = 0; k < stems; k++)
        {
            s[k] = new short[n];
            // Each stem has its own pitch, 220 Hz and then 330, so two stems add up to about 1.41
            // times the level of one.
            for (int i = 0; i < n; i++) s[k][i] = (short)(16000 * MathF.Sin(2f * MathF.PI * (220 + 110 * k) * i / Rate));
        }
        return new ClipSamples(Rate, s, barSeconds);
    }

    /// <summary>
    /// The root of the mean square. The lower bound of 1 on the length makes an empty span give 0
    /// instead of a division by zero.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> x)
    {
        double e = 0;
        foreach (var v in x) e += v * v;
        return (float)Math.Sqrt(e / Math.Max(1, x.Length));
    }

    private static float[] Mix(AudioMixer m, float seconds)
    {
        var buffer = new float[(int)(seconds * m.Rate)];
        m.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void Music_and_effects_answer_to_their_own_volumes_and_the_master_mutes_both()
    {
        var m = new AudioMixer(Rate);
        m.Start(1, Tone(4f), music: true, loop: true, 1f, 1f, 0, default);
        // In spite of its name this holds the level of the music alone; it is the measure for the
        // effect played later.
        float both = Rms(Mix(m, 0.5f));
        m.MusicVolume = 0f;
        // Dropped, so that the change of volume has settled before the next stretch is measured.
        Mix(m, 0.2f);
        Assert.True(Rms(Mix(m, 0.3f)) < 1e-4f, "the music is heard with its volume at 0");
        m.Start(2, Tone(4f), music: false, loop: true, 1f, 1f, 0, default);
        Assert.InRange(Rms(Mix(m, 0.3f)), both * 0.8f, both * 1.2f);
        m.Master = 0f;
        Mix(m, 0.2f);
        Assert.True(Rms(Mix(m, 0.3f)) < 1e-4f, "muted, yet heard");
    }

    [Fact]
    public void A_voice_played_faster_ends_sooner_and_an_effect_ends_by_itself()
    {
        var m = new AudioMixer(Rate);
        // At speed 2 the one-second tone lasts 0.5 s, so it still sounds after 0.45 s and is gone
        // after 0.55 s.
        m.Start(1, Tone(1f), false, false, 1f, 2f, 0, default);
        Mix(m, 0.45f);
        Assert.True(m.IsSounding(1));
        Mix(m, 0.1f);
        Assert.False(m.IsSounding(1));
        Assert.Equal(0, m.Playing);
    }

    [Fact]
    public void A_layer_raised_in_the_middle_of_a_bar_comes_in_on_the_next_bar_line()
    {
        var m = new AudioMixer(Rate);
        m.Start(1, Tone(4f, stems: 2, barSeconds: 1f), music: true, loop: true, 1f, 1f, 0, default);
        float alone = Rms(Mix(m, 0.5f));
        m.SetStem(1, 1, 1f);
        // Still the first bar: the layer waits.
        Assert.InRange(Rms(Mix(m, 0.45f)), alone * 0.95f, alone * 1.05f);
        // Runs from 0.95 s to 1.35 s, over the bar line at 1 s, so the layer is fully in when it
        // is measured. The bound of 1.3 lies just under the 1.41 that two equal stems give.
        Mix(m, 0.4f);
        Assert.True(Rms(Mix(m, 0.3f)) > alone * 1.3f, "the layer did not come in after the bar line");
        m.SetStem(1, 1, 0f);
        Mix(m, 4f);
        Assert.InRange(Rms(Mix(m, 0.3f)), alone * 0.95f, alone * 1.05f);
    }

    [Fact]
    public void Many_loud_voices_together_never_reach_full_scale()
    {
        var m = new AudioMixer(Rate);
        // Each voice peaks near 0.49, so a plain sum could come close to 6. Slightly different
        // speeds make the peaks drift in and out of step, and every second voice is music, so both
        // buses are loaded.
        for (int i = 1; i <= 12; i++) m.Start(i, Tone(2f), i % 2 == 0, true, 1f, 1f + i * 0.01f, 0, default);
        var x = Mix(m, 1f);
        Assert.True(x.Max(MathF.Abs) < 1f);
        // The limiter has to hold the mix just under full scale, not push it far down.
        Assert.True(x.Max(MathF.Abs) > 0.8f);
    }

    [Fact]
    public void The_room_adds_a_tail_after_an_effect_ends()
    {
        var dry = new AudioMixer(Rate);
        var wet = new AudioMixer(Rate) { Room = new Room(0.8f, 0.3f, 0.5f) };
        foreach (var m in new[] { dry, wet }) m.Start(1, Tone(0.2f), false, false, 1f, 1f, 0, default);
        // Takes both mixers past the end of the 0.2 s tone, so what is measured next can only be
        // the room.
        Mix(dry, 0.25f);
        Mix(wet, 0.25f);
        Assert.True(Rms(Mix(dry, 0.2f)) < 1e-5f);
        Assert.True(Rms(Mix(wet, 0.2f)) > 0.005f, "no tail in the room");
    }

    [Fact]
    public void The_same_voices_give_the_same_mix()
    {
        // Builds a new mixer each time, so nothing left from one run can reach the next.
        ulong Run()
        {
            var m = new AudioMixer(Rate) { Room = new Room(0.6f, 0.4f, 0.3f) };
            m.Start(1, Tone(2f, 2, 0.5f), true, true, 0.7f, 1f, 0, default);
            m.Start(2, Tone(0.3f), false, false, 0.9f, 1.07f, 0, default);
            m.SetStem(1, 1, 1f);
            var x = Mix(m, 1.5f);
            ulong h = 14695981039346656037UL;
            // Rounding to steps of 1/4096 comes before folding the samples into one number, in
            // order, so a swapped pair would show as well.
            foreach (var v in x) { h ^= (ulong)(int)MathF.Round(v * 4096f); h *= 1099511628211UL; }
            return h;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Music_that_was_late_to_be_made_joins_where_it_would_have_been()
    {
        var library = new SampleLibrary();
        var song = new AudioClip("Late", () => new Song("Late", 120) { RoomWet = 0f }
            .Then(new SongSection(4, "C").Drums(Instrument.Drum("D", new Tone { Frequency = 200, Duration = 0.05f, Envelope = Envelope.Hit }), "X . . . . . . . . . . . . . . .")));
        var audio = new MixingAudio(library, Rate);
        int voice = audio.Start(song, 1f, true, now: 0.0);
        // The voice counts as playing before the library has been asked for the song's samples.
        Assert.True(audio.IsPlaying(voice, 0.1));
        library.Get(song);
        audio.Update(now: 1.25);
        Assert.Equal(1, audio.Sounding);
        // Joined 1.25 s in: the next beat at 2 s is 0.75 s away (a beat is 0.5 s; the drum sounds on each bar's first).
        var x = new float[(int)(0.7f * Rate)];
        audio.Pull(x);
        Assert.True(Rms(x) < 0.01f);
        var y = new float[(int)(0.2f * Rate)];
        audio.Pull(y);
        Assert.True(Rms(y) > 0.01f, "the drum on the bar line at 2 s was not heard");
    }
}
