using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Enemies;

public abstract partial class FighterCore
{
    /// <summary>U1: with no health left, ask for the death every frame until the fighter is switched off.</summary>
    public void StartDeathWhileNoHealth()
    {
        if (!OutOfHealth || animasyon == null) return;
        var p = Profile;
        if (p.DeathIsBool) animasyon.SetBool(p.DeathParameter, true);
        else animasyon.SetTrigger(p.DeathParameter);
    }

    /// <summary>U2: once the hero's death animation plays, this fighter stops for good (from the next frame on).</summary>
    public void StopForGoodOnPlayerDeath()
    {
        var player = World.FindWithTag(PlayerTag);
        var playerAnimation = player?.GetComponent<Animator>();
        if (playerAnimation != null && playerAnimation.IsInState(PlayerDeathState)) Enabled = false;
    }

    /// <summary>U4: face the hero, unless a patrol of its own sets the facing in this scene or a slide is under way.</summary>
    public void TurnToPlayer()
    {
        if (!TurnsFreely() || !git || Tharvalistransform == null) return;
        float px = Tharvalistransform.Position.X;
        float x = Transform.Position.X;
        float sx = Transform.LocalScale.X;
        if ((px > x && sx < 0f) || (px < x && sx > 0f)) EnemyMotion.Turn(Transform);
    }

    /// <summary>U5: while sliding, face the way of the slide.</summary>
    public void FaceSlide()
    {
        float sx = Transform.LocalScale.X;
        if (solaktif)
        {
            if (sx > 0f) EnemyMotion.Turn(Transform);
        }
        else if (sagaktif)
        {
            if (sx < 0f) EnemyMotion.Turn(Transform);
        }
    }

    /// <summary>U6: cast the reach ray toward the hero; level with him, the last result stands.</summary>
    public void CastReachRay()
    {
        if (Tharvalistransform == null || raycastpoint == null) return;
        float px = Tharvalistransform.Position.X;
        float x = Transform.Position.X;
        var origin = raycastpoint.Transform.Position2D;
        // A ray that looks only for the hero cannot reach him from this far: its answer (no hit)
        // is known without casting it, which keeps a big crowd cheap.
        bool beyond = layermask == GameLayers.Mask(GameLayers.Player) && MathF.Abs(px - origin.X) > attackdistance + HeroReachMargin;
        if (px > x)
        {
            raycasthit2d = beyond ? default : World.Physics.Raycast(origin, Vector2.UnitX, attackdistance, layermask);
            RaycastTest();
        }
        else if (px < x)
        {
            raycasthit2d = beyond ? default : World.Physics.Raycast(origin, -Vector2.UnitX, attackdistance, layermask);
            RaycastTest2();
        }
        else return;
        // The hero behind a shut gate's bars (or a wall) is out of reach, however near.
        if (raycasthit2d.Collider != null && !BlowPath.Clear(World, origin, raycasthit2d.Point.X)) raycasthit2d = default;
    }

    /// <summary>How far the hero's colliders reach from his centre, with room to spare.</summary>
    private const float HeroReachMargin = 3f;

    /// <summary>U7: in reach, swing when more than the swing interval has passed, otherwise stand; out of reach, walk.</summary>
    public void DecideAttack()
    {
        var p = Profile;
        if (waitsItsTurn)
        {
            animasyon?.SetBool(p.WalkBool, false);
            return;
        }
        if (InReach)
        {
            if (ishurting) return;
            float d = timertoattack - lasttimertoattack;
            float interval = Difficulty.EnemyPause(World, Numbers.SwingInterval);
            if (d > interval && !(HeedsSideCutscenes && PlayerIsInLuidge()) && !AnotherSwings())
            {
                Attack();
                lasttimertoattack = timertoattack;
            }
            else if (d < interval)
            {
                animasyon?.SetBool(p.WalkBool, false);
            }
        }
        else
        {
            animasyon?.SetBool(p.WalkBool, true);
        }
    }

    /// <summary>U9: walk toward the hero when nothing holds the fighter back; a patroller outside the arena only once he is detected.</summary>
    public void Chase()
    {
        heldInCrowd = false;
        if (waitsItsTurn || !git || isAttacking || InReach || ishurting || (HeedsSideCutscenes && PlayerIsInLuidge())) return;
        var chase = Profile.Chase;
        if (chase is FighterChase.PatrolAndDetection or FighterChase.PatrolWithBattleOverride && !InArena())
        {
            var patrol = GetComponent<PatrollingForEnemies>();
            var detection = GameObject.GetComponentInChildren<PlayerDetection>();
            bool detected = detection != null && detection.isDetected;
            if (chase == FighterChase.PatrolWithBattleOverride && Episode3MainVariables.isBATTLE) detected = true;
            if (!detected)
            {
                if (patrol != null) patrol.Enabled = true;
                return;
            }
            if (patrol != null) patrol.Enabled = false;
        }
        if (Tharvalistransform == null) return;
        StepTowardPlayer(Tharvalistransform.Position2D, movespeed * Time.DeltaTime);
    }

