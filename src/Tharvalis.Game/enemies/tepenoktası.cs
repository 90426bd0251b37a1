using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The top point on a fighter's head. When the hero lands on it he is thrown up again and the
/// fighter is asked to slide 3.1 units to one side of him (left or right at random); the
/// fighter reads the request (<see cref="devam1"/>, <see cref="devam2"/>) on its next frame and
/// does not turn or chase while <see cref="git2"/> is set.
/// </summary>
public sealed class tepenoktası : Component, ITopPoint
{
    /// <summary>How far beside the hero the slide ends.</summary>
    public const float SlideOffset = 3.1f;

    /// <summary>How far beside the hero the follower of the castle slides when he lands on its head.</summary>
    public const float SideStep = 2.1f;

    /// <summary>How far above the head the hero's centre is when he comes down on it (he stands about one unit tall above his feet).</summary>
    public const float LandingHeight = 0.5f;

    /// <summary>Sideways speed of a bounce off a head straight after another one.</summary>
    public const float ChainedBounceSideSpeed = 4f;

    /// <summary>Upward speed the hero is thrown at.</summary>
    public const float BounceSpeed = 10f;

    public GameObject? Tharvalis;

    /// <summary>The fighter's object.</summary>
    public GameObject? parent;

    public Transform? Tharvalistransform;
    public Rigidbody2D? TharvalisRB;
    public Hareket? hareketscript;
    public Rigidbody2D? rb;
    public SkeletonCharacterLogic? logic;
    public float z;

    /// <summary>A left slide is asked for.</summary>
    public bool devam1;

    /// <summary>A right slide is asked for.</summary>
    public bool devam2;

    /// <summary>A slide is under way: the fighter does not turn or chase.</summary>
    public bool git2;

    /// <summary>The random side of the last bounce (1 left, 2 right), put back to 0.</summary>
    public int number1;

    /// <summary>Target of the left slide.</summary>
    public float x;
    public float y;

    /// <summary>Target of the right slide.</summary>
    public float x2;
    public float y2;

    /// <summary>The fighter's position at the last bounce.</summary>
    public Vector3 skeletonenemytransform;

    // Kept for the scene; no effect.
    public float movespeed;
    public bool collisionstayveenteriptal;
    public bool calıstır;

    bool ITopPoint.SlideLeft { get => devam1; set => devam1 = value; }
    bool ITopPoint.SlideRight { get => devam2; set => devam2 = value; }
    bool ITopPoint.Sliding { get => git2; set => git2 = value; }
    System.Numerics.Vector3 ITopPoint.LeftTarget => new(x, y, z);
    System.Numerics.Vector3 ITopPoint.RightTarget => new(x2, y2, z);

    public override void OnFirstFrame()
    {
        Tharvalistransform = Tharvalis?.Transform;
        TharvalisRB = Tharvalis?.GetComponent<Rigidbody2D>();
        hareketscript = Tharvalis?.GetComponent<Hareket>();
        rb = parent?.GetComponent<Rigidbody2D>();
        logic = parent?.GetComponent<SkeletonCharacterLogic>();
        if (parent != null) z = parent.Transform.Position.Z;
    }

    public override void OnCollisionBegin(Collision2D collision) => Landed(collision.GameObject);

    public override void OnTriggerBegin(Collider2D other) => Landed(other.GameObject);

    /// <summary>
    /// The hero landed on the head: bounce him and ask the fighter for a slide (not while one is
    /// asked for). Only a landing counts, from above: a hero who walks into a fighter and meets
    /// its head with his shoulder is not thrown up onto the crowd.
    /// </summary>
    private void Landed(GameObject other)
    {
        if (!other.CompareTag(Tags.Player) || devam1 || devam2) return;
        if (parent == null || Tharvalistransform == null) return;
        if (Tharvalistransform.Position.Y < Transform.Position.Y + LandingHeight) return;
        skeletonenemytransform = parent.Transform.Position;
        float px = Tharvalistransform.Position.X;
        x = px - SlideOffset;
        y = skeletonenemytransform.Y;
        x2 = px + SlideOffset;
        y2 = skeletonenemytransform.Y;
        Log("degdıı");
        rastgele();
        if (number1 == 2)
        {
            devam2 = true;
            git2 = true;
        }
        else if (number1 == 1)
        {
            devam1 = true;
            git2 = true;
        }
        number1 = 0;
        // A bounce straight up, as it should be; but one off a head straight after another (no
        // floor touched between) throws him off to the side as well, away from this fighter: he
        // cannot be steered in the air, and a crowd, or a fighter pinned against a wall that
        // cannot slide away, would otherwise bounce him on the same spot for good.
        float sideways = 0f;
        var mover = TharvalisRB?.GetComponent<CharacterController2D>();
        if (mover != null && mover.m_BouncedOffAHead)
        {
            float dx = Tharvalistransform.Position.X - parent.Transform.Position.X;
            sideways = (MathF.Abs(dx) > 0.05f ? MathF.Sign(dx) : mover.m_FacingRight ? 1f : -1f) * ChainedBounceSideSpeed;
        }
        if (mover != null) mover.m_BouncedOffAHead = true;
        if (TharvalisRB != null) TharvalisRB.Velocity = new Vector2(sideways, BounceSpeed);
        var playerAnimation = hareketscript?.animasyon;
        if (playerAnimation != null)
        {
            playerAnimation.SetBool("isJumping", false);
            playerAnimation.SetBool("AttackOnAirFirst", false);
            playerAnimation.SetBool("isJumping", true);
        }
    }

    /// <summary>A new random side, 1 or 2.</summary>
    public void rastgele() => number1 = World.Random.Range(1, 3);

    /// <summary>Gives the hero his walking speed factor back.</summary>
    public void hareketgeriacma()
    {
        if (hareketscript != null) hareketscript.hız = 71.7f;
    }

    /// <summary>Turns the fighter round.</summary>
    public void flipleft()
    {
        if (parent != null) EnemyMotion.Turn(parent.Transform);
    }
}
