using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>Which fighter plays each part of the arena's waves, placed in the scene or made from a template.</summary>
public static class ArenaRoster
{
    public enum Role
    {
        /// <summary>The first opponent: a skeleton whose corpse stays.</summary>
        FirstOpponent,
        /// <summary>A skeleton that removes itself when dead (the two clones and the template "newSkeleton").</summary>
        SkeletonClone,
        /// <summary>The two kinds of spartan placed in the scene (their corpses stay).</summary>
        Spartan,
        Spartan2,
        /// <summary>The big-axe skeletons placed in the scene (their corpses stay).</summary>
        BigAxe,
        /// <summary>Template members: each removes itself when dead.</summary>
        CombatSkeleton,
        BigAxeMember,
        SpartanMember,
        PlainSkeleton,
        Flyer,
        EasySkeleton,
    }

    /// <summary>The height a fighter's root stands at on a floor whose top is <paramref name="floorTop"/>.</summary>
    public static float StandY(float floorTop) =>
        floorTop + (SkeletonFactory.BodySize.Y / 2f - SkeletonFactory.BodyOffset.Y) * SkeletonFighterSetup.DefaultScale + 0.02f;

    public static GameObject Place(World world, GameObject parent, Role role, SkeletonFighterSetup setup)
    {
        var o = SkeletonFactory.Build(world, setup);
        if (RemovesItself(role)) o.AddComponent<RemovedAtDeath>();
        o.SetParent(parent, keepWorldPosition: true);
        return o;
    }

    public static ObjectTemplate Template(Role role, string name, SkeletonFighterSetup setup) =>
        new(name, root =>
        {
            SkeletonFactory.Fill(root, setup);
            if (RemovesItself(role)) root.AddComponent<RemovedAtDeath>();
        }, setup.Active);

    private static bool RemovesItself(Role role) => role is not (Role.FirstOpponent or Role.Spartan or Role.Spartan2 or Role.BigAxe);
}
