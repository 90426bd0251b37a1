using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The hero's finishing move on the king, on the hero and disabled until his answer to the
/// king: he runs right until he reaches the jump mark (tag "finalposition"), leaps at the king's
/// stand and strikes; the king's head falls, the arrows fly, and 5 s later the closing text begins.
/// </summary>
public sealed class tharvalisbitirici : Component, IStoryScene
{
    public const string RunBool = "kos";
    public const string LeapBool = "finalzipla";
    public const string StrikeBool = "bitir";
    public const string MarkTag = "finalposition";

    public GameObject? kral;

    /// <summary>The panel that runs with the strike ("canrun").</summary>
    public GameObject? panel1;

    /// <summary>At the jump mark: from now on his velocity is left to the leap and gravity.</summary>
    public bool isinluidge;

    public float hizY, hizX, hizYziplama, hizXziplama;

    /// <summary>Made at the king when the blow lands (his falling head).</summary>
    public ObjectTemplate? Demage;

    /// <summary>The arrows shot at the hero, where the scene has them.</summary>
    public GameObject? ok1, ok2;

    public AudioSource? source, yugises;
    public GameObject? bitisyazi1, bitisyazi2;
    public bool canattack;

    private Rigidbody2D? body;
    private Animator? animator;

    public override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        var s = Transform.LocalScale;
        if (s.X <= -1f) Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    public override void OnPhysicsStep()
    {
        if (isinluidge) return;
        if (Hareket.hareketornek != null) Hareket.hareketornek.topspeed = 0f;
        animator?.SetBool(RunBool, true);
        if (body != null) body.Velocity = new Vector2(hizX, hizY);
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(MarkTag) || !Enabled || canattack) return;
        isinluidge = true;
        if (body != null) body.Velocity = new Vector2(hizXziplama, hizYziplama);
        Invoke(nameof(ziplanim), 0.1f);
        Invoke(nameof(attack), 0.5f);
        Invoke(nameof(bitisyazısı), 5f);
        canattack = true;
    }

    public void ziplanim() => animator?.SetBool(LeapBool, true);

    public void attack()
    {
        animator?.SetBool(LeapBool, false);
        animator?.SetBool(StrikeBool, true);
        panel1?.GetComponent<Animator>()?.SetBool("canrun", true);
        if (Demage != null && kral != null) Instantiate(Demage, kral.Transform.Position, Vector3.Zero);
        ok1?.SetActive(true);
        ok2?.SetActive(true);
        source?.Play();
        yugises?.Play();
    }

    public void bitisyazısı() => bitisyazi1?.SetActive(true);

    /// <summary>Called by the strike's clip.</summary>
    public void bitisyazısı2() => bitisyazi2?.SetActive(true);
}