    /// <summary>
    /// The chase's step toward the hero, never past him. It keeps a small spacing in the fight
    /// around him: a fighter that would walk into another one in the fight (in reach of the
    /// hero, swinging, or itself held behind one who is) between it and the hero holds its
    /// ground and so joins the fight's queue (it goes on chasing, vertically too, once the way
    /// is clear). Nobody holds back behind a fighter out of the fight, so one that stopped
    /// chasing (a patroller that lost sight of him) never blocks the others.
    /// </summary>
    private void StepTowardPlayer(Vector2 target, float maxStep)
    {
        var from = Transform.Position2D;
        var next = EnemyMotion.MoveTowards(from, target, maxStep);
        if (TouchesTheHero)
        {
            // Touching him it is held still: it meets no floor and feels no weight (see
            // OnCollisionStay), so its steps alone move it. It presses no further into him (a
            // step on would squeeze him between fighters) and climbs only on the ground it
            // stands on (a ramp), never into the air, where it would lift him. With him
            // standing on it, it steps out from under him instead, so he comes down beside it
            // where the fight is, not onto a crowd that carries him.
            float above = target.Y - from.Y;
            if (above > HeroAboveHeight && above < HeroOnTopHeight)
            {
                float away = from.X != target.X ? MathF.Sign(from.X - target.X) : -MathF.Sign(Transform.LocalScale.X);
                next = new Vector2(from.X + away * maxStep, from.Y);
            }
            else
            {
                next.X = from.X;
                if (next.Y > from.Y && !OnTheGround(from)) next.Y = from.Y;
            }
            KeepOutOfTheGround(from, ref next);
            if (next != from) Transform.Position = new Vector3(next, 0f);
            return;
        }
        // With the hero up over the crowd (jumping, thrown up off a head) it waits beside the
        // place under him rather than walking into it: he comes down beside it, not onto a crowd
        // gathered under him that would keep him off the ground.
        if (target.Y - from.Y > HeroAboveHeight && MathF.Abs(next.X - target.X) < HeroOnTopWidth
            && MathF.Abs(from.X - target.X) >= HeroOnTopWidth)
            next.X = target.X + MathF.Sign(from.X - target.X) * HeroOnTopWidth;
        if (next.X != from.X && FighterAhead(from, Math.Sign(next.X - from.X), target.X))
        {
            next.X = from.X;
            heldInCrowd = true;
        }
        Transform.Position = new Vector3(next, 0f);
    }

    /// <summary>
    /// Held still by the hero's touch, the fighter's body meets no floor, wall or shut gate of
    /// itself (it is moved only by its steps then): a step that would take it into one is not
    /// taken, so it is never pushed through a gate, into a ramp or down into the floor.
    /// </summary>
    private void KeepOutOfTheGround(Vector2 from, ref Vector2 next)
    {
        if (!TouchesTheHero || disabledcollider is not BoxCollider2D box || !box.Enabled) return;
        var scale = Transform.LossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var centre = from + new Vector2(box.Offset.X * scale.X, box.Offset.Y * sy);
        float halfWidth = box.Size.X * sx / 2f, halfHeight = box.Size.Y * sy / 2f;
        var physics = World.Physics;
        bool triggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = false;
        int ground = GameLayers.Mask(GameLayers.Ground);
        float dx = next.X - from.X;
        if (dx != 0f)
        {
            var ahead = new Vector2(MathF.Sign(dx), 0f);
            float reach = halfWidth + MathF.Abs(dx);
            var feet = centre + new Vector2(0f, -halfHeight + GroundClearance);
            if (physics.Raycast(centre, ahead, reach, ground) || physics.Raycast(feet, ahead, reach, ground)) next.X = from.X;
        }
        float dy = next.Y - from.Y;
        if (dy < 0f && physics.Raycast(centre, -Vector2.UnitY, halfHeight - dy, ground)) next.Y = from.Y;
        physics.QueriesHitTriggers = triggers;
    }

    /// <summary>Its body stands on the floor (or a ramp) below it, within the clearance.</summary>
    private bool OnTheGround(Vector2 at)
    {
        if (disabledcollider is not BoxCollider2D box || !box.Enabled) return false;
        var scale = Transform.LossyScale;
        var centre = at + new Vector2(box.Offset.X * scale.X, box.Offset.Y * MathF.Abs(scale.Y));
        float halfHeight = box.Size.Y * MathF.Abs(scale.Y) / 2f;
        var physics = World.Physics;
        bool triggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = false;
        bool hit = physics.Raycast(centre, -Vector2.UnitY, halfHeight + GroundClearance * 2f, GameLayers.Mask(GameLayers.Ground));
        physics.QueriesHitTriggers = triggers;
        return hit;
    }

    /// <summary>How far over its lowest edge a held fighter looks ahead for a step or a ramp.</summary>
    private const float GroundClearance = 0.08f;

    /// <summary>The hero's centre this far above a fighter's, right over it, stands on it (walking beside it he is level with it).</summary>
    public const float HeroAboveHeight = 1.2f;

