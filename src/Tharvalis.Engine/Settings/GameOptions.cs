namespace Tharvalis.Engine;

/// <summary>
/// The player's settings that the game's settings panel changes and the host applies: volumes,
/// full screen, screen shake, the assist, and the keys of each action. Every change raises
/// <see cref="Version"/>, so the host (and the panel's labels) see it on the next frame. Values
/// out of range are clamped; an action gets at least one key.
/// </summary>
public sealed class GameOptions
{
    /// <summary>The actions whose keys can be changed, in the order the settings list them.</summary>
    public static readonly string[] Actions = { "left", "right", "guard", "down", "jump", "attack", "power" };

    private float musicVolume = 0.7f;
    private float effectsVolume = 1f;
    private bool fullscreen;
    private bool screenShake = true;
    private bool assist;
    private bool touchControls;
    private bool reducedEffects;
    private string difficulty = "normal";
    private bool difficultyChosen = true;
    private string language = "en";
    private readonly Key[][] keys =
    {
        new[] { Key.A, Key.Left }, new[] { Key.D, Key.Right }, new[] { Key.W, Key.Up }, new[] { Key.S, Key.Down },
        new[] { Key.Space }, new[] { Key.J }, new[] { Key.K },
    };

    /// <summary>What a pad button can be named for: the actions, then the menus' press, the pause and the menus' back.</summary>
    public static readonly string[] PadActions = { "left", "right", "guard", "down", "jump", "attack", "power", "press", "pause", "back" };

    // The pad's first button for each of PadActions (the host's layout; the prompts name it).
    private readonly PadButton[] padButtons =
    {
        PadButton.DpadLeft, PadButton.DpadRight, PadButton.DpadUp, PadButton.DpadDown, PadButton.A, PadButton.X, PadButton.Y,
        PadButton.A, PadButton.Start, PadButton.B,
    };

    /// <summary>Raised by every change.</summary>
    public int Version { get; private set; }

    public float MusicVolume { get => musicVolume; set => Set(ref musicVolume, Clamp01(value)); }

    public float EffectsVolume { get => effectsVolume; set => Set(ref effectsVolume, Clamp01(value)); }

    public bool Fullscreen { get => fullscreen; set => Set(ref fullscreen, value); }

    /// <summary>The camera shakes on hits.</summary>
    public bool ScreenShake { get => screenShake; set => Set(ref screenShake, value); }

    /// <summary>The easier fight the game offers as an assist.</summary>
    public bool Assist { get => assist; set => Set(ref assist, value); }

    /// <summary>How hard the fights are ("normal" or "story"; the game gives the names their numbers).</summary>
    public string Difficulty { get => difficulty; set => Set(ref difficulty, string.IsNullOrEmpty(value) ? "normal" : value); }

    /// <summary>The player has chosen the difficulty (false on a first start, when the game asks).</summary>
    public bool DifficultyChosen { get => difficultyChosen; set => Set(ref difficultyChosen, value); }

    /// <summary>The language the game's texts show in ("en", "tr", ...; the game knows which it has).</summary>
    public string Language { get => language; set => Set(ref language, string.IsNullOrEmpty(value) ? "en" : value); }

    /// <summary>The on-screen buttons for touch and mouse play (off on a desktop until wanted).</summary>
    public bool TouchControls { get => touchControls; set => Set(ref touchControls, value); }

    /// <summary>The gamepad button of an action (a name of <see cref="Actions"/>), as the host lays the pad out.</summary>
    public PadButton PadButtonOf(string action) => padButtons[PadIndexOf(action)];

    /// <summary>The host's pad layout: the button of an action.</summary>
    public void SetPadButton(string action, PadButton button)
    {
        int i = PadIndexOf(action);
        if (padButtons[i] == button) return;
        padButtons[i] = button;
        Version++;
    }

    /// <summary>
    /// The cheaper look for a weak machine ("Effects: reduced"): what only adorns the scenes (glows,
    /// drifting motes, half the crowd) is left out; what a fight is read by stays. Drawing alone
    /// reads it, so play is the same either way.
    /// </summary>
    public bool ReducedEffects { get => reducedEffects; set => Set(ref reducedEffects, value); }

    /// <summary>The keys of an action (a name of <see cref="Actions"/>).</summary>
    public IReadOnlyList<Key> KeysOf(string action) => keys[IndexOf(action)];

    /// <summary>Gives the action its keys; none or only <see cref="Key.None"/> is refused.</summary>
    public void SetKeys(string action, params Key[] newKeys)
    {
        int i = IndexOf(action);
        var list = new List<Key>();
        foreach (var k in newKeys)
            if (k != Key.None && !list.Contains(k)) list.Add(k);
        if (list.Count == 0) throw new ArgumentException($"\"{action}\" needs at least one key.", nameof(newKeys));
        keys[i] = list.ToArray();
        Version++;
    }

    /// <summary>Makes <paramref name="key"/> the first key of the action, keeping its other keys after it.</summary>
    public void Rebind(string action, Key key)
    {
        if (key == Key.None) throw new ArgumentException("None is not a key.", nameof(key));
        var old = keys[IndexOf(action)];
        var next = new List<Key> { key };
        for (int i = 1; i < old.Length; i++)
            if (old[i] != key) next.Add(old[i]);
        SetKeys(action, next.ToArray());
    }

    /// <summary>Sets everything at once without counting it as the player's change (the host's start-up).</summary>
    public void Load(float music, float effects, bool full, bool shake, bool assists, bool touch = false, string? fights = null, string? words = null,
        bool reduced = false)
    {
        reducedEffects = reduced;
        language = string.IsNullOrEmpty(words) ? "en" : words;
        difficultyChosen = !string.IsNullOrEmpty(fights);
        difficulty = difficultyChosen ? fights! : "normal";
        touchControls = touch;
        musicVolume = Clamp01(music);
        effectsVolume = Clamp01(effects);
        fullscreen = full;
        screenShake = shake;
        assist = assists;
    }

    private static int IndexOf(string action)
    {
        int i = Array.IndexOf(Actions, action);
        if (i < 0) throw new ArgumentException($"There is no action \"{action}\" (actions: {string.Join(", ", Actions)}).", nameof(action));
        return i;
    }

    private static int PadIndexOf(string action)
    {
        int i = Array.IndexOf(PadActions, action);
        if (i < 0) throw new ArgumentException($"There is no pad action \"{action}\" (pad actions: {string.Join(", ", PadActions)}).", nameof(action));
        return i;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
