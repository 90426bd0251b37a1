using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>With the music, its rising fight, the place's bed and every blow's sound really mixed, a fight's frames still allocate nothing.</summary>
public class FightMusicAllocationTests
{
    private const int IteratorBytes = 64;

    [Fact]
    public void A_fight_with_its_music_mixed_allocates_nothing_a_frame()
    {
        // Every sound made first, as the game's workers make them at start and while the scene loads.
        foreach (var clip in SoundBank.All)
            if (clip.Kind != AudioKind.Music) SampleLibrary.Shared.Get(clip);
        StaticFields.ResetAll();
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "kill-first-skeleton.txt");
        var audio = new MixingAudio(SampleLibrary.Shared, 22050) { MakeAtOnce = true };
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path), Audio = audio });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var list = new DrawList();
        var mix = new float[22050 / 60];
        var layer = world.FindObjectOfType<FightMusicLayer>()!;
        bool fought = false;

        void Frame()
        {
            world.Step(1f / 60f);
            world.BuildDrawList(list);
            audio.Update(world.Time.UnscaledTime);
            audio.Pull(mix);
            fought |= layer.fighting;
        }

        for (int i = 0; i < 450; i++) Frame();
        Assert.True(audio.Sounding >= 2, "the music and the bed are not sounding");

        var heavy = new List<string>();
        for (int frame = 450; frame < 1500; frame++)
        {
            long seqBefore = world.Sequences.Started;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long starts = world.Sequences.Started - seqBefore;
            if (bytes > starts * IteratorBytes) heavy.Add($"frame {frame}: {bytes} B with {starts} sequences started");
        }
        Assert.True(heavy.Count == 0, string.Join("; ", heavy.Take(20)));
        Assert.True(fought, "the fight never rose in the music");
    }
}
