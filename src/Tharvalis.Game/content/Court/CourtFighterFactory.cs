/*
 * Assembles one court fighter from a CourtFighterSetup in a single Build call: the root with its
 * physics first, then the two child objects, then the fight script, and last the animator and the
 * drawing. The setup's name alone decides between king and vezir, and that one choice picks both
 * the controller and the rig, so the two stay matched. Health, speed, damage and reach come from
 * the setup, while the body's shape and the weapon point are constants shared by both fighters.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds the vezir or the king: a root tagged "thevezir" on the enemy layer (the ground strikes
/// and fire columns find it) with its body, its fight, its sounds, animator and drawing; a child
/// "airhitbox" tagged "vezir" (a trigger the air strikes find); and "raycastpoint" at chest
/// height, where the sight rays start and the blow lands.
/// </summary>
public static class CourtFighterFactory
{
    public const string AirHitboxName = "airhitbox";
    public const string WeaponPointName = "raycastpoint";

    public static readonly Vector2 BodySize = new(0.55f, 1.6f);
    public static readonly Vector2 BodyOffset = new(0f, 0f);
    /// <summary>
    /// Local to the root, so the root's scale applies: at the default 1.6 it lies 0.48 units ahead
    /// of the centre and 0.32 above it.
    /// </summary>
    public static readonly Vector3 WeaponPointPosition = new(0.3f, 0.2f, 0f);

    public static GameObject Build(World world, CourtFighterSetup setup)
    {
        using (world.Building())
        {
            var root = world.CreateObject(setup.Name);
            bool king = setup.Name == TheVezir.KingName;
            // Facing left is a negative x scale, which mirrors the children too, so the weapon
            // point stays in front whichever way the fighter looks.
            FactoryKit.Root(root, Tags.Vezir, GameLayers.Enemy, setup.Position, new Vector3(setup.FacingLeft ? -setup.Scale : setup.Scale, setup.Scale, 1f));
            var body = FactoryKit.Body(root, mass: 1f, gravityScale: 3.5f);
            var box = FactoryKit.Box(root, BodySize, BodyOffset, friction: 0.4f);

            var air = world.CreateObject(AirHitboxName, root);
            air.Tag = Tags.VezirAir;
            air.Layer = GameLayers.Enemy;
            var airBox = air.AddComponent<BoxCollider2D>();
            // The trigger copies the body's size but sets no offset, so the two boxes coincide
            // only while BodyOffset is zero.
            airBox.Size = BodySize;
            airBox.IsTrigger = true;

            var point = world.CreateObject(WeaponPointName, root);
            point.Transform.LocalPosition = WeaponPointPosition;

            var fight = root.AddComponent<TheVezir>();
            fight.maxhealth = setup.MaxHealth;
            fight.TheDefaultSAYAC = setup.HitsBeforeDash;
            fight.speed = setup.Speed;
            fight.TharvalisDemage = setup.Damage;
            fight.radii = setup.StrikeRadius;
            fight.defaultTimer = setup.AttackInterval;
            fight.attackdistance = setup.SightSideways;
            fight.attackdistance2 = setup.SightUp;
            fight.raycastpoint = point;
            fight.layermask = setup.Mask;
            fight.slider = setup.HealthBar;
            fight.BloodEffect = setup.BloodEffect;
            fight.shieldbarscript = setup.ShieldBar;
            fight.SONARASAHNE = setup.ClosingScene;
            fight.tharvalisgetDemagesound = FactoryKit.Sound(root, SoundBank.HeroHit);
            fight.shieldsound = FactoryKit.Sound(root, SoundBank.ShieldBlock);
            fight.shieldbreaksound = FactoryKit.Sound(root, SoundBank.ShieldBreak);
            // Set once the fight's other fields are filled. The setup's default is false, so a
            // scene that wants the fight at once must ask for it.
            fight.Enabled = setup.FightEnabled;

            var animator = root.AddComponent<Animator>();
            // Every name but KingName gets the vezir's look, a misspelt one included. Both
            // controllers use the same state names, so one fight script can drive either.
            animator.Controller = king ? VezirAnimatorController.King : VezirAnimatorController.Vezir;
            var drawing = root.AddComponent<RigRenderer>();
            root.AddComponent<FramedFigure>();
            drawing.Rig = king ? CourtRig.King : CourtRig.Vezir;
            drawing.SortingOrder = setup.SortingOrder;
            root.AddComponent<CombatFeedback>().Material = HitMaterial.Flesh;
            return root;
        }
    }
}
