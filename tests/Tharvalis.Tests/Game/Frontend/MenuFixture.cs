using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Menu;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Frontend;

/// <summary>The real main menu in a test world, with keys that a test holds down by name.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly HashSet<Key> held = new();

    public MenuFixture(Action<SettingsStore>? progress = null)
    {
        T = new TestWorld((f, i) =>
        {
            foreach (var k in held) i.Keys[(int)k] = true;
        });
        progress?.Invoke(T.World.Store);
        GameScenes.Register(T.World);
        T.World.LoadSceneNow(0);
    }

    public TestWorld T { get; }
    public World World => T.World;
    public SettingsStore Store => T.World.Store;

    /// <summary>Holds a key for four frames, then lets go for two.</summary>
    public void Tap(Key key)
    {
        held.Add(key);
        T.Step(4);
        held.Remove(key);
        T.Step(2);
    }

    public void Press(string button)
    {
        Assert.True(World.Ui.PressByName(button), "no pressable button " + button);
        T.Step();
    }

    /// <summary>Plays the title to its play button, presses it and waits for the strip to stand on its first card (the newest open episode).</summary>
    public void ToStrip()
    {
        Assert.True(T.StepUntil(() => World.Find("PlayButton") != null, 400), "the play button never showed");
        Tap(Key.Enter);
        Assert.True(T.StepUntil(() => Strip is { } s && (s.canpush || s.canpush2 || s.canpush3 || s.canpush4), 300), "the strip never stood on a card");
    }

    /// <summary>Glides the strip to card <paramref name="card"/> (1 to 4) and waits for it to stand there.</summary>
    public void OnCard(int card)
    {
        World.FindObjectOfType<StripSnap>()!.GoTo(card - 1);
        Assert.True(T.StepUntil(() => Strip is { } s && card switch { 1 => s.canpush, 2 => s.canpush2, 3 => s.canpush3, _ => s.canpush4 }, 300),
            $"the strip never stood on card {card}");
    }

    /// <summary>This scene's strip (the static instance may still be an earlier menu's).</summary>
    public Scrollbarpositionadjuster? Strip =>
        Scrollbarpositionadjuster.instance.IsGone() ? null : Scrollbarpositionadjuster.instance;

    public bool NoticeShown(string name) => World.FindIncludingInactive(name)!.GetComponent<Animator>()!.GetBool("iswarning");

    public void Dispose() => T.Dispose();
}
