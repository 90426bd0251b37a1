/*
 * Checks how the archer towers warn and then shoot, and how the deadly arrow homes in, by stepping
 * a simulated world at 60 frames a second. The towers fixture wires the coordinator script to zone
 * markers, animators and two inactive objects; the first test then places the hero by x and lets
 * time run. Its three visits must stay in order, because the warning stage is kept in the
 * coordinator from one visit to the next. The second test builds its own arrow and calls the
 * trigger handler directly.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The archer towers' guarded zones (left 10..20, right 30..40, upper level above y 0) and the arrows.</summary>
public class ArcherTowerTests
{
    /// <summary>
    /// The null! fields are filled by the callback handed to HeroFixture, so they can be read only
    /// after the constructor has run. The step at its end gives the scripts one frame before a test
    /// moves the hero.
    /// </summary>
    private sealed class Towers : IDisposable
    {
        public readonly HeroFixture F;
        public MainScriptEveryKindofUnimportantstufs C = null!;
        public Animator Camera = null!, LeftArcher = null!, RightArcher = null!;
        public GameObject Ok = null!, Ok2 = null!;

        public Towers()
        {
            F = new HeroFixture(more: w =>
            {
                C = w.CreateObject(ObjectNames.GameManager).AddComponent<MainScriptEveryKindofUnimportantstufs>();
                C.FuriousTharvalis = w.Find(ObjectNames.Hero) ?? w.FindIncludingInactive(ObjectNames.Hero);
                C.triggerpointleftfirst = Marker(w, 10f);
                C.triggerpointleftsecond = Marker(w, 20f);
                C.triggerpointrightsecond = Marker(w, 30f);
                C.triggerpointrightfirst = Marker(w, 40f);
                C.yeksenidetection = Marker(w, 0f, 0f);
                var cam = w.CreateObject(MainScriptEveryKindofUnimportantstufs.CameraControllerName);
                Camera = cam.AddComponent<Animator>();
                Camera.Controller = ArenaCutscenes.CameraController;
                C.CutsceneArchertowerone = cam;
                C.Archer = w.CreateObject("Archer");
                LeftArcher = C.Archer.AddComponent<Animator>();
                LeftArcher.Controller = ArenaCutscenes.Archer;
                C.Archer2 = w.CreateObject("Archer2");
                RightArcher = C.Archer2.AddComponent<Animator>();
                RightArcher.Controller = ArenaCutscenes.Archer;
                Ok = w.CreateObject("ok");
                Ok2 = w.CreateObject("ok2");
                Ok.SetActive(false);
                Ok2.SetActive(false);
                C.ok = Ok;
                C.ok2 = Ok2;
            });
            F.World.Step(1f / 60f);
        }

        private static GameObject Marker(World w, float x, float y = HeroFixture.GroundTop)
        {
            var o = w.CreateObject("marker");
            o.Transform.Position = new Vector3(x, y, 0f);
            return o;
        }

        /// <summary>
        /// Keeps the current height, so he stays on his level while x alone picks the zone: 15 is
        /// in the left one, 35 in the right.
        /// </summary>
        public void Put(float x) => F.Hero.Transform.Position = new Vector3(x, F.Hero.Transform.Position.Y, 0f);

        public void Seconds(float s)
        {
            // The cast cuts off any part of a frame: 0.1 s gives 6 steps, 1.2 s gives 72.
            for (int i = 0; i < (int)(s * 60f); i++) F.World.Step(1f / 60f);
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Three_visits_warn_warn_and_then_the_archers_shoot_and_the_stages_are_shared_by_both_zones()
    {
        using var t = new Towers();
        // First visit, left zone: stopped, the camera turns to the left archers, put back at x 48.63 below the level line.
        t.Put(15f);
        t.Seconds(0.1f);
        Assert.Equal(0f, t.C.hareket!.hız);
        Assert.True(t.LeftArcher.GetBool("isCutscene"));
        Assert.True(t.Camera.GetBool("istriggeredcamera"));
        t.Seconds(0.1f);
        Assert.True(t.C.PlayerIsInLuidge);
        Assert.True(t.C.HoldsEnemies);
        t.Seconds(1f);
        Assert.Equal(48.63f, t.F.Hero.Transform.Position.X, 2);
        t.Seconds(4f);
        Assert.False(t.Camera.GetBool("istriggeredcamera"));
        Assert.Equal(71.7f, t.C.hareket.hız);
        Assert.True(t.C.isworkingsecond && !t.C.isworkingfirst);

        // Second visit, in the other zone: already the last warning.
        t.Put(35f);
        // The right zone has not been entered before, so reaching isworkingthird below depends on
        // the stage that the left zone's visit left behind.
        t.Seconds(1.2f);
        Assert.Equal(86.12f, t.F.Hero.Transform.Position.X, 2);
        Assert.True(t.RightArcher.GetBool("isCutscene"));
        t.Seconds(4.5f);
        Assert.True(t.C.isworkingthird && !t.C.isworkingsecond);

        // Third visit: the right archers shoot; from then on the right zone changes nothing, the left still shoots.
        t.Put(35f);
        // ok goes with the right archers and ok2 with the left, so ok2 must stay inactive until he
        // is put at 15. gameover is already set by then and must not hold the left side back.
        t.Seconds(0.1f);
        Assert.True(t.C.isactivearrowing && t.C.gameover);
        Assert.True(t.Ok.ActiveSelf);
        Assert.False(t.Ok2.ActiveSelf);
        t.Put(15f);
        t.Seconds(0.1f);
        Assert.True(t.C.isactivearrowing2);
        Assert.True(t.Ok2.ActiveSelf);
    }

    [Fact]
    public void The_deadly_arrow_follows_the_hero_kills_him_at_any_health_and_keeps_following_once_spent()
    {
        using var f = new HeroFixture();
        f.World.Step(1f / 60f);
        arrowgoesplayer arrow = null!;
        SpriteRenderer sprite = null!;
        using (f.World.Building())
        {
            var o = f.World.CreateObject("ok");
            // Starts about 7.2 units away in the plane (6 across, 4 up) and 3 off it in depth, so
            // the check for z 0 below shows that the arrow sets its own depth.
            o.Transform.Position = f.Hero.Transform.Position + new Vector3(-6f, 4f, 3f);
            sprite = o.AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite("arrow");
            arrow = o.AddComponent<arrowgoesplayer>();
            arrow.playertharvalis = f.Hero;
            arrow.arrowspeed = 6f;
            arrow.sp = sprite;
        }
        f.World.Step(1f / 60f);
        float before = Vector2.Distance(arrow.Transform.Position2D, f.Hero.Position2D);
        f.World.Step(1f / 60f);
        float after = Vector2.Distance(arrow.Transform.Position2D, f.Hero.Position2D);
        // One step must close the gap by arrowspeed / 60 = 6 / 60 = 0.1, with 0.01 allowed either
        // way.
        Assert.InRange(before - after, 0.09f, 0.11f);
        Assert.Equal(0f, arrow.Transform.Position.Z);

        arrow.OnTriggerBegin(f.Hero.GetComponent<Collider2D>()!);
        Assert.Null(sprite.Sprite);
        Assert.Equal(0f, f.HealthSlider.Value);
        // Two seconds at speed 6 cover 12 units, more than the 7.2 it started from, so the spent
        // arrow has time to reach him.
        for (int i = 0; i < 120; i++) f.World.Step(1f / 60f);
        Assert.Equal(f.Hero.Position2D.X, arrow.Transform.Position.X, 2);
        Assert.False(arrow.GameObject.IsGone);
    }
}
