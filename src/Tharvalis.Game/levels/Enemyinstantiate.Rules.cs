/*
 * Runs the arena's ground-floor waves as a chain of rules, tried in a fixed order every frame. A
 * rule waits for a death flag or an emptied member slot, picks which prepared enemies to switch on
 * from the zone the hero stands in, then disarms itself by clearing a flag, setting a latch or
 * refilling the slot, and counts the wave. With the hero in no zone a rule releases nothing and
 * keeps its trigger, so it is tried again next frame. The last rule raises a flag that starts the
 * king's first cut-scene.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

public sealed partial class Enemyinstantiate
{
    public override void OnFrame()
    {
        // 0. The ground floor is clear: the king's first cut-scene.
        if (merdivenleriindir)
        {
            // The flag is raised by rule 9, further down the same pass, so the scene starts one
            // frame after the floor is cleared. Clearing it here keeps the sequence from being
            // started again every frame.
            StartSequence(ilkcutscene(), nameof(ilkcutscene));
            merdivenleriindir = false;
        }
        StairsSound();
        FirstOpponentDead();
        CloneGone();
        SpartanPairDead();
        BigAxeDead();
        Eleman11Gone();
        Eleman3Gone();
        Eleman13Gone();
        LastGroundWave();
        GroundFloorCleared();
        SecondFloorRules();
    }

    // ---------------------------------------------------------------- ground floor

    // 1.
    private void FirstOpponentDead()
    {
        if (skeletonenemy1logic == null || !skeletonenemy1logic.ısdead) return;
        switch (PlayerZone())
        {
            case Zone.Left: Activate(S2keletonEnemy1Clone2); break;
            case Zone.Right: Activate(S1keletonEnemy1Clone1); break;
            case Zone.Middle: Activate(Draw() == 2 ? S2keletonEnemy1Clone2 : S1keletonEnemy1Clone1); break;
            // Returning before the flag is cleared keeps the death pending until the hero enters a
            // zone.
            default: return;
        }
        skeletonenemy1logic.ısdead = false;
        GroundWave(1);
    }

    // 2.
    private void CloneGone()
    {
        // Rule 1 switches on just one of the two clones, so either one being gone is enough.
        if (!(S1keletonEnemy1Clone1.IsGone() || S2keletonEnemy1Clone2.IsGone()) || !bothdead) return;
        switch (PlayerZone())
        {
            case Zone.Left: Activate(s1partanenemyclone); Activate(s2partanenemyclone); break;
            case Zone.Right: Activate(s3partanenemyclone); Activate(s4partanenemyclone); break;
            case Zone.Middle:
                Activate(s1partanenemyclone);
                Activate(s4partanenemyclone);
                if (skeletonenemy1logic != null) skeletonenemy1logic.ısdead = false;
                break;
            default: return;
        }
        // The gone clone stays gone, so without this the rule would release its pair on every
        // frame.
        bothdead = false;
        GroundWave(2);
    }

    // 3. The first dead pair of spartans (a shield spartan with a spear spartan) brings one big-axe skeleton.
    private void SpartanPairDead()
    {
        SkeletonCharacterLogic4? a;
        SkeletonCharacterLogic6? b;
        // The pairs tested mirror the ones rule 2 can release: 1 and 2 for the left zone, 3 and 4
        // for the right, 1 and 4 for the middle.
        if (Dead(SpartanEnemy1logic) && Dead(SpartanEnemy2logic)) (a, b) = (SpartanEnemy1logic, SpartanEnemy2logic);
        else if (Dead(SpartanEnemy3logic) && Dead(SpartanEnemy4logic)) (a, b) = (SpartanEnemy3logic, SpartanEnemy4logic);
        else if (Dead(SpartanEnemy1logic) && Dead(SpartanEnemy4logic)) (a, b) = (SpartanEnemy1logic, SpartanEnemy4logic);
        else return;
        switch (PlayerZone())
        {
            case Zone.Left: Activate(BiggaAxeeSkeleton2); break;
            case Zone.Right: Activate(BiggaAxeeSkeleton); break;
            case Zone.Middle: Activate(Draw() == 2 ? BiggaAxeeSkeleton2 : BiggaAxeeSkeleton); break;
            default: return;
        }
        // Both are non-null here, because Dead is false for a missing logic. They are cleared only
        // after a release, so a hero in no zone does not lose the wave.
        a!.ısdead = false;
        b!.ısdead = false;
        GroundWave(1);
    }

    // 4. The big-axe flags stay set; gonder keeps the rule from firing again.
    private void BigAxeDead()
    {
        if (!(Dead(biggaeaxe1logic) || Dead(biggaeaxe2logic)) || gonder) return;
        // The heart and the latch come after this check, so waiting for a zone drops no hearts.
        if (!ReleaseFarSide(eleman1, eleman11, MiddleOrder.AThenB)) return;
        DropHeartAtHero();
        gonder = true;
        GroundWave(2);
    }

    // 5.
    private void Eleman11Gone()
    {
        if (!eleman11.IsGone()) return;
        if (!ReleaseFarSide(eleman3, eleman9, MiddleOrder.AThenB)) return;
        // Refilling the slot disarms the rule, since its only trigger is the slot being gone. It
        // must follow the release, or a failed release would never be retried.
        eleman11 = Make(newCombatSkeleton, rightenemyspawnerpoint);
        GroundWave(2);
    }

    // 6. The heart comes first, once per firing, even while the release waits for a zone.
    private void Eleman3Gone()
    {
        if (!eleman3.IsGone()) return;
        if (!heartBeforeSixthWave)
        {
            DropHeartAtHero();
            heartBeforeSixthWave = true;
        }
        if (!ReleaseFarSide(eleman2, eleman13, MiddleOrder.BThenA)) return;
        eleman3 = Make(newSpartan, rightenemyspawnerpoint);
        // Resets the once-only heart for the next time this slot is found gone.
        heartBeforeSixthWave = false;
        GroundWave(2);
    }

    // 7. A new eleman1 is made at R first, once per firing.
    private void Eleman13Gone()
    {
        if (!eleman13.IsGone()) return;
        if (!newFirstMemberMade)
        {
            // Rule 4 has already used the slot's earlier member, so the release below needs a
            // fresh one.
            eleman1 = Make(newCombatSkeleton, rightenemyspawnerpoint);
            newFirstMemberMade = true;
        }
        if (!ReleaseFarSide(eleman1, eleman10, MiddleOrder.Drawn))
        {
            // Arms rule 8 even while this release waits. Rule 8 still holds off, because the
            // eleman1 just made is not gone.
            spartanlar = true;
            return;
        }
        eleman13 = Make(newSpartan, rightenemyspawnerpoint);
        spartanlar = true;
        newFirstMemberMade = false;
        GroundWave(2);
    }

    // 8. With the hero in no zone the flag stays set, so the last wave is tried again next frame.
    private void LastGroundWave()
    {
        // eleman1 goes out in two waves, by rule 4 and by rule 7. spartanlar, set in rule 7, keeps
        // the first one's death from bringing the last wave.
        if (!eleman1.IsGone() || !spartanlar) return;
        if (!ReleaseFarSide(elemanSS, elemanSS2, MiddleOrder.Drawn)) return;
        eleman1 = Make(newSpartan, rightenemyspawnerpoint);
        spartanlar = false;
        // With each rule fired once, the first opponent and rules 1 to 8 add up to
        // 1+1+2+1+2+2+2+2+2 = 15 enemies in 9 waves, which must match GroundFloorEnemies and
        // GroundFloorWaves.
        GroundWave(2);
    }

    // 9.
    private void GroundFloorCleared()
    {
        if (!elemanSS.IsGone() || !elemanSS2.IsGone() || birdefaokutsslere) return;
        // Stays set as a latch, since both slots remain gone. WavesDone also reads it, and
        // SkipGroundFloor sets it to keep this rule quiet.
        birdefaokutsslere = true;
        merdivenleriindir = true;
    }

    // ---------------------------------------------------------------- zones and releases

    private enum MiddleOrder { AThenB, BThenA, Drawn }

    private Zone PlayerZone()
    {
        if (tharvalistransform == null || leftenemyspawnerpoint == null || leftmiddleenemyspawnerpoint == null
            || rightmiddleenemyspawnerpoint == null || rightenemyspawnerpoint == null) return Zone.None;
        float px = tharvalistransform.Position.X;
        float l = leftenemyspawnerpoint.Transform.Position.X;
        float lm = leftmiddleenemyspawnerpoint.Transform.Position.X;
        float rm = rightmiddleenemyspawnerpoint.Transform.Position.X;
        float r = rightenemyspawnerpoint.Transform.Position.X;
        // The comparisons are strict and expect the points in order from left to right. With
        // points at -10, -3, 3 and 10, a hero at -5 is Left and at 0 is Middle, but at exactly -3
        // is in no zone.
        if (l < px && px < lm) return Zone.Left;
        if (rm < px && px < r) return Zone.Right;
        if (lm < px && px < rm) return Zone.Middle;
        return Zone.None;
    }

    /// <summary>
    /// Releases the pair from the side away from the hero: in the left zone A is moved 3 units
    /// inside R, in the right zone B 3 units inside L; in the middle both come where they are.
    /// False, releasing nothing, while the hero is in no zone.
    /// </summary>
    private bool ReleaseFarSide(GameObject? a, GameObject? b, MiddleOrder order)
    {
        switch (PlayerZone())
        {
            case Zone.Left:
                // Moved before it is switched on, so it first appears in place: with R at x = 20
                // it stands at 17. B keeps its own position.
                MoveTo(a, rightenemyspawnerpoint, new Vector3(-3f, 0f, 0f));
                Activate(a);
                Activate(b);
                return true;
            case Zone.Right:
                Activate(a);
                MoveTo(b, leftenemyspawnerpoint, new Vector3(3f, 0f, 0f));
                Activate(b);
                return true;
            case Zone.Middle:
                bool aFirst = order switch { MiddleOrder.AThenB => true, MiddleOrder.BThenA => false, _ => Draw() == 2 };
                if (aFirst) { Activate(a); Activate(b); }
                else { Activate(b); Activate(a); }
                // True means a zone was found, not that both members came out: gone ones are
                // skipped and the caller still counts the wave.
                return true;
            default:
                return false;
        }
    }

    private static void MoveTo(GameObject? member, GameObject? point, Vector3 offset)
    {
        if (member.IsGone() || point == null) return;
        // Replaces the whole position, height and depth included, with the point's plus the
        // offset.
        member!.Transform.Position = point.Transform.Position + offset;
    }

    private static void Activate(GameObject? member)
    {
        if (!member.IsGone()) member!.SetActive(true);
    }

    /// <summary>
    /// A missing logic counts as not dead, so it can never trigger a rule.
    /// </summary>
    private static bool Dead(SkeletonCharacterLogic2? logic) => logic != null && logic.ısdead;
    private static bool Dead(SkeletonCharacterLogic4? logic) => logic != null && logic.ısdead;
    private static bool Dead(SkeletonCharacterLogic6? logic) => logic != null && logic.ısdead;

    /// <summary>A uniform draw of 1 or 2.</summary>
    private int Draw() => World.Random.Range(1, 3);

    /// <summary>A heart at the hero's attack point, brought forward in depth.</summary>
    private void DropHeartAtHero()
    {
        // Without a template or attack point no heart appears, but the calling rule carries on.
        if (heartgameobjectprefeb == null || tharvalisattackpoint == null) return;
        var p = tharvalisattackpoint.Transform.Position;
        Instantiate(heartgameobjectprefeb, new Vector3(p.X, p.Y, p.Z + 160f));
    }

    // ---------------------------------------------------------------- the king's cut-scenes

    private IEnumerator<Wait> ilkcutscene()
    {
        // The view is switched first and the conversation 0.7 seconds later, so the words do not
        // start before the machine has been told to show the king.
        CutsceneMachine?.SetBool(KingConversation1.KingViewBool, true);
        yield return Wait.Seconds(0.7f);
        kingConversation?.SetActive(true);
    }

    private IEnumerator<Wait> ikincicutscene()
    {
        CutsceneMachine?.SetBool(KingConversation1.KingViewBool, true);
        yield return Wait.Seconds(0.7f);
        kingConversation2?.SetActive(true);
    }
}
