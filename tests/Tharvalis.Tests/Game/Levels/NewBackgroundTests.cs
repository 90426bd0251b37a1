/*
 * Builds a small scene in which a trigger hangs under a parent object, then moves the hero in, out
 * and in again by writing his position. The template's build callback counts the copies, so the
 * count is the number of times the trigger has used its template. Two frames follow each move so
 * that the contact is worked out before anything is asserted.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The trigger that lays one more copy of the background group past its parent.</summary>
public class NewBackgroundTests
{
    [Fact]
    public void The_hero_entering_makes_one_copy_50_units_past_the_triggers_parent_and_no_more()
    {
        using var t = new TestWorld();
        InstantiateNewBackgroundScript trigger = null!;
        GameObject hero = null!;
        var copies = 0;
        t.LoadScene("yenisahne 4", w =>
        {
            w.CreateObject(InstantiateNewBackgroundScript.GroupName);
            var parent = w.CreateObject("CopyPlace");
            // The trigger's local offset of -20 puts it at world x 80, where the hero is later
            // moved. The copy is expected at 150, which is the parent's 100 + 50 and not the
            // trigger's 80 + 50.
            parent.Transform.Position = new Vector3(100f, -126f, 0f);
            var o = w.CreateObject("NewBackgroundTrigger", parent);
            o.Transform.LocalPosition = new Vector3(-20f, 0f, 0f);
            o.AddComponent<BoxCollider2D>().IsTrigger = true;
            trigger = o.AddComponent<InstantiateNewBackgroundScript>();
            trigger.BackgroundTemplate = new ObjectTemplate(InstantiateNewBackgroundScript.GroupName, _ => copies++);
            hero = w.CreateObject(ObjectNames.Hero);
            hero.Tag = Tags.Player;
            hero.Transform.Position = new Vector3(60f, -126f, 0f);
            hero.AddComponent<Rigidbody2D>().GravityScale = 0f;
            hero.AddComponent<BoxCollider2D>();
        });
        t.Step(2);
        Assert.NotNull(trigger.Parallaxing);
        Assert.Null(trigger.BackgroundInstance);

        hero.Transform.Position = new Vector3(80f, -126f, 0f);
        t.Step(2);
        Assert.Equal(1, copies);
        Assert.Equal(new Vector3(150f, -126f, 0f), trigger.BackgroundInstance!.Transform.Position);
        Assert.Equal("Parallaxing(Clone)", trigger.BackgroundInstance.Name);

        // Leaving first makes the next move a fresh entry, so the unchanged count proves that a
        // second entry is ignored.
        hero.Transform.Position = new Vector3(60f, -126f, 0f);
        t.Step(2);
        hero.Transform.Position = new Vector3(80f, -126f, 0f);
        t.Step(2);
        Assert.Equal(1, copies);
    }
}
