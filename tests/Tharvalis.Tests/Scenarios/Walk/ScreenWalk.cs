using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Walk;

/// <summary>
/// A world on its way through the game's screens, in one language: at each screen the frame's
/// draw list is read for texts that collide, leave the canvas, cross a plate's edge or sit on a
/// plate that shows what is behind it, and what is found is kept with the screen's name.
/// </summary>
public sealed class ScreenWalk : IDisposable
{
    private readonly DrawList list = new();
    private readonly DrawList before = new();
    private readonly TextLayoutCheck check;
    private readonly HashSet<string> seen = new();
    private readonly HashSet<Key> held = new();

    /// <param name="script">An input script of the test scripts to play instead of keys held by the walk.</param>
    public ScreenWalk(string language, Action<SettingsStore>? progress = null, string? difficulty = "normal", string? script = null)
    {
        T = new TestWorld((f, i) =>
        {
            foreach (var k in held) i.Keys[(int)k] = true;
            i.Horizontal = Horizontal;
        }, inputProvider: script == null ? null : Tharvalis.Engine.ScriptedInput.Load(Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", script)));
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        World.Ui.MeasureText = WindowFont.File!.Measure;
        GameScenes.Register(World);
        World.Options.Load(0.7f, 1f, false, true, false, false, difficulty);
        World.Options.Language = language;
        SavedProgress.InitialiseNewGame(World.Store);
        progress?.Invoke(World.Store);
        Language = language;
        check = new TextLayoutCheck(WindowFont.File!.Measure, order => World.Ui.ElementDrawnAt(order) is UiImage { Sprite: not null });
    }

    public TestWorld T { get; }

    /// <summary>The touch layer's horizontal axis held now (-1 walks left, 1 right).</summary>
    public float Horizontal { get; set; }
    public World World => T.World;
    public string Language { get; }

    /// <summary>What was found, each line starting with the screen it was found on.</summary>
    public List<string> Found { get; } = new();

    /// <summary>Every text read on the screens looked at (so a walk can show it reached what it meant to).</summary>
    public HashSet<string> Read { get; } = new();

    /// <summary>Screens looked at.</summary>
    public int Looks { get; private set; }

    public void Load(string scene, int frames = 2)
    {
        World.LoadSceneNow(scene);
        T.Step(frames);
    }

    /// <summary>Reads the screen as it stands now (two frames are stepped, to tell what stands still).</summary>
    public void Look(string screen)
    {
        Looks++;
        World.BuildDrawList(before);
        T.Step(2);
        World.BuildDrawList(list);
        foreach (var item in check.Read(list))
            if (item.IsText) Read.Add(item.Text);
        foreach (var p in check.Problems(list, before))
            if (seen.Add(p)) Found.Add($"[{Language}] {screen}: {p}");
        // Nothing the screen shows sits on the hero (a prompt over his legs, a bubble over his face).
        var hero = World.Find(ObjectNames.Hero);
        if (hero != null && hero.ActiveInHierarchy)
        {
            var view = list.View;
            var p = hero.Transform.Position2D;
            var top = view.WorldToCanvas(p + new System.Numerics.Vector2(-0.45f, 0.95f));
            var foot = view.WorldToCanvas(p + new System.Numerics.Vector2(0.45f, -0.95f));
            var body = new UiRect(top.X, top.Y, foot.X - top.X, foot.Y - top.Y);
            foreach (var c in check.Covering(list, body, order => World.Ui.ElementDrawnAt(order)?.GameObject.Name))
                if (seen.Add("hero " + c)) Found.Add($"[{Language}] {screen}: {c} covers the hero at ({body.X:0},{body.Y:0} {body.Width:0}x{body.Height:0})");
        }
    }

    /// <summary>Everything the frame shows as the check reads it, one line each (for finding out why a screen reads as it does).</summary>
    public string Describe()
    {
        World.BuildDrawList(list);
        var lines = new List<string>();
        foreach (var i in check.Read(list))
            lines.Add($"{i.Index,4} {(i.IsText ? "text" : i.Outline ? "ring" : "plate")} ({i.Rect.X:0},{i.Rect.Y:0} {i.Rect.Width:0}x{i.Rect.Height:0}) a{i.Fill.A} {i.Text} {World.Ui.ElementDrawnAt(i.Order)?.GameObject.Name}");
        return string.Join("\n", lines);
    }

    /// <summary>Steps <paramref name="frames"/> frames, looking every <paramref name="every"/>.</summary>
    public void Watch(string screen, int frames, int every = 10)
    {
        for (int i = 1; i <= frames; i++)
        {
            T.Step();
            if (i % every == 0) Look(screen);
        }
    }

    /// <summary>Steps until <paramref name="done"/>, looking every <paramref name="every"/> frames; false if it never held.</summary>
    public bool WatchUntil(string screen, Func<bool> done, int maxFrames, int every = 10)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            T.Step();
            if (i % every == 0) Look(screen);
            if (done()) return true;
        }
        return false;
    }

    public void Tap(Key key)
    {
        held.Add(key);
        T.Step(4);
        held.Remove(key);
        T.Step(2);
    }

    public void Hold(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void Press(string button)
    {
        Assert.True(World.Ui.PressByName(button), "no pressable button " + button);
        T.Step();
    }

    public void Show(string name, bool active = true) => World.FindIncludingInactive(name)!.SetActive(active);

    public void Dispose() => T.Dispose();
}
