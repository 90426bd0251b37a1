/*
 * Checks two ways in which the corridors' backgrounds move. For the leaping pieces, a small world
 * with two wall pieces, a trigger marker and a weightless hero is built under a given scene name,
 * and the hero is dropped onto the marker. For the drifting layers, a full hero world gets tagged
 * objects and the Parallaxing script, and the hero is steered through the fixture's horizontal
 * input. Both kinds of test then compare positions after a fixed time, so the number of steps is
 * part of what they prove.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The corridors' backgrounds: the leaping wall pieces and the drifting layers.</summary>
public class BackgroundTests
{
    /// <summary>
    /// The hero starts 5 units left of the marker, well clear of its 0.5 wide trigger, so nothing
    /// leaps before a test moves him. He has no gravity because there is no ground here to hold him
    /// up.
    /// </summary>
    private sealed class Leap : IDisposable
    {
        public readonly TestWorld Test = new();
        public GameObject A = null!, B = null!, Hero = null!;
        public InfiniteBackGround Marker = null!;

        public Leap(string scene, float a, float b, float marker)
        {
            Test.LoadScene(scene, w =>
            {
                A = Piece(w, "A", a);
                B = Piece(w, "B", b);
                var m = w.CreateObject("Marker");
                m.Transform.Position = new Vector3(marker, 0f, 0f);
                var box = m.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.5f, 4f);
                box.IsTrigger = true;
                Marker = m.AddComponent<InfiniteBackGround>();
                Marker.Transform1 = A.Transform;
                Marker.Transform2 = B.Transform;
                Hero = w.CreateObject(ObjectNames.Hero);
                Hero.Tag = Tags.Player;
                Hero.Transform.Position = new Vector3(marker - 5f, 0f, 0f);
                var body = Hero.AddComponent<Rigidbody2D>();
                body.GravityScale = 0f;
                Hero.AddComponent<BoxCollider2D>().Size = Vector2.One;
            });
        }

        private static GameObject Piece(World w, string name, float x)
        {
            var o = w.CreateObject(name);
            o.Transform.Position = new Vector3(x, 2f, 1f);
            // The renderer sits on a child, so hiding a piece must reach down to its children;
            // Visible reads the same child.
            var child = w.CreateObject("Wall", o);
            child.AddComponent<SpriteRenderer>().Sprite = new Sprite("wall").Rect(Vector2.Zero, Vector2.One, Color.White);
            return o;
        }

        public bool Visible(GameObject piece) => piece.FindChild("Wall")!.GetComponent<SpriteRenderer>()!.Visible;

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Each row gives the scene, the x of A, B and the marker, and then the x expected for A and B.
    /// The leap depends on the scene: 70 in "yenisahne 4" (0 to 70, or 75 back to 5), 85 in
    /// "yenisahne 5", 89.2 in "yenisahne 6" and 0 in "yenisahne 3".
    /// </summary>
    [Theory]
    // Both pieces behind the marker: the rear one leaps ahead.
    [InlineData("yenisahne 4", 0f, 35f, 36f, 70f, 35f)]
    [InlineData("yenisahne 4", 35f, 0f, 36f, 35f, 70f)]
    // Both ahead: the front one leaps back.
    [InlineData("yenisahne 4", 40f, 75f, 38f, 40f, 5f)]
    // Between them, or on one: nothing.
    [InlineData("yenisahne 4", 0f, 35f, 20f, 0f, 35f)]
    [InlineData("yenisahne 4", 0f, 35f, 35f, 0f, 35f)]
    // The distance of each corridor; elsewhere only the blink.
    [InlineData("yenisahne 5", 0f, 35f, 36f, 85f, 35f)]
    [InlineData("yenisahne 6", 0f, 35f, 36f, 89.2f, 35f)]
    [InlineData("yenisahne 3", 0f, 35f, 36f, 0f, 35f)]
    public void A_marker_sends_the_piece_that_is_left_behind_ahead_of_the_other(string scene, float a, float b, float marker,
        float aAfter, float bAfter)
    {
        using var l = new Leap(scene, a, b, marker);
        l.Test.Step(2);
        l.Hero.Transform.Position = new Vector3(marker, 0f, 0f);
        l.Test.Step(2);
        // Works out which piece should leap. With A at 0, B at 35 and the marker at 36 both lie
        // behind, so the rear one, A, moves; with 40, 75 and 38 both lie ahead, so the front one,
        // B, moves. The comparisons are strict, so a marker exactly on a piece at 35 moves none.
        GameObject? moving = marker > Math.Max(a, b) ? (a < b ? l.A : l.B) : marker < Math.Min(a, b) ? (a > b ? l.A : l.B) : null;
        if (moving != null) Assert.False(l.Visible(moving), "hidden while it leaps");
        else Assert.True(l.Visible(l.A) && l.Visible(l.B));
        l.Test.Step(14);
        Assert.Equal(aAfter, l.A.Transform.Position.X, 0.001f);
        Assert.Equal(bAfter, l.B.Transform.Position.X, 0.001f);
        Assert.Equal(2f, l.A.Transform.Position.Y);
        Assert.True(l.Visible(l.A) && l.Visible(l.B));
    }

    private static (HeroFixture F, GameObject[] Layers) Layers(int perTag = 1)
    {
        var layers = new List<GameObject>();
        var f = new HeroFixture("yenisahne 4", more: w =>
        {
            // The tag is the outer loop, so objects of one tag lie side by side: with perTag 2,
            // layers[0] and layers[1] both carry the first tag. With perTag 1 the index is the
            // tag's own.
            for (int i = 0; i < 5; i++)
                for (int n = 0; n < perTag; n++)
                {
                    var o = w.CreateObject("Layer" + i + "_" + n);
                    o.Tag = Parallaxing.LayerTags[i];
                    layers.Add(o);
                }
        });
        f.Hero.AddComponent<Parallaxing>();
        f.Ground.Tag = Parallaxing.WalkableTag;
        return (f, layers.ToArray());
    }

    [Fact]
    public void The_layers_follow_only_after_a_second_of_pushing_each_at_its_own_drift()
    {
        var (f, layers) = Layers();
        using var _ = f;
        f.Settle();
        f.Horizontal = 1f;
        f.Seconds(0.9f);
        // Letting go must reset the delay. If the 0.9 s were carried over, the 2 s push below
        // would drift for 1.9 s instead of one and overshoot LayerSteps.
        f.Horizontal = 0f;
        f.Seconds(0.5f);
        Assert.All(layers, l => Assert.Equal(0f, l.Transform.Position.X));

        f.Horizontal = 1f;
        f.Seconds(2f);
        // One second of delay, then one second of drift.
        for (int i = 0; i < 5; i++) Assert.Equal(Parallaxing.LayerSteps[i], layers[i].Transform.Position.X, 0.0025f);
    }

    [Fact]
    public void With_two_objects_on_each_tag_each_moves_once_for_every_combination_of_the_others()
    {
        var (f, layers) = Layers(perTag: 2);
        using var _ = f;
        f.Settle();
        f.Horizontal = -1f;
        // Two seconds leave one second of drift, here multiplied by 16 and negative because he
        // pushes left. The tolerance is 16 times the 0.0025 of the single-layer test.
        f.Seconds(2f);
        // 2^4 combinations of the other four layers.
        Assert.Equal(-Parallaxing.LayerSteps[0] * 16f, layers[0].Transform.Position.X, 0.04f);
    }

    [Fact]
    public void Leaning_on_something_stops_the_drift_until_he_lands_on_a_floor_again()
    {
        var (f, layers) = Layers();
        using var _ = f;
        f.Settle();
        var wall = f.World.CreateObject("Crate");
        // The crate spans x 0.9 to 1.5 and rests on the ground, close enough for him to run into
        // it before the one-second delay is over. Without it, 2 s of pushing would have moved the
        // layers.
        wall.Transform.Position = new Vector3(1.2f, HeroFixture.GroundTop + 0.5f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 1f);
        f.Horizontal = 1f;
        f.Seconds(2f);
        var movement = f.Hero.GetComponent<Parallaxing>()!;
        Assert.True(movement.isColliding);
        Assert.Equal(0f, layers[0].Transform.Position.X);
    }
}
