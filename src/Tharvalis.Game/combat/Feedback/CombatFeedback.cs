using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>
/// How a character shows the blows of a fight, without changing them: struck, it flashes
/// white for a few frames, its drawing recoils away from the blow and leans back, and chips or
/// blood fly off it by its <see cref="Material"/>; hurt (the hero), it flashes red and flinches;
/// a blow on its raised shield strikes sparks at the shield, and a breaking shield bursts into
/// shards. Only the drawing of the character's <see cref="RigRenderer"/> moves: its body,
/// colliders, health and timers stay exactly as the fight left them, and with
/// <see cref="Shown"/> off nothing at all is shown.
/// <para>
/// The fight tells it through <see cref="Struck"/>, <see cref="Hurt"/> and <see cref="Blocked"/>,
/// one call from each place where a blow lands; a character without this component shows nothing.
/// </para>
/// </summary>
public sealed class CombatFeedback : Component, IDrawable
{
    /// <summary>Seconds a struck character flashes.</summary>
    public const float StruckFlashSeconds = 0.1f;

    /// <summary>Seconds a struck character's drawing is pushed back and settles again.</summary>
    public const float RecoilSeconds = 0.16f;

    /// <summary>Seconds the hurt hero flashes and flinches.</summary>
    public const float HurtSeconds = 0.18f;

    /// <summary>Seconds the flash at the shield lasts on a blocked blow.</summary>
    public const float BlockSeconds = 0.08f;

    /// <summary>Seconds of the flash when the shield breaks.</summary>
    public const float BreakSeconds = 0.22f;

    /// <summary>Whether the fight's blows are shown at all (a switch for comparing runs and for a quiet screen).</summary>
    public static bool Shown = true;

    /// <summary>What flies off it when it is struck.</summary>
    public HitMaterial Material = HitMaterial.Bone;

    /// <summary>Where its shield is in its own space (before mirroring and scale): sparks and shards start there.</summary>
    public Vector2 ShieldPoint = new(0.42f, 0.12f);

    /// <summary>How far (world units) the drawing recoils from a blow.</summary>
    public float RecoilDistance = 0.16f;

    /// <summary>How far (degrees) the drawing leans back from a blow.</summary>
    public float RecoilLean = 10f;

    /// <summary>The flash of the struck living: white.</summary>
    public static readonly Color StruckColor = new(255, 255, 255);

    /// <summary>The flash of struck bones, which are nearly white already: a hot red.</summary>
    public static readonly Color StruckBoneColor = new(255, 96, 64);
    public static readonly Color HurtColor = new(255, 64, 48);
    public static readonly Color BoneChip = new(236, 230, 208);
    public static readonly Color BoneDust = new(210, 196, 160, 170);
    public static readonly Color Blood = new(160, 12, 16);
    public static readonly Color SparkColor = new(255, 236, 150);
    public static readonly Color ShardColor = new(196, 132, 64);

    private RigRenderer? drawing;
    private Debris? debris;
    private Color flashColor = StruckColor;
    private float flashLeft, flashTotal;
    private float recoilLeft, recoilTotal, recoilSide;

    /// <summary>Seconds of flash left (0 when not flashing).</summary>
    public float FlashLeft() => flashLeft;

    /// <summary>Seconds of recoil left (0 when standing as the pose says).</summary>
    public float RecoilLeft() => recoilLeft;

    /// <summary>Pieces in flight.</summary>
    public int DebrisInFlight() => debris?.Alive ?? 0;

    public override void OnCreate()
    {
        drawing = GetComponent<RigRenderer>();
        debris = new Debris(48, unchecked((int)Serial * 7919 + 17));
    }

    // ------------------------------------------------------------ what the fight calls

    /// <summary>A blow from <paramref name="from"/> (the striker's position) landed on this object or on the character it belongs to.</summary>
    public static void Struck(GameObject struck, Vector2 from) => Of(struck)?.OnStruck(from);

    /// <summary>The hero (or any character) lost health.</summary>
    public static void Hurt(GameObject hurt) => Of(hurt)?.OnHurt();

    /// <summary>A blow landed on this character's raised shield; <paramref name="broke"/> when it broke the shield.</summary>
    public static void Blocked(GameObject? guard, bool broke)
    {
        if (guard != null) Of(guard)?.OnBlocked(broke);
    }

