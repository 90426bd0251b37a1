using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// A label or button caption that names keys: its text (a key of the text table with places for
/// the prompts) is made again whenever the device in hand, the bindings or the language change,
/// on the frame the change is seen. Otherwise it costs one comparison a frame.
/// </summary>
public sealed class PromptLabel : Component
{
    public UiText? text;
    public UiButton? button;

    /// <summary>The text-table key, with {0}, {1}, ... for the prompts.</summary>
    public string textKey = "";

    /// <summary>The prompts in the order of the places (<see cref="Prompts"/>' names, or actions of the keys).</summary>
    public string[] prompts = Array.Empty<string>();

    private InputDevice shownDevice = (InputDevice)(-1);
    private int shownOptions = -1, shownLanguage = -1;

    /// <summary>Puts a prompt label on a label's or button's object.</summary>
    public static PromptLabel On(UiText? text, UiButton? button, string textKey, params string[] prompts)
    {
        var owner = (Component?)text ?? button ?? throw new ArgumentException("a prompt needs a label or a button");
        var p = owner.GameObject.AddComponent<PromptLabel>();
        p.text = text;
        p.button = button;
        p.textKey = textKey;
        p.prompts = prompts;
        p.Refresh();
        return p;
    }

    public override void OnLateFrame() => Refresh();

    /// <summary>Shows another text of the table with the same prompts (made again at once).</summary>
    public void Retext(string key)
    {
        if (textKey == key) return;
        textKey = key;
        shownDevice = (InputDevice)(-1);
        Refresh();
    }

    /// <summary>Makes the text again when the device, the keys or the language changed since it was made.</summary>
    public void Refresh()
    {
        var device = Prompts.ShowsPad(World.Input.Device) ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (device == shownDevice && World.Options.Version == shownOptions && GameText.Version == shownLanguage) return;
        shownDevice = device;
        shownOptions = World.Options.Version;
        shownLanguage = GameText.Version;
        var args = new object[prompts.Length];
        for (int i = 0; i < prompts.Length; i++) args[i] = Prompts.For(World.Options, device, prompts[i]);
        string shown = GameText.Format(textKey, args);
        if (text != null) text.Text = shown;
        if (button != null) button.Label = shown;
    }
}
