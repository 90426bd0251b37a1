/*
 * Runs the second floor's fights as a chain of rules, where a prepared enemy that is still hidden
 * does not count as gone and so holds back the rules after it. The hero's height opens the chain;
 * after that, the deaths of one group release the next. Rule 11 splits it: the spartan's death
 * leads to rule 13, while ucanpislik3's leads through rules 14 to 17 to the cut-scene.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

public sealed partial class Enemyinstantiate
{
    public const string SecondFloorClearLog = "second floor is clear";

    private void SecondFloorRules()
    {
        // 10. The hero has come up.
        if (tharvalistransform != null && tharvalistransform.Position.Y > SecondFloorHeight && gonderyukardangelenler)
        {
            Activate(ucanpislik1);
            Activate(ucanpislik2);
            // Unlike the other flags this one starts true, so clearing it ends the rule while the
            // hero stays above the height.
            gonderyukardangelenler = false;
            // The number matches the enemies this rule has just activated, as in the rules below.
            SecondWave(2);
        }

        // 11. With the hero in no zone the spartan comes where it was made, as in the middle.
        if (ucanpislik1.IsGone() && ucanpislik2.IsGone() && !ucanlar)
        {
            // Moved while still hidden, so it first appears on the side away from the hero.
            if (PlayerZone() == Zone.Left) MoveTo(spartaneleman1, rightenemyspawnerpoint, new Vector3(0f, 12f, 0f));
            Activate(spartaneleman1);
            Activate(ucanpislik3);
            ucanlar = true;
            SecondWave(2);
        }

        // 12. A heart while the spartan dies, one at a time.
        if (!spartaneleman1.IsGone() && spartaneleman1!.ActiveInHierarchy)
        {
            spartaneleman1animator ??= spartaneleman1.GetComponent<Animator>();
            // The field keeps the last heart, so another drops only once that one is gone and the
            // death state still plays.
            if (spartaneleman1animator != null && spartaneleman1animator.IsInState(SpartanDeathState)
                && heartitempickupsecondfloor.IsGone() && heartgameobjectprefeb != null)
                heartitempickupsecondfloor = Instantiate(heartgameobjectprefeb, spartaneleman1.Transform.Position);
        }

        // 13.
        if (spartaneleman1.IsGone() && !ucanlar2)
        {
            Activate(ucanpislik4);
            ucanlar2 = true;
            SecondWave(1);
        }

        // 14.
        if (ucanpislik3.IsGone() && !ucanlar3)
        {
            Activate(secondfloorCombatSkeleton1);
            Activate(secondfloorCombatSkeleton2);
            ucanlar3 = true;
            SecondWave(2);
        }

        // 15. As in rule 11, no zone counts as the middle.
        if (secondfloorCombatSkeleton1.IsGone() && secondfloorCombatSkeleton2.IsGone() && !ucanlar4)
        {
            Activate(ucanpislik5);
            Activate(ucanpislik6);
            if (PlayerZone() == Zone.Left) MoveTo(BigAxeSkeletonsecondfloor1, rightenemyspawnerpoint, new Vector3(0f, 12f, 0f));
            Activate(BigAxeSkeletonsecondfloor1);
            ucanlar4 = true;
            SecondWave(3);
        }

        // 16.
        if (!ucanlar6 && ucanpislik5.IsGone() && ucanpislik6.IsGone())
        {
            Activate(ucanpislik7);
            ucanlar6 = true;
            SecondWave(1);
        }

        // 17. The second floor is clear: the king's second cut-scene.
        if (ucanpislik7.IsGone() && !ucanpislikbool)
        {
            StartSequence(ikincicutscene(), nameof(ikincicutscene));
            Log(SecondFloorClearLog);
            // ucanpislik7 stays gone, so without this flag the cut-scene would start again on
            // later passes.
            ucanpislikbool = true;
        }
    }
}