    private static CombatFeedback? Of(GameObject o)
    {
        if (!Shown) return null;
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var f = t.GameObject.GetComponent<CombatFeedback>();
            if (f != null) return f;
        }
        return null;
    }

    public void OnStruck(Vector2 from)
    {
        float side = Transform.Position.X >= from.X ? 1f : -1f;
        Flash(Material == HitMaterial.Bone ? StruckBoneColor : StruckColor, StruckFlashSeconds);
        Recoil(side, RecoilSeconds);
        var at = Transform.Position2D + new Vector2(-side * 0.15f, 0.2f);
        // Away from the striker, a little upward.
        float away = side > 0f ? 30f : 150f;
        if (Material == HitMaterial.Bone)
        {
            debris!.Throw(DebrisKind.Chip, 5, at, away, 70f, 2.5f, 5.5f, 0.09f, 0.45f, BoneChip);
            debris.Throw(DebrisKind.Puff, 3, at, away, 120f, 0.5f, 1.4f, 0.16f, 0.35f, BoneDust);
        }
        else
        {
            debris!.Throw(DebrisKind.Drop, 6, at, away, 60f, 2f, 4.5f, 0.06f, 0.35f, Blood);
        }
        Apply();
    }

    public void OnHurt()
    {
        Flash(HurtColor, HurtSeconds);
        Recoil(-Facing(), HurtSeconds);
        if (Material == HitMaterial.Flesh)
            debris!.Throw(DebrisKind.Drop, 4, Transform.Position2D + new Vector2(0f, 0.3f), Facing() > 0f ? 120f : 60f, 60f, 1.5f, 3.5f,
                0.05f, 0.3f, Blood);
        Apply();
    }

    public void OnBlocked(bool broke)
    {
        var at = ShieldWorldPoint();
        float out1 = Facing() > 0f ? 0f : 180f;
        if (broke)
        {
            Flash(SparkColor, BreakSeconds);
            Recoil(-Facing(), BreakSeconds);
            debris!.Throw(DebrisKind.Chip, 9, at, out1 + (Facing() > 0f ? 40f : -40f), 150f, 3f, 7f, 0.12f, 0.6f, ShardColor);
            debris.Throw(DebrisKind.Spark, 10, at, out1, 200f, 5f, 10f, 0.05f, 0.3f, SparkColor);
        }
        else
        {
            // The shield held: the body does not flash (that reads as a hurt), the shield sparks.
            debris!.Throw(DebrisKind.Puff, 1, at, out1, 0f, 0f, 0f, 0.2f, BlockSeconds * 2f, SparkColor.WithAlpha((byte)220));
            debris.Throw(DebrisKind.Spark, 10, at, out1, 120f, 5f, 10f, 0.045f, 0.24f, SparkColor);
        }
        Apply();
    }

    // ------------------------------------------------------------ running the looks

    public override void OnFrame()
    {
        float dt = Time.FrameDeltaTime;
        if (dt <= 0f) return;
        // Less than a tenth of a millisecond left counts as over (frame times do not add up exactly).
        if (flashLeft > 0f) flashLeft = flashLeft - dt > 1e-4f ? flashLeft - dt : 0f;
        if (recoilLeft > 0f) recoilLeft = recoilLeft - dt > 1e-4f ? recoilLeft - dt : 0f;
        debris?.Advance(dt);
        Apply();
    }

    public override void OnDisabled()
    {
        // A character switched off (a fighter that died, say) keeps no half-finished flash.
        flashLeft = recoilLeft = 0f;
        Apply();
    }

    public void Draw(DrawList list)
    {
        if (debris == null || debris.Alive == 0) return;
        debris.Draw(list, (drawing?.SortingOrder ?? 10) + 2f);
    }

    private void Flash(Color color, float seconds)
    {
        flashColor = color;
        flashLeft = flashTotal = seconds;
    }

    private void Recoil(float side, float seconds)
    {
        recoilSide = side;
        recoilLeft = recoilTotal = seconds;
    }

    /// <summary>Puts the flash and the recoil of this moment on the drawing.</summary>
    private void Apply()
    {
        drawing ??= GetComponent<RigRenderer>();
        if (drawing == null) return;
        if (!Shown)
        {
            drawing.FlashAmount = 0f;
            drawing.DrawOffset = Vector2.Zero;
            drawing.DrawLean = 0f;
            return;
        }
        drawing.FlashColor = flashColor;
        // Full at once, then fading: the frame of the hit is the brightest.
        drawing.FlashAmount = flashLeft > 0f ? 0.35f + 0.5f * (flashLeft / flashTotal) : 0f;
        if (recoilLeft > 0f)
        {
            // Out fast (the first quarter), back slowly.
            float t = 1f - recoilLeft / recoilTotal;
            float push = t < 0.25f ? t / 0.25f : 1f - (t - 0.25f) / 0.75f;
            push = push * push * (3f - 2f * push);
            drawing.DrawOffset = new Vector2(recoilSide * RecoilDistance * push, 0f);
            drawing.DrawLean = RecoilLean * push;
        }
        else
        {
            drawing.DrawOffset = Vector2.Zero;
            drawing.DrawLean = 0f;
        }
    }

    private float Facing() => Transform.IsMirrored ? -1f : 1f;

    private Vector2 ShieldWorldPoint()
    {
        var m = Transform.LocalToWorld;
        return Vector2.Transform(ShieldPoint, new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));
    }
}
