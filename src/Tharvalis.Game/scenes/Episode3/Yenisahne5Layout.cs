using System.Numerics;

namespace Tharvalis.Game.Scenes.Episode3;

/// <summary>
/// The dark forest of "yenisahne 5", from the forest's edge on its hill (x ≈ -245) along the
/// old road through four haunted stretches to the clearing of the lightning caster (x ≈ 797 to
/// 858) and the road out beyond it. Where a checkpoint puts the hero is fixed by those places
/// (his centre stands one unit above the floor), as in the castle of episode 4.
/// </summary>
public static class Yenisahne5Layout
{
    public const float Start = -245f;
    public const float End = 884f;

    /// <summary>The usual height of the forest road.</summary>
    public const float Floor = -126.1f;

    /// <summary>The forest's edge, where a fresh visit starts, stands on a hill.</summary>
    public const float Hill = -121.26f;

    public static readonly (float X0, float X1, float Top)[] Floors =
    {
        (Start, -182f, Hill),
        (-182f, -174f, -122.5f),     // down the hill in steps of root and stone
        (-174f, -166f, -123.7f),
        (-166f, -158f, -124.9f),
        (-158f, -96f, Floor),
        (-96f, -78f, -125.0f),       // a mound of roots
        (-78f, 62f, Floor),
        (62f, 96f, -126.9f),         // a hollow under the old oaks
        (96f, 205f, -126.26f),
        (205f, 238f, -125.1f),       // the fallen giant
        (238f, 332f, -126.26f),
        (332f, 372f, -124.9f),       // the witch's hill
        (372f, 458f, Floor),
        (458f, 478f, -127.4f),       // the dry creek
        (478f, 640f, Floor),
        (640f, 690f, -125.3f),       // the barrow
        (690f, End, Floor),
    };

    public const float Gate1 = -6f, Gate2 = 127f, Gate3 = 495f, Gate4 = 785f;
    public const float Check1 = -3f, Check2 = 130f, Check3 = 498f, Check4 = 788f;

    /// <summary>Where the hero stands after each restore (checkpoints 2 to 5).</summary>
    public static readonly float[] RestoreX = { -0.34f, 131f, 499.59f, 789.2f };

    public static readonly Vector2 SpawningPoint = new(-223.8f, -120.26f);

    // The caster's clearing, walled behind the hero and ahead of him while the fight lasts.
    public const float ClearingLeft = 797f;
    public const float ClearingRight = 860f;

    /// <summary>Where the hero walking in brings the caster (the trigger's zone).</summary>
    public const float BossTrigger = 806f;

    /// <summary>Where the entry bolt strikes, ahead of the hero.</summary>
    public const float EntryBoltX = 814f;

    /// <summary>The three standing stones the caster escapes to, and how high their tops are over the road.</summary>
    public static readonly (float X, float Height)[] Stones = { (802f, 4.4f), (828f, 5.6f), (854f, 4.4f) };

    /// <summary>The two summoning circles.</summary>
    public const float Summon1 = 814f, Summon2 = 842f;

    /// <summary>The road out of the forest: past here the episode ends.</summary>
    public const float EndTrigger = 868f;

    public const float CameraHalfHeight = 6.5f;
    public static readonly Vector2 CameraOffset = new(0f, 2.4f);

    /// <summary>The road as the shared stage builds it: the wall of trees and the lanterns stop at the clearing.</summary>
    public static readonly Corridor.CorridorLayout Corridor = new(
        Start, End, Floor, Floors, SpawningPoint,
        GateX: new[] { Gate1, Gate2, Gate3, Gate4 }, CheckX: new[] { Check1, Check2, Check3, Check4 }, RestoreX,
        CameraHalfHeight, CameraOffset, CameraBottom: Floor - 3f)
    {
        BackgroundEnd = ClearingRight, TorchSpacing = 18f, TorchHeight = 3.4f,
    };
}
