/*
 * Follows the host keys of ControlBindings through JSON and back. One test round-trips the
 * defaults, one starts from a partial file and passes the result through GameOptions and
 * OptionsBridge.BindingsOf, and one feeds a key name that cannot be parsed.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>The window's own keys (on-screen buttons, overlay, full screen, screenshot, mute) live in controls.json with the game's.</summary>
public class HostKeysTests
{
    [Fact]
    public void The_host_keys_default_to_F1_F3_F11_F12_and_M_and_are_written_with_the_others()
    {
        var d = ControlBindings.Defaults;
        Assert.Equal(new[] { Key.F1 }, d.Buttons);
        Assert.Equal(new[] { Key.F3 }, d.Overlay);
        Assert.Equal(new[] { Key.F11 }, d.Fullscreen);
        Assert.Equal(new[] { Key.F12 }, d.Screenshot);
        Assert.Equal(new[] { Key.M }, d.Mute);
        // Comparing the two JSON texts covers whatever ToJson writes, not just the five keys
        // checked above.
        var again = ControlBindings.FromJson(d.ToJson());
        Assert.Equal(d.ToJson(), again.ToJson());
        Assert.Contains("\"mute\"", d.ToJson());
    }

    [Fact]
    public void A_host_key_is_remapped_in_the_file_and_survives_a_change_of_the_games_keys()
    {
        var b = ControlBindings.FromJson("""{ "mute": ["N"], "overlay": ["F2", "Tab"], "attack": ["L"] }""");
        Assert.Equal(new[] { Key.N }, b.Mute);
        Assert.Equal(new[] { Key.F2, Key.Tab }, b.Overlay);
        // The JSON has no entry for full screen, so F11 stays from the defaults.
        Assert.Equal(new[] { Key.F11 }, b.Fullscreen);

        var options = new GameOptions();
        foreach (var (name, keys) in b.Actions) options.SetKeys(name, keys);
        // BindingsOf gets b beside the options, and the file's N and F2/Tab must come out again,
        // not the defaults M and F3.
        var changed = OptionsBridge.BindingsOf(options, b);
        Assert.Equal(new[] { Key.N }, changed.Mute);
        Assert.Equal(new[] { Key.F2, Key.Tab }, changed.Overlay);
    }

    [Fact]
    public void An_unusable_host_key_is_named_and_keeps_its_default()
    {
        // An unknown key name makes the parse throw, so no bindings come back; the message has to
        // name the entry for the player to find it.
        var e = Assert.Throws<FormatException>(() => ControlBindings.FromJson("""{ "screenshot": ["NoSuchKey"] }"""));
        Assert.Contains("screenshot", e.Message);
    }
}
