/*
 * Checks the audio code by numbers, without playing a sound. The bank's recipes and a few built on
 * the spot go through SoundSynth.Render, and the samples are judged by count, peak, loudness and
 * sign changes. The pattern tests mostly stop earlier, at the list of tones that
 * MusicPattern.ToRecipe gives, where start and duration can be read exactly. Notes, envelopes and
 * refused arguments are tested directly. The tests share only the sample rate, so they can run in
 * any order.
 */
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Engine.Audio;

/// <summary>Recipes into samples: the game's sounds, music loops, notes and envelopes.</summary>
public sealed class SoundRecipeTests
{
    /// <summary>
    /// At this rate a second is 8000 samples and a quarter second 2000, which the windows below
    /// rely on.
    /// </summary>
    private const int Rate = 8000;

    /// <summary>
    /// Clips without a recipe are left out, because the theory fed from here renders the recipe
    /// without a null check.
    /// </summary>
    public static TheoryData<string> BankClips()
    {
        var data = new TheoryData<string>();
        foreach (var c in SoundBank.All)
            if (c.Recipe != null) data.Add(c.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(BankClips))]
    public void Every_sound_of_the_game_is_heard_and_never_clips(string name)
    {
        var clip = SoundBank.Find(name)!;
        var samples = SoundSynth.Render(clip.Recipe!, Rate);
        // A length that ends between two samples is rounded up, so the last part of a sample still
        // gets a whole one.
        Assert.Equal((int)MathF.Ceiling(clip.Length * Rate), samples.Length);
        float peak = 0f;
        double energy = 0;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The lower bound catches a silent clip, the upper one a sample beyond full scale.
        Assert.InRange(peak, 0.05f, 1f);
        // The root mean square catches what the peak misses: a lone click of 0.5 in 8000 silent
        // samples has a fine peak but averages only about 0.0056.
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.01, "too quiet on average");
        // Only two kinds are expected here, so a bank clip that has a recipe and the kind Music
        // would fail.
        Assert.Equal(name.EndsWith("Ambience", StringComparison.Ordinal) ? AudioKind.Ambience : AudioKind.Effect, clip.Kind);
    }

    [Fact]
    public void The_bank_has_every_sound_the_game_asks_for_each_once()
    {
        string[] wanted =
        {
            "SwordSwing", "Cut", "HeroHit", "ShieldBlock", "ShieldBreak", "Pickup", "Coin", "Jump", "Death", "Fire", "Thunder", "Explosion",
            "Crowd", "Growl", "Shout", "Button", "StepSand", "StepStone", "StepWood", "StepDeck", "StepEarth", "Land", "HeavyHit",
            "ChestOpen", "GateRise", "TrapClick", "Spikes", "Roar", "ArenaAmbience", "TombAmbience", "ForestAmbience", "CastleAmbience",
            "SeaAmbience", "MenuMusic", "ArenaMusic", "UndeadBossMusic", "TombMusic", "WarriorBossMusic", "ForestMusic", "CasterBossMusic",
            "CastleMusic", "VezirBossMusic", "FinaleMusic",
        };
        // Sorting both sides makes the bank's order irrelevant, while a missing, extra or doubled
        // name still breaks the match.
        Assert.Equal(wanted.Order(), SoundBank.All.Select(c => c.Name).Order());
        Assert.Null(SoundBank.Find("Kazoo"));
    }

    [Fact]
    public void The_same_recipe_always_gives_the_same_samples()
    {
        var a = SoundSynth.Render(SoundBank.Thunder.Recipe!, Rate);
        var b = SoundSynth.Render(SoundBank.Thunder.Recipe!, Rate);
        Assert.Equal(a, b);
        // Take cuts a longer explosion to thunder's length, so the two must differ in their
        // samples and not merely in their count.
        Assert.NotEqual(a, SoundSynth.Render(SoundBank.Explosion.Recipe!, Rate).Take(a.Length).ToArray());
    }

    [Fact]
    public void A_loop_is_exactly_its_steps_long_and_a_note_ringing_past_the_end_is_heard_at_the_start()
    {
        // Two steps of one beat at 60 per minute: a 2 s loop, with one note on the second step that rings 0.4 s past the end.
        var ring = new Tone { Wave = Waveform.Sine, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0.4f) };
        var recipe = new MusicPattern(60, 1, gain: 1f).Track(ring, ". A4").ToRecipe();
        Assert.Equal(AudioKind.Music, recipe.Kind);
        Assert.Equal(2f, recipe.Length);
        var samples = SoundSynth.Render(recipe, Rate);
        Assert.Equal(2 * Rate, samples.Length);
        // The tail fades over the loop's first 0.4 s; this window covers the first 0.25 s of it.
        float early = samples.Take(Rate / 4).Max(MathF.Abs);
        // From 0.5 s to 0.75 s the tail is over and the note, due at 1 s, has not begun.
        float late = samples.Skip(Rate / 2).Take(Rate / 4).Max(MathF.Abs);
        Assert.True(early > 0.3f, "the tail of the note is missing from the loop's start");
        Assert.True(late < 1e-6f, "nothing should sound between the tail and the note");
    }

    [Fact]
    public void Held_steps_lengthen_a_note_rests_are_silent_and_short_tracks_repeat()
    {
        // Ten seconds is longer than any note below, so the held steps decide the length and not
        // the instrument.
        var instrument = new Tone { Duration = 10f, Frequency = 100f, EndFrequency = 200f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        var pattern = new MusicPattern(60, 1)
            .Track(instrument, "C4 - - . | E4 . x .")
            .Track(instrument with { Duration = 0.5f }, "x .");
        // One step per beat at 60 beats a minute makes steps equal seconds. The bar line is no
        // step: four on each side give 8.
        Assert.Equal(8, pattern.StepCount);
        var tones = pattern.ToRecipe().Tones;
        var first = tones.Where(t => Math.Abs(t.Frequency - 261.63f) < 0.1f).Single();
        Assert.Equal((0f, 3f), (first.Start, first.Duration));
        // "x" plays the instrument's own pitch, and the sweep keeps its ratio for every note.
        var x = tones.Single(t => t.Start == 6f && t.Duration == 1f);
        // The tone at 6 s lasting 1 s is the first track's; the second track also starts one
        // there, but of half a second.
        Assert.Equal((100f, 200f), (x.Frequency, x.EndFrequency));
        Assert.Equal(2f * first.Frequency, first.EndFrequency, 2);
        // The two-step track repeats four times, each note capped at the instrument's half second.
        Assert.Equal(new[] { 0f, 2f, 4f, 6f }, tones.Where(t => t.Duration == 0.5f).Select(t => t.Start));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("A0", 27.5f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C#4", 277.183f)]
    [InlineData("Db4", 277.183f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("B8", 7902.13f)]
    public void Note_names_give_their_pitch(string note, float hertz)
    {
        // The tolerance grows with the pitch, 0.044 Hz at 440, far finer than the six percent or
        // so between neighbouring semitones.
        Assert.Equal(hertz, MusicPattern.NoteFrequency(note), hertz * 1e-4f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C9")]
    [InlineData("C#b4")]
    [InlineData("A4x")]
    [InlineData("")]
    public void A_pattern_with_a_bad_note_fails_where_it_is_written(string note)
    {
        Assert.Throws<FormatException>(() => MusicPattern.NoteFrequency(note));
        // The error must come from Track itself, before any recipe is made. The empty name is
        // skipped because it would leave just "C4 " with no bad note in it.
        if (note.Length > 0) Assert.Throws<FormatException>(() => new MusicPattern(100).Track(new Tone(), "C4 " + note));
    }

    [Fact]
    public void A_sweep_rises_in_pitch()
    {
        var up = SoundRecipe.Effect(new Tone { Wave = Waveform.Sine, Frequency = 100, EndFrequency = 400, Duration = 1f, Envelope = new Envelope(0f, 0f, 1f, 0f) });
        var s = SoundSynth.Render(up, Rate);
        // Counts sign changes between neighbouring samples, two per cycle of a sine, as a measure
        // of pitch within a window.
        int Crossings(int from, int to)
        {
            int n = 0;
            for (int i = from + 1; i < to; i++)
                if (s[i - 1] < 0f != s[i] < 0f) n++;
            return n;
        }
        int quarter = Rate / 4;
        // Were the rise a straight line, the first quarter would average 137.5 Hz and the last
        // 362.5 Hz, about 69 crossings against 181, well over double.
        Assert.True(Crossings(3 * quarter, 4 * quarter) > 2 * Crossings(0, quarter));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)] // half way up the attack
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)] // half way down the decay to 0.5
    [InlineData(0.5f, 0.5f)] // held
    [InlineData(1.1f, 0.25f)] // half way through the release after a gate of 1 s
    [InlineData(1.2f, 0f)]
    [InlineData(-1f, 0f)]
    public void Envelopes_rise_fall_hold_and_fade(float t, float level)
    {
        var e = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        // The gate is the moment the release starts: at 1.1 s half of the 0.2 s release has
        // passed, leaving half of the held 0.5.
        Assert.Equal(level, e.Level(t, gate: 1f), 4);
    }

    [Fact]
    public void Recipes_refuse_what_cannot_sound()
    {
        Assert.Throws<ArgumentException>(() => SoundRecipe.Effect());
        Assert.Throws<ArgumentException>(() => SoundRecipe.Effect(new Tone { Frequency = 0f }));
        // The envelope is zeroed along with the duration, so no release can give the tone a
        // length.
        Assert.Throws<ArgumentException>(() => SoundRecipe.Effect(new Tone { Duration = 0f, Envelope = new Envelope(0, 0, 0, 0) }));
        // Assert.Throws wants the exact type, so a plain ArgumentException would not pass here.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MusicPattern(0));
        Assert.Throws<ArgumentException>(() => new MusicPattern(100).Track(new Tone(), " | "));
    }
}
