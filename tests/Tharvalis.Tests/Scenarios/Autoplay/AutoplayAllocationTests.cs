/*
 * Measures the managed bytes that each poll of the autoplayer's input allocates, and requires none
 * once it is warm. Measured wraps the autoplayer's provider and notes every poll that allocates,
 * but only after the test has finished warming up and set Measuring.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Autoplay;

/// <summary>The autoplayer's decision step allocates nothing once warmed up, in a fight and on the menu.</summary>
public sealed class AutoplayAllocationTests
{
    private sealed class Measured(IInputProvider inner) : IInputProvider
    {
        public bool Measuring;
        public readonly List<string> Heavy = new();

        public void Poll(long frame, InputFrame into)
        {
            // The counter covers the current thread only, so work on other threads does not
            // disturb it. The message is built after the difference is taken and is not counted
            // itself.
            long before = GC.GetAllocatedBytesForCurrentThread();
            inner.Poll(frame, into);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Measuring && bytes > 0) Heavy.Add($"frame {frame}: {bytes} B");
        }
    }

    [Theory]
    [InlineData(SceneNames.Episode1Arena, null)]
    [InlineData(SceneNames.MainMenu, "Panel2Content")]
    public void Its_frames_allocate_nothing(string scene, string? warmUntilGroup)
    {
        using var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        // Filled in by the wrap callback, which has to have run before Measuring is set below.
        Measured? measured = null;
        var player = AutoplayDriver.Attach(test.World, wrap: inner => measured = new Measured(inner));
        test.World.LoadSceneNow(scene);
        // Warmed up: in the arena a few waves in, on the menu once the episode strip has the focus.
        if (warmUntilGroup == null) test.Step(900);
        else Assert.True(test.StepUntil(() => test.World.Ui.ActiveFocusGroup?.GameObject.Name == warmUntilGroup, 600));
        test.Step(10);
        measured!.Measuring = true;
        int measuredFrames = 0;
        // Ends early if the autoplayer leaves the scene, hence the minimum of 60 measured frames.
        for (; measuredFrames < 1500 && test.World.Scenes.ActiveSceneName == scene; measuredFrames++) test.Step();
        Assert.True(measuredFrames >= 60, $"only {measuredFrames} frames of {scene} were measured");
        Assert.True(measured.Heavy.Count == 0, string.Join("; ", measured.Heavy.Take(10)));
    }
}
