/*
 * Rolls a hazard along x in a direction that OnFirstFrame picks once and stores in MovingPower;
 * OnFrame never looks at the hero again. OnTriggerBegin deals the hit, hides the ball and starts
 * yokolmaenumu, which destroys the object. Until then OnFrame keeps moving it, unseen.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A rolling spiked ball: it spins and rolls at 45 units a second towards the side the hero
/// stood on when it appeared. Touching him it bursts into flame, wears his shield or his
/// health, and is gone three seconds later.
/// </summary>
public sealed class SpikeTrapScript : Component
{
    public int Demage = 100;
    public int DemageShield = 100;
    public ObjectTemplate? fireeffect;
    public AudioSource? tharvalisgetDemagesound;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;

    public Vector3 rotation2;
    /// <summary>
    /// Holds Euler angles despite its name; the spin accumulates here and is written out, never
    /// read back after the first frame.
    /// </summary>
    public Vector3 quaternion;
    public float MovingPower;
    public shieldbar? shieldbarscript;

    public const float RollSpeed = 45f;

    private Animator? heroAnimator;
    private GameObject? hero;

    public override void OnFirstFrame()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0f);
        rotation2 = new Vector3(0f, 0f, 400f);
        MovingPower = RollSpeed;
        quaternion = Transform.EulerAngles;
        hero = World.Find(HazardHit.HeroName);
        heroAnimator = hero?.GetComponent<Animator>();
        // With no hero found, or one at the same x, the speed stays positive.
        if (hero != null && hero.Transform.Position.X < Transform.Position.X) MovingPower = -RollSpeed;
    }

    public override void OnFrame()
    {
        shieldbarscript = shieldbar.Shieldinstance;
        float dt = Time.DeltaTime;
        // Scaled by frame time: at 0.02 s a frame adds 8 to the z angle and 0.9 units of travel.
        quaternion += rotation2 * dt;
        Transform.EulerAngles = quaternion;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + MovingPower * dt, p.Y, p.Z);
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!HazardHit.IsHero(other)) return;
        var heroPos = other.GameObject.Transform.Position;
        if (fireeffect != null) Instantiate(fireeffect, heroPos);
        // The branches exclude each other, so Demage reaches his health only when the shield check
        // fails.
        if (HazardHit.Shielded(heroAnimator)) HazardHit.WearShield(shieldbarscript, DemageShield, shieldsound, shieldbreaksound);
        else cancs.ornek?.demage(Demage);
        tharvalisgetDemagesound?.Play();
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Visible = false;
        var circle = GetComponent<CircleCollider2D>();
        // Stops this circle from hitting him again while the object waits to be destroyed.
        if (circle != null) circle.Enabled = false;
        StartSequence(yokolmaenumu(), nameof(yokolmaenumu));
    }

    public IEnumerator<Wait> yokolmaenumu()
    {
        yield return Wait.Seconds(3f);
        Destroy(GameObject);
    }
}
