using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Scenarios;

namespace Tharvalis.Tests.Game.Hud;

/// <summary>
/// Every text of the HUD and the death screen, measured against what lies behind it: the
/// plates and icons drawn under it laid over each colour a level's backdrop can show there.
/// Text on a plate must read against the plate over any backdrop; text floating over the level
/// must carry an outline it reads against.
/// </summary>
public class HudLegibilityTests
{
    private const float Required = 4.5f;

    /// <summary>Every colour a level shows behind the HUD: the skies, hills, walls and grounds of each episode, and white for the sun.</summary>
    private static IEnumerable<Color> Backdrops()
    {
        foreach (var p in new[] { ParallaxPalette.Arena, ParallaxPalette.Forest, ParallaxPalette.Castle })
        {
            yield return p.SkyTop;
            yield return p.SkyBottom;
            yield return p.Far;
            yield return p.Mid;
            yield return p.Near;
            yield return p.Accent;
            yield return p.Shadow;
        }
        yield return ArenaScene.Sky;
        yield return ArenaScene.Sand;
        yield return ArenaScene.SandTop;
        yield return ArenaScene.Stone;
        yield return Color.White;
        yield return Color.Black;
    }

    /// <summary>The arena with every text of its HUD and death screen showing.</summary>
    private static ArenaFixture EverythingShowing()
    {
        var a = new ArenaFixture();
        a.Step(2);
        // The locked power's notice.
        a.Play((f, i) => i.Fire2 = true);
        a.Step();
        a.Play((f, i) => { });
        // The shield recovering, so its seconds show.
        var guard = a.Hero.GetComponent<OnGuard>()!;
        guard.timer = 3f;
        guard.ArkaPlanShield!.SetActive(false);
        a.Step();
        // The death screen with its button.
        a.World.FindIncludingInactive("youaredeadtext")!.SetActive(true);
        a.World.FindIncludingInactive("YouAreDeadBackground")!.SetActive(true);
        return a;
    }

    public static TheoryData<string> Texts => new()
    {
        "HealthLabel", ObjectNames.CoinDisplay, "ShieldTimerText", "PowerLockedNotice", "youaredeadtext", "RestartButton",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_text_reads_at_four_and_a_half_to_one_against_every_backdrop_behind_it(string name)
    {
        using var a = EverythingShowing();
        var o = a.World.Find(name);
        Assert.NotNull(o);
        var (text, color, box, outline, outlineWidth) = Describe(o!);
        Assert.True(color.A > 200, $"{name} is not showing (alpha {color.A})");

        var under = Under(a.World, o!, box);
        if (under.Count == 0 || under.TrueForAll(c => c.A < 128))
        {
            // Over the level itself: the letters need a ring of their own to read against.
            Assert.True(outline.A == 255 && outlineWidth >= 3f, $"\"{text}\" floats over the level without an outline of 3 px or more");
            float ratio = Color.ContrastRatio(color, outline);
            Assert.True(ratio >= Required, $"\"{text}\" against its outline: {ratio:0.00}");
        }
        foreach (var backdrop in Backdrops())
        {
            var behind = backdrop;
            foreach (var layer in under) behind = layer.Over(behind);
            if (under.Count == 0 || under.TrueForAll(c => c.A < 128)) continue;
            float ratio = Color.ContrastRatio(color, behind);
            Assert.True(ratio >= Required, $"\"{text}\" {color} on {behind} (backdrop {backdrop}): {ratio:0.00}");
        }
    }

    [Fact]
    public void The_old_pale_label_on_the_pale_sky_is_what_this_measure_rejects()
    {
        // The measure itself: parchment straight on the arena's sky fails, on the HUD's plate it passes.
        Assert.True(Color.ContrastRatio(Tharvalis.Game.Scenes.Hud.Parchment, ParallaxPalette.Arena.SkyBottom) < 1.5f);
        Assert.True(Color.ContrastRatio(Tharvalis.Game.Scenes.Hud.Parchment,
            Tharvalis.Game.Scenes.Hud.PlateColor.Over(ParallaxPalette.Arena.SkyBottom)) >= Required);
        Assert.Equal(21f, Color.ContrastRatio(Color.Black, Color.White), 2);
    }

    [Fact]
    public void The_coin_count_sits_beside_its_coin_and_the_shield_time_on_the_shield()
    {
        using var a = EverythingShowing();
        var coin = a.World.Find("CoinIcon")!.GetComponent<UiImage>()!.ScreenRect;
        var (_, _, count, _, _) = Describe(a.World.Find(ObjectNames.CoinDisplay)!);
        Assert.InRange(count.X - coin.Right, 0f, 16f);
        Assert.InRange(count.Y + count.Height / 2f, coin.Y, coin.Bottom);

        var shield = a.World.Find("ShieldRecovering")!.GetComponent<ShieldIcon>()!;
        Assert.True(shield.Broken);
        var (timerText, _, timer, _, _) = Describe(a.World.Find("ShieldTimerText")!);
        Assert.Equal("3", timerText);
        Assert.True(shield.ScreenRect.Contains(new Vector2(timer.X + timer.Width / 2f, timer.Y + timer.Height / 2f)),
            "the seconds are not on the shield");
    }

    /// <summary>The text, its colour, the box its letters take on the canvas, and its outline.</summary>
    private static (string Text, Color Color, UiRect Box, Color Outline, float OutlineWidth) Describe(GameObject o)
    {
        var world = o.World;
        if (o.GetComponent<UiText>() is { } t)
        {
            var r = t.ScreenRect;
            float width = world.Ui.MeasureText(t.Text.AsSpan(), t.FontSize);
            float x = t.Align switch { TextAlign.Center => r.Center.X - width / 2f, TextAlign.Right => r.Right - width, _ => r.X };
            float y = t.VerticalAlign == TextVerticalAlign.Middle ? r.Center.Y - t.FontSize / 2f : r.Y;
            return (t.Text, t.Color, new UiRect(x, y, width, t.FontSize), t.OutlineColor, t.OutlineWidth);
        }
        var b = o.GetComponent<UiButton>()!;
        var br = b.ScreenRect;
        float w = world.Ui.MeasureText((b.Label ?? "").AsSpan(), b.LabelSize);
        return (b.Label ?? "", b.LabelColor, new UiRect(br.Center.X - w / 2f, br.Center.Y - b.LabelSize / 2f, w, b.LabelSize), Color.Clear, 0f);
    }

    /// <summary>The fill colours of the UI drawn under the text's whole box, bottom first.</summary>
    private static List<Color> Under(World world, GameObject text, UiRect box)
    {
        var mine = text.GetComponent<UiElement>()!;
        float order = world.Ui.OrderOf(mine);
        var layers = new List<(float Order, Color Color)>();
        var all = new List<UiElement>();
        world.FindObjectsOfType(all);
        foreach (var e in all)
        {
            if (ReferenceEquals(e, mine) || world.Ui.OrderOf(e) >= order) continue;
            var r = e.ScreenRect;
            if (!(r.X <= box.X && r.Right >= box.Right && r.Y <= box.Y && r.Bottom >= box.Bottom)) continue;
            Color? fill = e switch
            {
                UiImage img => img.Color,
                UiButton btn => btn.Color,
                ShieldIcon icon => icon.Broken ? ShieldIcon.BrokenFace : ShieldIcon.Face,
                _ => null,
            };
            if (fill is { A: > 0 } c) layers.Add((world.Ui.OrderOf(e), c));
        }
        layers.Sort((p, q) => p.Order.CompareTo(q.Order));
        return layers.ConvertAll(l => l.Color);
    }
}
