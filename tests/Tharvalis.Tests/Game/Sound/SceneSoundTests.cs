/*
 * Runs the game's scenes without a sound device and checks what would be heard. One test steps a
 * scene for a minute, pulls the mixed samples and looks for silence and clipping. The other loads
 * a scene without the mixer and walks its components, sound cues and animation events for missing
 * clips. Both get their world from Load, which clears static state first so that one scene's run
 * does not leak into the next.
 */
using System.Reflection;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Xunit.Abstractions;

namespace Tharvalis.Tests.Game.Sound;

/// <summary>The scenes as heard: recorded through a mix that goes nowhere, and walked for sounds that could not play.</summary>
public sealed class SceneSoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// Not divisible by 60: a frame pulls 183 samples, so 3600 frames give about 59.75 seconds of
    /// sound.
    /// </summary>
    private const int Rate = 11025;

    /// <summary>
    /// Reads the names from a throwaway world after registration, so a newly registered scene in
    /// the build list is tested without a change here.
    /// </summary>
    public static TheoryData<string> BuildList()
    {
        var world = new World();
        GameScenes.Register(world);
        var data = new TheoryData<string>();
        foreach (var s in world.Scenes.BuildList) data.Add(s.Name);
        return data;
    }

    public static TheoryData<string> EveryScene()
    {
        var data = BuildList();
        foreach (var s in GameScenes.DevelopmentScenes) data.Add(s.Name);
        return data;
    }

    /// <summary>
    /// The reset comes before the world is made, so that it cannot wipe anything the new world sets
    /// up. The mixer is returned even when mixing is false, but then the world does not know it and
    /// nothing reaches it.
    /// </summary>
    private static (World World, MixingAudio Audio) Load(string scene, bool mixing)
    {
        StaticFields.ResetAll();
        var audio = new MixingAudio(SampleLibrary.Shared, Rate) { MakeAtOnce = true };
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Audio = mixing ? audio : null });
        GameScenes.Register(world);
        world.LoadSceneNow(scene);
        return (world, audio);
    }

    [Theory]
    [MemberData(nameof(BuildList))]
    public void The_first_minute_of_each_scene_is_heard_in_every_quarter_second_and_never_clips(string scene)
    {
        var (world, audio) = Load(scene, mixing: true);
        const int perFrame = Rate / 60;
        var buffer = new float[perFrame];
        var windows = new List<float>();
        double energy = 0, all = 0;
        int inWindow = 0;
        float peak = 0f;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            // The order matters: the step starts and stops sounds, Update brings the mixer to the
            // world's time, and Pull then takes that frame's samples.
            world.Step(1f / 60f);
            audio.Update(world.Time.UnscaledTime);
            audio.Pull(buffer);
            foreach (float v in buffer)
            {
                energy += v * v;
                all += v * v;
                peak = MathF.Max(peak, MathF.Abs(v));
                // A window closes after 2756 samples and may end in the middle of a frame, so its
                // count carries over between buffers. The few samples left at the end form no
                // window, though they still count for the peak.
                if (++inWindow == Rate / 4)
                {
                    windows.Add((float)Math.Sqrt(energy / inWindow));
                    energy = 0;
                    inWindow = 0;
                }
            }
        }
        float quietest = windows.Min();
        output.WriteLine($"{scene}: RMS {20 * Math.Log10(Math.Sqrt(all / (60.0 * Rate))):F1} dB, quietest quarter-second {20 * Math.Log10(quietest):F1} dB, peak {20 * Math.Log10(peak):F1} dB");
        // An RMS below 0.001, or -60 dB, counts as silence. The window's index gives its time:
        // window 6 is reported as 1.50 s.
        var silent = windows.Select((w, i) => (w, i)).Where(x => x.w < 0.001f).Select(x => $"{x.i * 0.25f:F2} s").ToList();
        Assert.True(silent.Count == 0, $"{scene} is silent at {string.Join(", ", silent.Take(20))}");
        Assert.True(peak < 1f, $"{scene} clips");
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_sound_a_scene_names_has_a_clip_to_play(string scene)
    {
        var (world, _) = Load(scene, mixing: false);
        // The fields are read after one step instead of straight after loading, so what components
        // set up in that step counts.
        world.Step(1f / 60f);
        var missing = new List<string>();
        foreach (var c in world.AllComponents)
        {
            foreach (var f in SoundFields(c.GetType()))
            {
                object? v = f.GetValue(c);
                // A source must hold a clip if it is there, but an empty AudioSource field is
                // accepted. An empty AudioClip field is reported by the next check.
                if (v is AudioSource { Clip: null }) missing.Add($"{c.GameObject.Name}.{c.GetType().Name}.{f.Name} has no clip");
                if (v == null && f.FieldType == typeof(AudioClip)) missing.Add($"{c.GameObject.Name}.{c.GetType().Name}.{f.Name} is empty");
            }
            if (c is SoundCue { source: null }) missing.Add($"{c.GameObject.Name}: a sound cue with nothing to play");
            // An animation event calls its method by name, so a missing cue would not show up in
            // any field. A missing SoundCue, source or clip all end as null here and are reported
            // alike.
            if (c is Animator { Controller: { } controller })
                foreach (var layer in controller.Layers)
                    foreach (var state in layer.States)
                        if (state.Clip != null)
                            foreach (var e in state.Clip.Events)
                                if (e.FunctionName == nameof(SoundCue.PlaySound) && c.GameObject.GetComponent<SoundCue>()?.source?.Clip == null)
                                    missing.Add($"{c.GameObject.Name}: clip {state.Clip.Name} plays a sound that is not there");
        }
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }

    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>
    /// Finds the public instance fields, inherited ones included, whose declared type is exactly
    /// AudioSource or AudioClip. The result is kept per type, so reflection runs once for each, and
    /// the lock covers both lookup and fill.
    /// </summary>
    private static FieldInfo[] SoundFields(Type t)
    {
        lock (Fields)
        {
            if (!Fields.TryGetValue(t, out var f))
                Fields[t] = f = t.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Where(x => x.FieldType == typeof(AudioSource) || x.FieldType == typeof(AudioClip)).ToArray();
            return f;
        }
    }
}
