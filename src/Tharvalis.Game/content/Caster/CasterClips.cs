using Tharvalis.Engine;
using static Tharvalis.Game.Content.CasterRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The lightning caster's clips. The strike raises the staff high behind the head (a slow,
/// readable wind-up) and brings it down at <see cref="StrikeTime"/> (<c>Attack</c>), ending with
/// <c>AttackingFalse</c>. The escape folds it into the ground and out again (<c>isbeingsuper</c>
/// and <c>Supericinisinla</c> while it is out of sight); the cast lifts the staff to the sky and
/// ends with <c>iscastfalsevesımsek</c>; the death sinks it, crying out (<c>olussesı</c>), and
/// ends with <c>olumluasagıkaybolus</c>.
/// </summary>
public static class CasterClips
{
    public const float AttackLength = 1.2f;
    public const float StrikeTime = 0.75f;
    public const float HurtLength = 0.3f;
    public const float EscapeLength = 0.9f;
    public const float EscapeHidden = 0.45f;
    public const float CastLength = 1.4f;
    public const float DeathLength = 2f;

    public static AnimationClip Idle(string name) =>
        new AnimationClip(name, 2f, loop: true)
            .Key(Pelvis, 0f).Key(Pelvis, 1f, y: 0.04f).Key(Pelvis, 2f)
            .Rotate(Hem, (0f, 0f), (1f, 3f), (2f, 0f))
            .Rotate(ArmFront, (0f, 0f), (1f, -4f), (2f, 0f));

    public static AnimationClip Walk(string name) =>
        new AnimationClip(name, 1.1f, loop: true)
            .Rotate(Hem, (0f, -6f), (0.55f, 6f), (1.1f, -6f))
            .Rotate(Robe, (0f, -4f), (0.55f, -2f), (1.1f, -4f))
            .Rotate(ArmBack, (0f, -10f), (0.55f, 10f), (1.1f, -10f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.275f, y: 0.03f).Key(Pelvis, 0.55f).Key(Pelvis, 0.825f, y: 0.03f).Key(Pelvis, 1.1f);

    public static AnimationClip Attack(string name) =>
        new AnimationClip(name, AttackLength)
            .Rotate(ArmFront, (0f, 0f), (0.55f, -160f), (0.68f, -170f), (StrikeTime, 10f), (1f, 15f), (AttackLength, 0f))
            .Rotate(Staff, (0f, 0f), (0.55f, -20f), (StrikeTime, 60f), (AttackLength, 0f))
            .Rotate(Robe, (0f, 0f), (0.55f, -10f), (StrikeTime, 14f), (1f, 12f), (AttackLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.55f, x: 0.06f).Key(Pelvis, StrikeTime, x: -0.1f, y: -0.05f).Key(Pelvis, AttackLength)
            .Event(StrikeTime, "Attack")
            .EventAtEnd("AttackingFalse");

    public static AnimationClip Hurt(string name) =>
        new AnimationClip(name, HurtLength)
            .Rotate(Robe, (0f, 0f), (0.08f, -14f), (HurtLength, 0f))
            .Rotate(Head, (0f, 0f), (0.08f, -12f), (HurtLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.08f, x: 0.08f).Key(Pelvis, HurtLength);

    /// <summary>Folds into the ground, moves while unseen, rises again.</summary>
    public static AnimationClip Escape(string name)
    {
        var clip = new AnimationClip(name, EscapeLength);
        foreach (var bone in new[] { Pelvis })
            clip.Key(bone, 0f).Key(bone, 0.35f, y: -0.6f, scaleX: 0.2f, scaleY: 0.1f)
                .Key(bone, EscapeHidden, y: -0.6f, scaleX: 0.2f, scaleY: 0.1f, visible: false)
                .Key(bone, 0.55f, y: -0.6f, scaleX: 0.2f, scaleY: 0.1f).Key(bone, EscapeLength);
        return clip.Event(EscapeHidden, "isbeingsuper").Event(EscapeHidden, "Supericinisinla");
    }

    public static AnimationClip Cast(string name) =>
        new AnimationClip(name, CastLength)
            .Rotate(ArmFront, (0f, 0f), (0.5f, -175f), (CastLength - 0.2f, -178f), (CastLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.5f, 150f), (CastLength - 0.2f, 155f), (CastLength, 0f))
            .Rotate(Staff, (0f, 0f), (0.5f, 10f), (CastLength, 0f))
            .Rotate(Head, (0f, 0f), (0.5f, 14f), (CastLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.5f, y: 0.25f).Key(Pelvis, CastLength - 0.2f, y: 0.3f).Key(Pelvis, CastLength)
            .EventAtEnd("iscastfalsevesımsek");

    public static AnimationClip Death(string name) =>
        new AnimationClip(name, DeathLength)
            .Rotate(Robe, (0f, 0f), (0.3f, 12f), (1.2f, 30f), (DeathLength, 40f))
            .Rotate(Head, (0f, 0f), (0.3f, 25f), (DeathLength, 40f))
            .Rotate(ArmFront, (0f, 0f), (0.3f, -150f), (1.2f, -40f), (DeathLength, 20f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.3f, y: 0.1f).Key(Pelvis, 1.2f, y: -0.3f, scaleY: 0.7f).Key(Pelvis, DeathLength, y: -0.7f, scaleY: 0.1f)
            .Event(0.3f, "olussesı")
            .EventAtEnd("olumluasagıkaybolus");
}
