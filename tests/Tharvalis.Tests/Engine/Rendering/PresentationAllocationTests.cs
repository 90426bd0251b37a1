/*
 * Measures the managed memory allocated by stepping a world and rebuilding one reused draw list.
 * The set-up combines sprites, particles, a noisy following camera, a backdrop and interactive UI.
 * The local Frame function feeds input, steps and draws; 240 calls warm things up and the next 240
 * are measured on the same thread. Closing checks on primitives and presses make sure that a zero
 * does not come from an idle screen.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.UI;

namespace Tharvalis.Tests.Engine.Rendering;

/// <summary>A busy screen — HUD, a scrolled strip, sprites, a backdrop, fire, a shaking camera — allocates nothing once warm.</summary>
public class PresentationAllocationTests
{
    /// <summary>
    /// Moves its object 0.05 units a frame, so the following camera and the bubble pinned to the
    /// player have new positions to work out during the measurement.
    /// </summary>
    private sealed class Walker : Component
    {
        public override void OnFrame() => Transform.Position += new Vector3(0.05f, 0f, 0f);
    }

    [Fact]
    public void Frames_and_draw_lists_allocate_nothing_in_steady_state()
    {
        var input = new UiTestInput();
        var world = new World(new WorldOptions { Input = input });
        // Combines a rectangle, an outlined circle and a polygon, so these drawing paths are all
        // part of the measurement.
        var hero = new Sprite("hero").Rect(new Vector2(0, 1), new Vector2(1, 2), Color.Red, 10f)
            .Circle(new Vector2(0, 2.3f), 0.4f, Color.White, Color.Black, 0.05f)
            .Polygon(Color.White, new Vector2(0.5f, 1f), new Vector2(2f, 1.1f), new Vector2(0.5f, 1.2f));
        NoiseStage noise;
        int presses = 0;
        using (world.Building())
        {
            var player = world.CreateObject("FuriousTharvalis");
            player.AddComponent<Walker>();
            // The negative x scale brings the mirrored drawing path into the measurement.
            player.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
            player.AddComponent<SpriteRenderer>().Sprite = hero;
            world.CreateObject("Main Camera").AddComponent<Camera>();
            var vcam = world.CreateObject("CM vcam1").AddComponent<VirtualCamera>();
            vcam.Follow = player.Transform;
            noise = vcam.Noise!;
            noise.AmplitudeGain = 3f;
            var fire = world.CreateObject("Fire").AddComponent<ParticleEmitter>();
            fire.Preset = ParticlePreset.Fire;

            var hud = world.CreateObject("HUD").AddComponent<UiElement>();
            hud.Stretch();
            hud.GameObject.AddComponent<UiCanvasGroup>().Alpha = 0.9f;
            var health = world.CreateObject("Health", hud.GameObject).AddComponent<UiSlider>();
            health.Place(Vector2.Zero, new Vector2(20, 20), new Vector2(300, 24));
            health.MaxValue = 160f;
            health.Value = 120f;
            var coin = world.CreateObject("coin", hud.GameObject).AddComponent<UiText>();
            coin.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(300, 80));
            coin.Text = "Altın 70\nİyi şanslar";
            coin.WordWrap = true;
            coin.ShadowColor = Color.Black;
            var icon = world.CreateObject("Icon", hud.GameObject).AddComponent<UiImage>();
            icon.Sprite = hero;
            var bubble = world.CreateObject("Bubble", hud.GameObject).AddComponent<UiImage>();
            bubble.CornerRadius = 12f;
            var follower = bubble.GameObject.AddComponent<WorldPointFollower>();
            follower.Target = player.Transform;
            follower.Offset = new Vector3(3.5f, 3.5f, 0f);
            var pause = world.CreateObject("PauseButton", hud.GameObject).AddComponent<UiButton>();
            pause.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(80, 80));
            pause.Label = "II";
            pause.OnClick.AddListener(() => presses++);

            var view = world.CreateObject("Scroll View").AddComponent<UiScrollRect>();
            view.Place(Vector2.Zero, new Vector2(100, 300), new Vector2(600, 200));
            view.Vertical = false;
            var content = world.CreateObject("Content", view.GameObject).AddComponent<UiElement>();
            // The content is 2400 wide in a view of 600, which leaves 1800 to scroll. The four
            // cards begin 600 apart, so dragging changes which of them are in view.
            content.Place(Vector2.Zero, Vector2.Zero, new Vector2(2400, 200));
            view.Content = content;
            for (int i = 0; i < 4; i++)
            {
                var card = world.CreateObject("episode" + (i + 1), content.GameObject).AddComponent<UiImage>();
                card.Place(Vector2.Zero, new Vector2(50 + 600 * i, 20), new Vector2(500, 160));
                card.OutlineColor = Color.Black;
                card.OutlineWidth = 3f;
            }
            var bar = world.CreateObject("Scrollbar").AddComponent<UiScrollbar>();
            bar.Place(Vector2.Zero, new Vector2(100, 520), new Vector2(600, 16));
            view.HorizontalScrollbar = bar;
        }
        ParallaxBackdrop.Build(world, ParallaxPalette.Forest, Vector2.Zero, -2f);
        var list = new DrawList();

        void Frame(int i)
        {
            // Drag the strip back and forth, tap the pause button now and then.
            input.MouseDown = i % 40 < 30;
            // The pointer swings between x 250 and 550, staying within the strip's 100 to 700
            // while the button is held.
            input.Mouse = new Vector2(400 + 150 * MathF.Sin(i * 0.1f), 400);
            // Falls in the ten frames of each 40 when the mouse is up, so the tap does not overlap
            // a drag.
            if (i % 40 == 35)
            {
                input.Taps.Add(new Vector2(1220, 660));
                input.Presses.Add("PauseButton");
            }
            world.Step(1 / 60f);
            world.BuildDrawList(list);
        }

        // These frames span six full input cycles, so dragging, releasing and tapping have each
        // run, and reused buffers have had a chance to grow, before counting starts.
        for (int i = 0; i < 240; i++) Frame(i);
        int pressesBefore = presses;
        // Keep anything else that allocates out of this stretch. Frame is called directly, not
        // through a delegate, so the calls themselves add nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 240; i < 480; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(list.Count > 50, $"only {list.Count} primitives");
        // The presses must rise during the measured half, which proves that the click path was
        // counted too.
        Assert.True(presses > pressesBefore);
        Assert.Equal(0L, allocated);
    }
}
