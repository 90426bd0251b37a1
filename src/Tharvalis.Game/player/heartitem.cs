using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// A heart pickup flung out of a spawner: it flies toward the middle of the arena, becomes
/// collectable after a short wait and settles where it lands. The hero takes it by its tag
/// "Heart".
/// </summary>
public sealed class heartitem : Component
{
    /// <summary>Hearts compare the hero's height with this: above it he is on the second floor.</summary>
    public const float SecondFloorHeight = -13f;

    public Rigidbody2D? rb;

    /// <summary>Switched on after the launch and off again once landed.</summary>
    public Collider2D? boxcollider;

    public Collider2D? circleCollider;

    /// <summary>The launch sequence while it runs.</summary>
    public Sequence? firlama;

    public Transform? GroundChecker;

    /// <summary>Layers that count as ground.</summary>
    public int layermask;

    /// <summary>Radius of the ground check.</summary>
    public float Range = 0.5f;

    /// <summary>It has touched ground.</summary>
    public bool degdı;

    /// <summary>Ground checking is on.</summary>
    public bool hesapla;

    /// <summary>Switched on after the launch and left on: the hero walks into it.</summary>
    public Collider2D? yuvarlak;

    /// <summary>The name of the last object it touched.</summary>
    public string DebugName = "";

    private Transform? hero;
    private readonly List<Collider2D> touching = new();

    public override void OnCreate() => rb = GetComponent<Rigidbody2D>();

    public override void OnFirstFrame()
    {
        hero = World.Find(ObjectNames.Hero)?.Transform;
        var left = World.Find(ObjectNames.LeftEnemySpawnerPoint);
        var right = World.Find(ObjectNames.RightEnemySpawnerPoint);
        var middleLeft = World.Find(ObjectNames.MiddleLeftEnemySpawnerPoint);
        var middleRight = World.Find(ObjectNames.MiddleRightEnemySpawnerPoint);
        firlama = StartSequence(tepeye(), nameof(tepeye));

        float? horizontal = LaunchSpeed(Transform.Position.X, left, middleLeft, middleRight, right);
        if (horizontal == null || rb == null) return;
        rb.Velocity = new Vector2(horizontal.Value, HeroUpstairs() ? 15f : 20f);
    }

    /// <summary>
    /// The horizontal launch speed from where the heart is against the spawn markers (all
    /// comparisons strict), or null for no launch at all.
    /// </summary>
    public static float? LaunchSpeed(float x, GameObject? left, GameObject? middleLeft, GameObject? middleRight, GameObject? right)
    {
        if (left == null || middleLeft == null || middleRight == null || right == null) return null;
        float l = left.Transform.Position.X, ml = middleLeft.Transform.Position.X;
        float mr = middleRight.Transform.Position.X, r = right.Transform.Position.X;
        if (x > l && x < ml) return 7f;
        if (x > mr && x < r) return -7f;
        if (x > ml && x < mr) return 7f;
        return null;
    }

    private bool HeroUpstairs() => hero != null && hero.Position.Y >= SecondFloorHeight;

    /// <summary>The launch: after the flight it becomes collectable and starts looking for ground.</summary>
    public IEnumerator<Wait> tepeye()
    {
        yield return Wait.Seconds(HeroUpstairs() ? 0.7f : 1f);
        if (circleCollider != null) circleCollider.Enabled = true;
        if (boxcollider != null) boxcollider.Enabled = true;
        if (yuvarlak != null) yuvarlak.Enabled = true;
        firlama = null;
        hesapla = true;
    }

    public override void OnFrame()
    {
        var p = Transform.Position;
        if (p.Z != 0f) Transform.Position = new Vector3(p.X, p.Y, 0f);
        if (hesapla && GroundChecker != null)
        {
            touching.Clear();
            int n = World.Physics.OverlapCircleAll(GroundChecker.Position2D, Range, layermask, touching);
            for (int i = 0; i < n; i++)
            {
                var o = touching[i].GameObject;
                if (o == GameObject) continue;
                DebugName = o.Name;
                degdı = true;
            }
        }
        if (degdı)
        {
            if (rb != null && rb.Constraints != RigidbodyConstraints2D.FreezeAll) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
            if (boxcollider != null) boxcollider.Enabled = false;
            if (circleCollider != null) circleCollider.Enabled = false;
        }
    }
}