    /// <summary>The hero touches it: its body is held still (see <see cref="OnCollisionStay"/>).</summary>
    private bool TouchesTheHero => rb != null && rb.Constraints == RigidbodyConstraints2D.FreezeAll;

    /// <summary>Higher than this above a fighter the hero is in the air over it (a jump), not standing on it.</summary>
    public const float HeroOnTopHeight = 2.8f;

    /// <summary>Closer than this to the hero's x, with him that far above, a fighter is under his feet.</summary>
    public const float HeroOnTopWidth = 0.75f;

    /// <summary>Another fighter in the fight, within the queue's gap ahead, between this fighter and the hero.</summary>
    private bool FighterAhead(Vector2 from, int direction, float playerX)
    {
        if (disabledcollider == null) return false;
        crowd.Clear();
        var probe = from + new Vector2(direction * QueueGap * 0.5f, 0f);
        int n = World.Physics.OverlapCircleAll(probe, QueueGap * 0.5f, GameLayers.Mask(GameLayers.Enemy), crowd);
        for (int i = 0; i < n; i++)
        {
            var other = crowd[i];
            if (other.AttachedRigidbody == disabledcollider.AttachedRigidbody || other.IsTrigger) continue;
            float ox = other.Transform.Position.X;
            if ((ox - from.X) * direction <= 0f) continue;
            if (MathF.Abs(playerX - ox) >= MathF.Abs(playerX - from.X)) continue;
            var fighter = other.GameObject.GetComponent<FighterCore>();
            if (fighter != null && fighter.Enabled && fighter.InTheFight) return true;
        }
        // A fighter in its dash has its body off; it still holds its place.
        var dasher = DashKeepsItsPlace.DasherAhead(World, dashers, this, from, direction, QueueGap);
        return dasher != null && dasher.InTheFight && MathF.Abs(playerX - dasher.Transform.Position.X) < MathF.Abs(playerX - from.X);
    }

    private readonly List<DashKeepsItsPlace> dashers = new(8);

    /// <summary>
    /// Another fighter near the hero is in the middle of its swing: blows come one at a time, so
    /// each can be seen coming and guarded; this one swings once that swing is over.
    /// </summary>
    private bool AnotherSwings()
    {
        if (Tharvalistransform == null) return false;
        crowd.Clear();
        int n = World.Physics.OverlapCircleAll(Tharvalistransform.Position2D, TurnRadius, GameLayers.Mask(GameLayers.Enemy), crowd);
        for (int i = 0; i < n; i++)
        {
            var other = crowd[i].GameObject.GetComponent<FighterCore>();
            if (other == null || other == this || !other.Enabled || other.IsDown || !other.isAttacking) continue;
            // Swinging, or about to: its swing asked for (this frame, say) and not yet ended.
            var a = other.animasyon;
            if (a == null || a.IsInState(other.Profile.AttackState) || a.GetBool(other.Profile.AttackBool)) return true;
        }
        // A fighter in its dash has its body off, and a dash is its swing.
        World.FindObjectsOfType(dashers);
        var hero = Tharvalistransform.Position2D;
        for (int i = 0; i < dashers.Count; i++)
        {
            var d = dashers[i];
            if (d.GameObject == GameObject || !d.Dashing || d.fighter is not { isAttacking: true }) continue;
            if (Vector2.Distance(d.Transform.Position2D, hero) <= TurnRadius) return true;
        }
        return false;
    }

    /// <summary>U10: a left slide was asked for by the top point: one more frame of it.</summary>
    public void ContinueLeftSlide()
    {
        if (TopPoint is not { SlideLeft: true }) return;
        sola();
        if (Profile.SlideLogs == FighterSlideLogs.Both) Log("sureklı calısıyor mu acaba");
    }

    /// <summary>U11: the left slide is over: end it.</summary>
    public void EndLeftSlide()
    {
        if (!devam1tamam) return;
        StopSequence(nameof(bekleme2));
        if (TopPoint is { } top) top.SlideLeft = false;
        TouchingFighter = false;
        solaktif = false;
        devam1tamam = false;
    }

    /// <summary>U12: a right slide was asked for by the top point: one more frame of it.</summary>
    public void ContinueRightSlide()
    {
        if (TopPoint is not { SlideRight: true }) return;
        saga();
        if (Profile.SlideLogs != FighterSlideLogs.None) Log("sureklı calısıyor mu acaba");
    }

    /// <summary>U13: the right slide is over: end it.</summary>
    public void EndRightSlide()
    {
        if (!devam2tamam) return;
        StopSequence(nameof(bekleme));
        if (TopPoint is { } top) top.SlideRight = false;
        TouchingFighter = false;
        sagaktif = false;
        devam2tamam = false;
    }

    /// <summary>The fighter turns to the hero itself: always when it chases freely; a patroller in the arena or with its patrol off.</summary>
    private bool TurnsFreely()
    {
        if (Profile.ChasesFreely || InArena()) return true;
        var patrol = GetComponent<PatrollingForEnemies>();
        return patrol == null || !patrol.Enabled;
    }
}
