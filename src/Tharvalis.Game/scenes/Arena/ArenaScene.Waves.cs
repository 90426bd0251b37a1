using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

// The waves: the enemies placed in the scene (the first opponent, the two skeleton clones, the
// four spartans and two big-axe skeletons, all but the first waiting inactive), the templates the
// spawner prepares its members from, and the spawner with its way up.
public static partial class ArenaScene
{
    public const string SpawnerName = "EnemySpawner";

    private static Enemyinstantiate Waves(World world, GameObject hero, Grids grids, Animator cutsceneMachine, KingParts king)
    {
        var fighter = new SkeletonFighterSetup
        {
            Player = hero,
            ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
        };
        var enemies = world.CreateObject("Enemies");
        float y = ArenaLayout.FloorTop;
        GameObject Place(ArenaRoster.Role role, string name, float x, bool facingLeft, bool active = false) =>
            ArenaRoster.Place(world, enemies, role, fighter with
            {
                Name = name, Position = new Vector3(x, y, 0f), FacingLeft = facingLeft, Active = active,
            });

        float l = ArenaLayout.LeftWall, r = ArenaLayout.RightWall;
        var o = world.CreateObject(SpawnerName);
        var s = o.AddComponent<Enemyinstantiate>();
        // However the waves come, two big axes at most fight the hero at a time; a third waits its turn.
        o.AddComponent<ArenaPacing>().hero = hero.Transform;
        s.SkeletonEnemy1 = Place(ArenaRoster.Role.FirstOpponent, "SkeletonEnemy1", ArenaLayout.CenterX + 8f, facingLeft: true, active: true);
        s.S1keletonEnemy1Clone1 = Place(ArenaRoster.Role.SkeletonClone, "S1keletonEnemy1Clone1", l + 3f, facingLeft: false);
        s.S2keletonEnemy1Clone2 = Place(ArenaRoster.Role.SkeletonClone, "S2keletonEnemy1Clone2", r - 3f, facingLeft: true);
        // The left-zone pair stands on the right, the right-zone pair on the left.
        s.s1partanenemyclone = Place(ArenaRoster.Role.Spartan, "s1partanenemyclone", r - 3f, facingLeft: true);
        s.s2partanenemyclone = Place(ArenaRoster.Role.Spartan2, "s2partanenemyclone", r - 7f, facingLeft: true);
        s.s3partanenemyclone = Place(ArenaRoster.Role.Spartan, "s3partanenemyclone", l + 3f, facingLeft: false);
        s.s4partanenemyclone = Place(ArenaRoster.Role.Spartan2, "s4partanenemyclone", l + 7f, facingLeft: false);
        s.BiggaAxeeSkeleton = Place(ArenaRoster.Role.BigAxe, "BiggaAxeeSkeleton", l + 4f, facingLeft: false);
        s.BiggaAxeeSkeleton2 = Place(ArenaRoster.Role.BigAxe, "BiggaAxeeSkeleton2", r - 4f, facingLeft: true);

        var waiting = fighter with { Active = false };
        s.newSkeleton = ArenaRoster.Template(ArenaRoster.Role.SkeletonClone, "newSkeleton", waiting);
        s.newCombatSkeleton = ArenaRoster.Template(ArenaRoster.Role.CombatSkeleton, "newCombatSkeleton", waiting);
        s.newBigAxeSkeleton = ArenaRoster.Template(ArenaRoster.Role.BigAxeMember, "newBigAxeSkeleton", waiting);
        s.newSpartan = ArenaRoster.Template(ArenaRoster.Role.SpartanMember, "newSpartan", waiting);
        s.iskelet = ArenaRoster.Template(ArenaRoster.Role.PlainSkeleton, "iskelet", waiting);
        s.ucanpislık = ArenaRoster.Template(ArenaRoster.Role.Flyer, "ucanpislık", waiting);
        s.skeletonenemy7 = ArenaRoster.Template(ArenaRoster.Role.EasySkeleton, "skeletonenemy7", waiting);
        s.heartgameobjectprefeb = HeartPickupFactory.Template("heartitem");

        s.leftenemyspawnerpoint = world.FindIncludingInactive(ObjectNames.LeftEnemySpawnerPoint);
        s.leftmiddleenemyspawnerpoint = world.FindIncludingInactive(ObjectNames.MiddleLeftEnemySpawnerPoint);
        s.rightmiddleenemyspawnerpoint = world.FindIncludingInactive(ObjectNames.MiddleRightEnemySpawnerPoint);
        s.rightenemyspawnerpoint = world.FindIncludingInactive(ObjectNames.RightEnemySpawnerPoint);
        s.Tharvalis = hero;
        s.tharvalistransform = hero.Transform;
        s.tharvalisattackpoint = hero.FindChild(HeroFactory.AttackPointName);

        s.kingConversation = king.FirstPanel;
        s.kingConversation2 = king.SecondPanel;
        s.CutsceneMachine = cutsceneMachine;
        king.SecondConversation.enemyscript = s;

        // The way up.
        s.tilemap = grids.Bridges;
        s.merdivenTiles = grids.Stairs;
        s.kopru = BridgeTile;
        s.Merdiven = StairTile;
        s.tilebaslangıcyerı = SceneKit.Marker(world, "tilebaslangıcyerı", ArenaLayout.BridgeStart, o);
        s.TileDevam = SceneKit.Marker(world, "TileDevam", ArenaLayout.BridgeContinuation, o);
        s.merdivenpoint = SceneKit.Marker(world, "merdivenpoint", ArenaLayout.StairsAnchor, o);
        var sounds = world.CreateObject("StairsSounds", o);
        s.merdivensesi = SceneKit.Sound(world, sounds, "merdivensesi", SoundBank.Thunder, 0.5f);
        s.merdivensesi2 = SceneKit.Sound(world, sounds, "merdivensesi2", SoundBank.Thunder, 0.6f);
        var rumble = SceneKit.Sound(world, sounds, "BridgeRumble", SoundBank.Thunder, 0.6f);
        s.audio = rumble.GameObject.AddComponent<Audio>();
        s.audio.source = rumble;
        s.audio.Enabled = false;
        s.altıncan = PickupKit.GoldenHeartTemplate("altıncan");
        s.altıncanpos1 = SceneKit.Marker(world, "altıncanpos1", ArenaLayout.GoldenHeart1, o);
        s.altıncanpos2 = SceneKit.Marker(world, "altıncanpos2", ArenaLayout.GoldenHeart2, o);
        return s;
    }
}
