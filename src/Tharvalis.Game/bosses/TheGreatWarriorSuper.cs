using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The great warrior's super phase: weightless and passing through everything he runs to his
/// jump point, and there he leaps; his clips then carry the rest of the phase.
/// </summary>
public sealed class TheGreatWarriorSuper : Component
{
    public float gitmehizi = FighterData.Current.Bosses.GreatWarrior.LeapSpeed;
    public GameObject? ziplamayeri;
    public BoxCollider2D? BoxTriggerCollider;
    public BoxCollider2D? ColliderliBoxCollider;
    public bool isjumping;

    private Rigidbody2D? rb;
    private Animator? animator;

    public override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
    }

    public override void OnFrame()
    {
        animator?.SetBool(TheGreatWarriorGucluAdam.AttackBool, false);
        animator?.SetBool(TheGreatWarriorGucluAdam.Attack2Bool, false);
        if (!isjumping) animator?.SetBool(TheGreatWarriorGucluAdam.RunningBool, true);
        if (isjumping || ziplamayeri == null) return;

        var pos = Transform.Position2D;
        var target = ziplamayeri.Transform.Position2D;
        if (pos.X == target.X) return;
        // The normal fight holds him still while the hero leans on him and lets go when the
        // hero steps away; switched off, it never hears that, so the run lets go itself (a
        // body held still never meets the jump point).
        if (rb != null && rb.BodyType != RigidbodyType2D.Dynamic) rb.BodyType = RigidbodyType2D.Dynamic;
        if (rb != null) rb.GravityScale = 0f;
        if (ColliderliBoxCollider != null) ColliderliBoxCollider.Enabled = false;
        var next = EnemyMotion.MoveTowards(pos, target, gitmehizi * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        if (BoxTriggerCollider != null) BoxTriggerCollider.Enabled = true;
        var s = Transform.LocalScale;
        if (pos.X > target.X && s.X >= 1f) Transform.LocalScale = s with { X = -s.X };
        else if (pos.X < target.X && s.X < 1f) Transform.LocalScale = s with { X = -s.X };
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != TheGreatWarriorGucluAdam.JumpPointName) return;
        if (!MainVariablesScript.GucluAdamSuper || isjumping) return;
        isjumping = true;
        animator?.SetBool(TheGreatWarriorGucluAdam.RunningBool, false);
        if (rb != null) rb.GravityScale = 3f;
        StartSequence(solidAgain(), nameof(solidAgain));
        animator?.SetTrigger(TheGreatWarriorGucluAdam.JumpTrigger);
        if (rb != null) rb.Velocity = new Vector2(Transform.LocalScale.X >= 1f ? 9f : -9f, 27.5f);
        if (BoxTriggerCollider != null) BoxTriggerCollider.Enabled = false;
    }

    public IEnumerator<Wait> solidAgain()
    {
        yield return Wait.Seconds(0.5f);
        if (ColliderliBoxCollider != null) ColliderliBoxCollider.Enabled = true;
    }
}
