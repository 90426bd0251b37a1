using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The fast skeleton (tag "hizlipic"): small charred bones with glowing eyes and a lit fuse on its skull; it swings every 0.9 s and patrols outside the arena.</summary>
public static class FastSkeletonFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Overhead, 0.7f, 0.26f, 0.42f) { WalkRate = 1.6f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("fastskeleton", SkeletonCharacterLogicHizliPic.Row, FastClips()));

    /// <summary>
    /// Its attack starts with a dash at the hero; its death burns the fuse, blows up (the
    /// drawing gone, the blast above it) and leaves nothing.
    /// </summary>
    private static FighterClipSet FastClips()
    {
        var set = FighterClips.Build("fastskeleton", Motion) with { ExtraTriggers = new[] { SkeletonCharacterLogicHizliPic.DashTrigger } };
        set.Attack.Event(0.05f, "dash").Event(Motion.StrikeTime, "cominbackfromdash");
        var death = new AnimationClip("fastskeletondeath", 1.1f)
            .Key(SkeletonRig.Pelvis, 0f).Key(SkeletonRig.Pelvis, 0.2f, x: 0.04f).Key(SkeletonRig.Pelvis, 0.4f, x: -0.04f)
            .Key(SkeletonRig.Pelvis, 0.6f, x: 0.05f).Key(SkeletonRig.Pelvis, 0.8f, x: -0.05f).Key(SkeletonRig.Pelvis, 0.9f)
            .Rotate(SkeletonRig.Jaw, (0f, 0f), (0.5f, -30f), (0.9f, -40f))
            .Event(0f, "sethurting", 1)
            .Event(0f, "burningfusesoundeffect")
            .Event(0.5f, "fusesoundeffectcal")
            .Event(0.9f, "fusepatlamaeffectpatlat")
            .Event(0.95f, "isenabled")
            .EventAtEnd("Destroygameobject");
        return set with { Death = death };
    }

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "fastskeleton",
        Tag = SkeletonCharacterLogicHizliPic.Tag,
        AddLogic = static root =>
        {
            // Its dash switches its body off: a wall or a shut gate still stops it.
            root.AddComponent<DashStopsAtGround>();
            // Nor is it seen by the crowd's queue then: it keeps its place in the queue itself.
            root.AddComponent<DashKeepsItsPlace>();
            return root.AddComponent<SkeletonCharacterLogicHizliPic>();
        },
        Rig = static () => FighterLooks.Rig(FighterLooks.Fastskeleton),
        Controller = static () => controller.Value,
        Patrols = true,
        // The dash's 10 units per second die away within a couple of units.
        LinearDamping = 4f,
    }.Sized(FighterLooks.Fastskeleton.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
