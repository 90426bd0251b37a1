using System.Numerics;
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
        /// <summary>The shield spartans and spear spartans placed in the scene (their corpses stay).</summary>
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

    /// <summary>The role a data file names (the role's name, first letter small).</summary>
    public static Role RoleNamed(string name) =>
        Enum.TryParse<Role>(char.ToUpperInvariant(name[0]) + name[1..], out var role) ? role : throw new ArgumentException("no arena role " + name, nameof(name));

    public static FighterKind Kind(Role role) => role switch
    {
        Role.FirstOpponent or Role.SkeletonClone => SkeletonFactory.Kind,
        Role.Spartan or Role.SpartanMember => SpartanFactory.Kind,
        Role.Spartan2 => Spartan2Factory.Kind,
        Role.BigAxe or Role.BigAxeMember => BigAxeSkeletonFactory.Kind,
        Role.CombatSkeleton => CombatSkeletonFactory.Kind,
        Role.PlainSkeleton => SimpleSkeleton2Factory.Kind,
        Role.EasySkeleton => LightSkeletonFactory.Kind,
        _ => SkeletonFactory.Kind,
    };

    /// <summary>The height a fighter of the role stands at on a floor whose top is <paramref name="floorTop"/>.</summary>
    public static float StandY(Role role, float floorTop) => Kind(role).StandingY(floorTop);

    public static GameObject Place(World world, GameObject parent, Role role, SkeletonFighterSetup setup)
    {
        var o = FighterFactory.Build(world, Kind(role), setup with { Position = Standing(role, setup.Position) });
        if (RemovedByArena(role)) o.AddComponent<RemovedAtDeath>();
        o.SetParent(parent, keepWorldPosition: true);
        return o;
    }

    public static ObjectTemplate Template(Role role, string name, SkeletonFighterSetup setup) =>
        role == Role.Flyer
            ? FlyerFactory.Template(name, new FlyerSetup
            {
                Name = name, Active = setup.Active, Player = setup.Player, ShieldBar = setup.ShieldBar,
                PlayerBloodEffect = setup.PlayerBloodEffect,
            })
            : new(name, root =>
        {
            FighterFactory.Fill(root, Kind(role), setup);
            if (RemovedByArena(role)) root.AddComponent<RemovedAtDeath>();
        }, setup.Active);

    /// <summary>The setup's position with its height adjusted to the role's feet (setups give the ground floor's top).</summary>
    private static Vector3 Standing(Role role, Vector3 onFloor) => new(onFloor.X, StandY(role, onFloor.Y), onFloor.Z);

    /// <summary>Kinds whose own death keeps the corpse, in parts that must leave the arena when dead.</summary>
    private static bool RemovedByArena(Role role) => role is Role.SkeletonClone or Role.BigAxeMember or Role.SpartanMember;
}
