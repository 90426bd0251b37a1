/*
 * Checks the hero as built content: the object and its components, the events in his strike clips,
 * and the size and facing of his drawing. Two of the tests run a live HeroFixture, while the
 * strike test needs only the controller from HeroAnimations and no world. The drawing test
 * measures through Bounds, which has the rig draw into a list and takes the extents of the
 * recorded shapes.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

public class HeroContentTests
{
    [Fact]
    public void The_factory_builds_the_tagged_player_object_with_its_markers_and_every_clip_event_resolves()
    {
        using var f = new HeroFixture();
        f.Step();
        Assert.Same(f.Hero, f.World.FindWithTag("Player"));
        Assert.Equal("FuriousTharvalis", f.Hero.Name);
        Assert.Equal(GameLayers.Player, f.Hero.Layer);
        foreach (var child in new[] { HeroFactory.GroundCheckName, HeroFactory.CeilingCheckName, HeroFactory.AttackPointName })
            Assert.NotNull(f.Hero.FindChild(child));
        // Clip events name their methods as strings, so a renamed method still compiles; it shows
        // up here instead.
        Assert.Empty(Animator.FindUnresolvedEvents(f.Hero, f.Animator.Controller!));
        // Statics outlive a single world, so each must refer to this hero's component and not to
        // one built earlier.
        Assert.Same(f.Movement, Hareket.hareketornek);
        Assert.Same(f.Mover, CharacterController2D.instance);
        Assert.Same(f.Stamina, StaminaBarcs.instance);
        Assert.Equal(1, f.Mover.OnLandEvent!.ListenerCount);
    }

    [Fact]
    public void The_strike_clips_call_the_combo_where_its_operations_need_it()
    {
        var c = HeroAnimations.BuildController();
        AnimationClip Clip(string state) => c.BaseLayer.FindState(state)!.Clip!;
        // Single throws when the clip lacks the event or holds it twice, so each lookup also
        // proves there is exactly one.
        float At(AnimationClip clip, string op) => clip.Events.Single(e => e.FunctionName == op).Time;

        var s1 = Clip(HeroStates.ComboHit1);
        // Strictly inside the clip, whereas the return events below must sit exactly on its end.
        Assert.True(At(s1, "returnzero") > 0f && At(s1, "returnzero") < s1.Length);
        Assert.Equal(s1.Length, At(s1, "return1"));
        Assert.Equal(s1.Length, At(Clip(HeroStates.ComboHit2), "return2"));
        Assert.Equal(Clip(HeroStates.ComboHit3).Length, At(Clip(HeroStates.ComboHit3), "return3"));
        foreach (var state in new[] { HeroStates.ComboHit1, HeroStates.ComboHit2, HeroStates.ComboHit3 })
            Assert.Single(Clip(state).Events, e => e.FunctionName == "demageonanimator");
        // Only strike 1 deals its own hit; the others were dealt by the callback before them.
        Assert.DoesNotContain(Clip(HeroStates.ComboHit2).Events, e => e.FunctionName == "returnzero");
        Assert.DoesNotContain(Clip(HeroStates.ComboHit3).Events, e => e.FunctionName == "returnzero");
    }

    [Fact]
    public void He_is_drawn_about_two_units_tall_standing_on_the_ground_and_mirrored_when_he_faces_left()
    {
        using var f = new HeroFixture();
        f.Settle();
        var (min, max) = Bounds(f);
        Assert.InRange(max.Y - min.Y, 1.8f, 2.2f);
        Assert.InRange(min.Y, HeroFixture.GroundTop - 0.1f, HeroFixture.GroundTop + 0.05f);
        float x = f.Hero.Transform.Position.X;
        Assert.True(max.X - x > x - min.X, "the sword reaches forward, to the right");

        // Mirroring swaps the reaches about x: with 0.5 behind and 1.2 ahead, the flipped drawing
        // has 1.2 to the left and 0.5 to the right. No step runs in between, so x still holds.
        f.Mover.Flip();
        var (min2, max2) = Bounds(f);
        Assert.Equal(x - min2.X, max.X - x, 0.01f);
        Assert.Equal(max2.X - x, x - min.X, 0.01f);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(HeroFixture f)
    {
        var list = new DrawList();
        f.Hero.GetComponent<RigRenderer>()!.Draw(list);
        // Inverted extremes let the first point replace both; if nothing is drawn they stay
        // inverted and the height check fails.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var vertices = list.Vertices;
        foreach (var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Polygon:
                case DrawKind.Capsule:
                case DrawKind.Oval:
                    for (int i = c.First; i < c.First + c.Count; i++)
                    {
                        min = Vector2.Min(min, vertices[i]);
                        max = Vector2.Max(max, vertices[i]);
                    }
                    break;
                // A circle is measured from its centre, widened by the radius on both axes, not
                // from the vertex list.
                case DrawKind.Circle:
                    min = Vector2.Min(min, c.A - new Vector2(c.Radius));
                    max = Vector2.Max(max, c.A + new Vector2(c.Radius));
                    break;
            }
        }
        return (min, max);
    }
}
