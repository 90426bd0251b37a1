/*
 * Tests the sound components in small worlds whose audio backend writes down what it is asked to
 * play instead of playing it. Each test sets up a scene or a few objects, steps the world and then
 * reads the recorded starts, layers and rooms next to the components' own fields. Steps stand for
 * time, 60 to the second, so Step(60 * 3) is three seconds. Lists such as Started keep growing
 * through a test, so some tests clear them before the part they count.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Audio;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Sound;

/// <summary>The components that make the game heard: the fight rising in the music, bosses turning it, feet, places.</summary>
public sealed class SoundComponentTests
{
    /// <summary>
    /// Gives back a looping source that is already playing, so a layer set on it later reaches the
    /// backend at once.
    /// </summary>
    private static AudioSource Music(TestWorld t, AudioClip clip)
    {
        var s = t.Add<AudioSource>("Music");
        s.Clip = clip;
        s.Loop = true;
        s.Play();
        return s;
    }

    [Fact]
    public void The_fight_rises_in_the_music_while_an_enemy_is_near_and_falls_back_after()
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        t.Create("FuriousTharvalis").Tag = Tags.Player;
        // The enemy starts 40 units away from the player at the origin, too far to count as a
        // fight. Moving it to 6 is what raises the layer.
        var enemy = t.Create("Skeleton", position: new Vector3(40f, 0f, 0f));
        enemy.Tag = Tags.SimpleSkeleton;
        var music = Music(t, SoundBank.ArenaMusic);
        var layer = t.Add<FightMusicLayer>("FightMusic");
        layer.music.Add(music);

        t.Step(30);
        Assert.Equal(0f, music.LayerLevel(FightMusicLayer.Layer));
        enemy.Transform.Position = new Vector3(6f, 0f, 0f);
        t.Step(30);
        Assert.True(layer.fighting);
        Assert.Equal(1f, music.LayerLevel(FightMusicLayer.Layer));
        // The level must also have reached the backend, since a value held only by the source
        // would not be heard.
        Assert.Contains(audio.Layers, l => l.Stem == FightMusicLayer.Layer && l.Level == 1f);

        // Killed or gone: the layer holds a few seconds, then falls back.
        enemy.SetActive(false);
        // Two seconds after the enemy is gone the layer is still full; three seconds later it must
        // be down. The hold and the fall together therefore have to fit between two and five
        // seconds.
        t.Step(60 * 2);
        Assert.Equal(1f, music.LayerLevel(FightMusicLayer.Layer));
        t.Step(60 * 3);
        Assert.False(layer.fighting);
        Assert.Equal(0f, music.LayerLevel(FightMusicLayer.Layer));
        Assert.Equal((FightMusicLayer.Layer, 0f), (audio.Layers[^1].Stem, audio.Layers[^1].Level));
    }

    [Fact]
    public void A_boss_at_half_health_turns_its_music_to_the_later_phase()
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        var boss = t.Add<TheGreatWarriorGucluAdam>("TheGreatWarrior");
        // The boss component is switched off and its health set by hand, so the test depends on
        // the health number and not on a fight.
        boss.Enabled = false;
        boss.CurrentHealth = boss.MaxHealth;
        var music = Music(t, SoundBank.WarriorBossMusic);
        var phase = t.Add<BossMusicPhase>("BossMusicPhase");
        phase.music = music;

        t.Step(10);
        Assert.False(phase.later);
        // Tests both sides of the limit: with a maximum of 100, a health of 51 keeps the first
        // phase and 50 already turns the music.
        boss.CurrentHealth = boss.MaxHealth / 2 + 1;
        t.Step(10);
        Assert.Equal(0f, music.LayerLevel(BossMusicPhase.Layer));
        boss.CurrentHealth = boss.MaxHealth / 2;
        t.Step(10);
        Assert.True(phase.later);
        Assert.Equal(1f, music.LayerLevel(BossMusicPhase.Layer));
        Assert.Contains(audio.Layers, l => l.Stem == BossMusicPhase.Layer && l.Level == 1f);
    }

    [Fact]
    public void A_layer_set_before_the_music_plays_is_kept_for_when_it_does()
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        var s = t.Add<AudioSource>("Music");
        s.Clip = SoundBank.CastleMusic;
        // Nothing is playing yet, so the source has to remember the level, and the backend must
        // hear nothing of it.
        s.SetLayer(1, 1f);
        Assert.Empty(audio.Layers);
        s.Play();
        // Single also proves that Play hands the stored level over just once.
        Assert.Equal((1, 1f), (audio.Layers.Single().Stem, audio.Layers.Single().Level));
        // A stem number beyond the clip's stems is refused even while the source plays.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.SetLayer(7, 1f));
    }

    [Fact]
    public void Effects_vary_a_little_in_pitch_and_loudness_from_the_cosmetic_numbers_and_leave_play_alone()
    {
        var calls = new List<(float Pitch, float Loudness)>();
        var audio = new VaryingAudio(calls);
        using var t = new TestWorld(audio: audio);
        var s = t.Add<AudioSource>("Blow");
        s.Clip = SoundBank.Cut;
        // Twenty one-shots come first and the music last, so the first 20 calls must vary and the
        // 21st must carry a plain pitch and loudness of 1.
        for (int i = 0; i < 20; i++) s.PlayOneShot(SoundBank.Cut);
        s.Clip = SoundBank.ArenaMusic;
        s.Play();
        long after = NextGameplay(t.World);
        Assert.Equal(21, calls.Count);
        Assert.All(calls.Take(20), c => Assert.InRange(c.Pitch, 0.95f, 1.05f));
        Assert.All(calls.Take(20), c => Assert.InRange(c.Loudness, 0.88f, 1.12f));
        // More than 15 different pitches of 20 leaves room for a few chance repeats, but not for a
        // constant or a short cycle.
        Assert.True(calls.Take(20).Select(c => c.Pitch).Distinct().Count() > 15, "repeats sound alike");
        Assert.Equal((1f, 1f), calls[^1]);
        // The gameplay numbers are where they would have been without a sound.
        using var u = new TestWorld();
        // Compares the next gameplay number with that of a fresh world that played nothing. Had an
        // effect drawn from the gameplay generator, the two would be out of step.
        Assert.Equal(NextGameplay(u.World), after);
    }

    /// <summary>
    /// Drawing the number also moves the generator on, so call it once per world, after everything
    /// that is being tested.
    /// </summary>
    private static long NextGameplay(World w) => w.Random.Range(0, int.MaxValue);

    /// <summary>
    /// Notes pitch and loudness only in the Start overload that receives them. A VoiceTable does
    /// the voice keeping, so sources can still ask whether their sound is playing although nothing
    /// is audible.
    /// </summary>
    private sealed class VaryingAudio(List<(float, float)> calls) : IAudioBackend
    {
        private readonly VoiceTable voices = new();
        public bool IsAudible => false;
        public int Start(AudioClip clip, float volume, bool loop, double now) => voices.Start(clip, volume, loop, now);
        public int Start(AudioClip clip, float volume, bool loop, double now, float pitch, float loudness)
        {
            calls.Add((pitch, loudness));
            return voices.Start(clip, volume, loop, now);
        }
        public void SetVolume(int voice, float volume) => voices.SetVolume(voice, volume);
        public void Stop(int voice) => voices.Stop(voice);
        public bool IsPlaying(int voice, double now) => voices.IsPlaying(voice, now);
    }

    [Fact]
    public void The_hero_steps_twice_a_run_cycle_on_the_arena_sand_and_jumps_and_lands_with_a_sound()
    {
        var audio = new RecordingAudio();
        bool jump = false;
        using var t = new TestWorld((frame, input) =>
        {
            // The callback reads jump at each step, so changing the variable below alters the
            // input from the next step on. The hero runs for the first 120 frames and then stands.
            input.Horizontal = frame < 120 ? 1f : 0f;
            input.Jump = jump;
        }, audio: audio);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        var feet = t.World.Find(ObjectNames.Hero)!.GetComponent<FootstepSounds>()!;
        // Half a second to get running, then the list is cleared so that the count covers one
        // second of steady running.
        t.Step(30);
        audio.Started.Clear();
        t.Step(60);
        // A run cycle is half a second: a second of running is four steps (give or take the start).
        int steps = audio.Started.Count(n => n == "StepSand");
        Assert.InRange(steps, 3, 5);
        // The count of all step sounds equals that of the sand steps, so no other surface was
        // heard.
        Assert.Equal(steps, audio.Started.Count(n => n.StartsWith("Step", StringComparison.Ordinal)));
        // These steps pass frame 120, so the hero has stopped running before the jump and the list
        // is cleared once more.
        t.Step(60);
        audio.Started.Clear();
        jump = true;
        t.Step(3);
        jump = false;
        Assert.True(t.StepUntil(() => audio.Started.Contains("Land"), 180), "no landing was heard");
        Assert.Contains("Jump", audio.Started);
        Assert.True(feet.steps >= steps);
    }

    [Fact]
    public void The_arena_crowd_murmurs_and_roars_now_and_then_but_holds_its_roar_while_the_game_is_paused()
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        t.Build(w => SceneSound.Place(w, SoundPlace.Arena));
        // Thirty seconds must bring one to three roars; the later waits are chosen against this
        // pace.
        t.Step(60 * 30);
        Assert.Contains("ArenaAmbience", audio.Started);
        Assert.Equal(SceneSound.ArenaRoom, audio.Rooms[^1]);
        int roars = audio.Started.Count(n => n == "Roar");
        Assert.InRange(roars, 1, 3);
        t.World.Time.TimeScale = 0f;
        // A full minute of steps with the time scale at 0 is twice the stretch that brought a roar
        // before, so an unchanged count shows that the roar's timer follows scaled time.
        t.Step(60 * 60);
        Assert.Equal(roars, audio.Started.Count(n => n == "Roar"));
        t.World.Time.TimeScale = 1f;
        t.Step(60 * 25);
        Assert.True(audio.Started.Count(n => n == "Roar") > roars);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_creaks_when_the_hero_opens_it_but_not_when_it_is_found_open_on_a_continued_level(bool recorded)
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        SavedProgress.InitialiseNewGame(t.World.Store);
        // The store is filled before the scene loads, so the chest finds its record when it
        // starts.
        t.World.Store.SetInt("continue", 1);
        if (recorded) t.World.Store.SetString("chest", "unlocked");
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Sandbox);
        var chest = t.World.Find("Chest")!;
        t.Step(60);
        Assert.Equal(recorded, chest.GetComponent<Animator>()!.IsInState(ChestScript.OpenedState));
        // Holds in both cases: a chest recorded as unlocked is already in its opened state but
        // must have got there silently.
        Assert.DoesNotContain("ChestOpen", audio.Started);
        if (recorded) return;
        var hero = t.World.Find("FuriousTharvalis")!;
        // Places the hero half a unit from the chest, near enough for the open button to appear.
        // The button has to exist before it can be pressed by name.
        hero.Transform.Position = new Vector3(chest.Transform.Position.X - 0.5f, hero.Transform.Position.Y, 0f);
        Assert.True(t.StepUntil(() => t.World.Find(ChestKit.OpenButtonName) != null, 60));
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step(30);
        // Single fails on a second creak as well as on none.
        Assert.Single(audio.Started, n => n == "ChestOpen");
    }

    [Fact]
    public void Walking_onto_the_harbour_brings_in_the_sea_and_the_open_air()
    {
        var audio = new RecordingAudio();
        using var t = new TestWorld(audio: audio);
        var hero = t.Create("FuriousTharvalis");
        hero.Tag = Tags.Player;
        var place = SceneSound.Place(t.World, SoundPlace.Castle);
        // The zone is given 100 as its edge. The hero starts at the origin, outside it, and is
        // later moved to 120.
        SceneSound.Harbour(t.World, place, 100f, null);
        t.Step(2);
        Assert.Equal(SceneSound.CastleRoom, audio.Rooms[^1]);
        float castle = place.bed!.Volume;
        Assert.True(castle > 0f);
        Assert.Equal(0f, place.zoneBed!.Volume);
        hero.Transform.Position = new Vector3(120f, 0f, 0f);
        // Three seconds leave time for one bed to fade out and the other to fade in, so the
        // volumes below are settled ones.
        t.Step(60 * 3);
        Assert.True(place.inZone);
        Assert.Equal(SceneSound.SeaRoom, audio.Rooms[^1]);
        Assert.Equal(0f, place.bed.Volume);
        Assert.True(place.zoneBed.Volume > 0.35f);
        Assert.Equal("SeaAmbience", place.zoneBed.ClipName);
    }

    [Fact]
    public void The_way_to_the_ship_opening_turns_the_music_to_the_finale()
    {
        using var t = new TestWorld(audio: new RecordingAudio());
        var level = Music(t, SoundBank.CastleMusic);
        var battle = Music(t, SoundBank.VezirBossMusic);
        battle.Enabled = false;
        var gangway = t.Create("sonSahneyiBitirisGroundu");
        // The gangway is inactive before the component is added, so MusicChange does nothing until
        // the object is switched on.
        gangway.SetActive(false);
        var change = gangway.AddComponent<MusicChange>();
        change.music.Add(level);
        change.music.Add(battle);
        change.clip = SoundBank.FinaleMusic;
        t.Step(2);
        Assert.Equal("CastleMusic", level.ClipName);
        gangway.SetActive(true);
        t.Step(1);
        Assert.Equal("FinaleMusic", level.ClipName);
        // The disabled source gets the new clip too but stays silent, so the finale is not played
        // twice over.
        Assert.Equal("FinaleMusic", battle.ClipName);
        Assert.True(level.IsPlaying);
        Assert.False(battle.IsPlaying);
    }
}
