using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// A trigger zone around an enemy (on a child of it) that tells whether the hero is near. A
/// flying creature also turns to face the hero from inside the zone, and keeps him detected
/// while he leaves it in the middle of his fire skill.
/// </summary>
public sealed class PlayerDetection : Component
{
    public const string PlayerName = "FuriousTharvalis";
    public const string PlayerSkillState = "FuriousTharvalisSkill";

    /// <summary>The detection component created last.</summary>
    public static PlayerDetection? instance;

    /// <summary>The hero is inside the zone.</summary>
    public bool isDetected;

    public override void OnCreate()
    {
        instance = this;
    }

    public override void OnTriggerStay(Collider2D other)
    {
        var hero = other.GameObject;
        if (hero.Name != PlayerName) return;
        isDetected = true;
        var owner = GameObject.Parent;
        if (owner == null || !owner.CompareTag(Tags.FlyingCreature)) return;
        if (owner.Transform.Position.X > hero.Transform.Position.X && owner.Transform.LocalScale.X > 1f)
        {
            EnemyMotion.Turn(owner.Transform);
            Log("OKUYOK LANNNNN");
        }
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        var hero = other.GameObject;
        if (hero.Name != PlayerName) return;
        var owner = GameObject.Parent;
        if (owner != null && owner.CompareTag(Tags.FlyingCreature))
        {
            var heroAnimation = hero.GetComponent<Animator>();
            if (heroAnimation != null && heroAnimation.IsInState(PlayerSkillState)) return;
        }
        isDetected = false;
    }
}
