/*
 * Checks that powerifavaible copies the active state of its power object to every object in its
 * list, once per step and in both directions. The mirror sits on an object of its own, so hiding
 * the display does not stop it.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Player;

public class PowerMirrorTests
{
    [Fact]
    public void Its_objects_show_while_the_power_display_shows_and_hide_with_it()
    {
        using var t = new TestWorld();
        GameObject display = null!, a = null!, b = null!;
        t.Build(w =>
        {
            display = w.CreateObject("PowerBarDisplay");
            a = w.CreateObject("A");
            b = w.CreateObject("B");
            var mirror = w.CreateObject("Mirror").AddComponent<powerifavaible>();
            mirror.power = display;
            mirror.poweralınacak.Add(a);
            mirror.poweralınacak.Add(b);
        });
        t.World.Store.SetInt("fiyat4", 1500);
        display.SetActive(false);
        t.Step();
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // The stored "fiyat4" value must also turn up in the log, even while the display is
        // hidden.
        Assert.True(t.World.Log.Contains("1500"));
        display.SetActive(true);
        t.Step();
        Assert.True(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }
}
