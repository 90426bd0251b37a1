using System.Text;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// Naming a profile. On the keyboard the name is typed (letters, digits, Space; Backspace takes
/// the last letter back, Enter keeps the name, Escape leaves it as it was): while the keyboard is
/// the device in hand the panel takes the keys for itself. With a pad or the mouse the letters
/// are buttons to press; the pad's B takes the last letter back. An empty name keeps the game's
/// own ("Profile 2").
/// </summary>
public sealed class ProfileNameEntry : Component, IUiModal
{
    public GameObject? panel;
    public UiText? field, hint;

    /// <summary>The name as it stands.</summary>
    public string name = "";

    /// <summary>The slot being named (0: the entry is closed).</summary>
    public int slot;

    private ProfilesMenu? owner;
    private readonly StringBuilder typed = new(ProfileShelf.MaxNameLength);
    private int shownLength = -1;
    private InputDevice shownDevice = (InputDevice)(-1);
    private int shownLanguage = -1;
    private float blink;

    public bool IsOpen => slot != 0 && panel != null && panel.ActiveSelf;

    public override void OnCreate() => World.Ui.AddModal(this);

    public override void OnDestroyed() => World.Ui.RemoveModal(this);

    public override void OnFirstFrame() => panel?.SetActive(false);

    bool IUiModal.IsModalUp => IsOpen && !this.IsGone() && World.Input.Device == InputDevice.Keyboard;

    void IUiModal.TakeInput(InputState input)
    {
        if (input.GetKeyDown(Key.Escape)) { cancel(); return; }
        if (input.GetKeyDown(Key.Enter)) { ok(); return; }
        if (input.GetKeyDown(Key.Backspace)) { back(); return; }
        if (input.GetKeyDown(Key.Space)) { Type(' '); return; }
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        for (var k = Key.A; k <= Key.Z; k++)
        {
            if (!input.GetKeyDown(k)) continue;
            char c = (char)('A' + (k - Key.A));
            // The first letter and those after a space are capitals, the rest small unless Shift is held.
            bool capital = shift || typed.Length == 0 || typed[^1] == ' ';
            Type(capital ? c : char.ToLowerInvariant(c));
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            if (input.GetKeyDown(k)) Type((char)('0' + (k - Key.Digit0)));
    }

    /// <summary>Opens the entry for <paramref name="forSlot"/> with <paramref name="initial"/>; the owner hears the name kept.</summary>
    public void Begin(string initial, int forSlot, ProfilesMenu menu)
    {
        owner = menu;
        slot = forSlot;
        typed.Clear();
        typed.Append(ProfileShelf.CleanName(initial));
        Sync();
        panel?.SetActive(true);
        if (panel?.GetComponent<UiFocusGroup>() is { } g) g.Selected = g.First();
    }

    /// <summary>A letter button: its letter, in the case the keyboard would give it.</summary>
    public void letter(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        char c = text[0];
        bool capital = typed.Length == 0 || typed[^1] == ' ';
        Type(capital ? c : Small(c));
    }

    /// <summary>The small letter of a letter button's capital: I and İ are ı and i in Turkish.</summary>
    private static char Small(char c) => c switch
    {
        'İ' => 'i',
        'I' => GameText.Language == "tr" ? 'ı' : 'i',
        _ => char.ToLowerInvariant(c),
    };

    public void space() => Type(' ');

    public void back()
    {
        if (typed.Length > 0) typed.Length--;
        Sync();
    }

    public void ok()
    {
        if (!IsOpen) return;
        int s = slot;
        string kept = ProfileShelf.CleanName(typed.ToString());
        Close();
        owner?.Named(s, kept);
    }

    public void cancel()
    {
        if (!IsOpen) return;
        Close();
    }

    private void Close()
    {
        slot = 0;
        panel?.SetActive(false);
    }

    private void Type(char c)
    {
        if (typed.Length >= ProfileShelf.MaxNameLength) return;
        if (c == ' ' && (typed.Length == 0 || typed[^1] == ' ')) return;
        typed.Append(c);
        Sync();
    }

    private void Sync()
    {
        name = typed.ToString();
        shownLength = -1;
    }

    public override void OnLateFrame()
    {
        if (!IsOpen) return;
        blink += Time.UnscaledDeltaTime;
        bool caret = (int)(blink * 2f) % 2 == 0;
        int state = name.Length * 2 + (caret ? 1 : 0);
        if (field != null && state != shownLength)
        {
            shownLength = state;
            field.Text = caret && name.Length < ProfileShelf.MaxNameLength ? name + "_" : name;
        }
        var device = World.Input.Device;
        if (hint != null && (device != shownDevice || shownLanguage != GameText.Version))
        {
            shownDevice = device;
            shownLanguage = GameText.Version;
            hint.Text = device switch
            {
                InputDevice.Gamepad => GameText.Format("profiles.name_hint_pad", Prompts.For(World.Options, device, Prompts.Confirm),
                    Prompts.For(World.Options, device, Prompts.Back)),
                InputDevice.Pointer => GameText.Get("profiles.name_hint_pointer"),
                _ => GameText.Format("profiles.name_hint_keys", Prompts.Cap(Key.Enter), Prompts.Cap(Key.Escape)),
            };
        }
    }
}
