using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// On the hero: once he has pushed one way for <see cref="defaulttimer"/> seconds, the five
/// tagged background layers drift with him, each at its own small speed, so they seem far
/// away. Attacks, the skill, the shield, a border or leaning on an obstacle stop the drift;
/// standing still starts the delay over.
/// </summary>
public sealed class Parallaxing : Component
{
    public List<GameObject> parallax1 = new();
    public List<GameObject> parallax2 = new();
    public List<GameObject> parallax3 = new();
    public List<GameObject> parallax4 = new();
    public List<GameObject> parallax5 = new();

    public float defaulttimer = 1f;
    public float timer;
    public bool isColliding;

    /// <summary>Floors the hero walks on carry this tag: touching them is not leaning on an obstacle.</summary>
    public const string WalkableTag = "parallaxingnot";

    public static readonly string[] LayerTags = { "parallax1", "parallax2", "parallax3", "parallax4", "parallax5" };

    /// <summary>Drift of layers 1 to 5, in units per second.</summary>
    public static readonly float[] LayerSteps = { 0.015f, 0.018f, 0.032f, 0.04f, 0.032f };

    private static readonly string[] BusyStates =
    {
        HeroStates.Skill, HeroStates.ComboHit1, HeroStates.ComboHit2, HeroStates.ComboHit3, HeroStates.OnShield,
    };

    private Animator? animator;

    public override void OnFirstFrame() => animator = GetComponent<Animator>();

    public override void OnFrame()
    {
        Refill(LayerTags[0], parallax1);
        Refill(LayerTags[1], parallax2);
        Refill(LayerTags[2], parallax3);
        Refill(LayerTags[3], parallax4);
        Refill(LayerTags[4], parallax5);

        float axis = World.Input.Touch.GetAxis("Horizontal");
        var mover = Hareket.hareketornek;
        bool border = mover != null && mover.isborder;
        string state = animator?.GetCurrentStateName(0) ?? "";
        bool busy = Array.IndexOf(BusyStates, state) >= 0;

        float direction = 0f;
        if (axis >= 1f && !border && !isColliding && !busy) direction = 1f;
        else if (axis <= -1f && !border && !isColliding && !busy) direction = -1f;

        if (direction != 0f)
        {
            timer -= Time.DeltaTime;
            if (timer > 0f) return;
            Drift(direction * Time.DeltaTime);
            return;
        }
        if (mover != null && mover.topspeed == 0f) timer = defaulttimer;
    }

    /// <summary>
    /// Moves every layer object once for each combination of one object from each of the other
    /// layers (so with one object per tag each moves once); an empty layer stops them all.
    /// </summary>
    private void Drift(float scaledDelta)
    {
        int n1 = parallax1.Count, n2 = parallax2.Count, n3 = parallax3.Count, n4 = parallax4.Count, n5 = parallax5.Count;
        int all = n1 * n2 * n3 * n4 * n5;
        if (all == 0) return;
        Move(parallax1, LayerSteps[0] * scaledDelta * (all / n1));
        Move(parallax2, LayerSteps[1] * scaledDelta * (all / n2));
        Move(parallax3, LayerSteps[2] * scaledDelta * (all / n3));
        Move(parallax4, LayerSteps[3] * scaledDelta * (all / n4));
        Move(parallax5, LayerSteps[4] * scaledDelta * (all / n5));
    }

    private void Refill(string tag, List<GameObject> layer)
    {
        layer.Clear();
        World.FindAllWithTag(tag, layer);
    }

    private static void Move(List<GameObject> layer, float dx)
    {
        for (int i = 0; i < layer.Count; i++)
        {
            var t = layer[i].Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X + dx, p.Y, p.Z);
        }
    }

    public override void OnCollisionBegin(Collision2D collision) =>
        isColliding = !collision.GameObject.CompareTag(WalkableTag);

    public override void OnCollisionStay(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(WalkableTag)) isColliding = true;
    }
}
