/*
 * Builds the arena's enemies and ties them to one Enemyinstantiate component that receives the
 * templates, spawn points, king's panels and bridge pieces. Waves reads ArenaWaves.Current for two
 * lists: enemies put into the scene now, and templates kept for later. BuildArena calls it once
 * the hero, grids, cutscene animator and king exist, since their parts are linked here. The
 * returned spawner is still incomplete: BuildArena sets its secondFloorBooster after building the
 * lifts.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

// The waves: the enemies placed in the scene (the first opponent, the two skeleton clones, the
// four spartans and two big-axe skeletons, all but the first waiting inactive), the templates the
// spawner prepares its members from (both as data/arena.json lists them), and the spawner with its way up.
public static partial class ArenaScene
{
    public const string SpawnerName = "EnemySpawner";

    private static Enemyinstantiate Waves(World world, GameObject hero, Grids grids, Animator cutsceneMachine, KingParts king)
    {
        // The setup shared by placed enemies and templates; each use takes a copy through "with",
        // so changing a copy leaves this one as it is.
        var fighter = new SkeletonFighterSetup
        {
            Player = hero,
            ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
        };
        var enemies = world.CreateObject("Enemies");
        float y = ArenaLayout.FloorTop;
        // Stands an enemy on the ground floor under "Enemies"; only name, x, facing and active
        // state differ, and it is inactive unless the caller says otherwise.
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
        var waves = ArenaWaves.Current;
        foreach (var p in waves.Placed)
        {
            // Dx is added after the anchor is chosen, so "rightWall" with Dx -3 gives r - 3. An
            // anchor name other than the two walls counts from CenterX.
            float at = p.Anchor switch { "leftWall" => l, "rightWall" => r, _ => ArenaLayout.CenterX } + p.Dx;
            s.SetPlaced(p.Name, Place(ArenaRoster.RoleNamed(p.Role), p.Name, at, p.FacingLeft, p.Active));
        }

        var waiting = fighter with { Active = false };
        foreach (var (name, role) in waves.Templates) s.SetTemplate(name, ArenaRoster.Template(ArenaRoster.RoleNamed(role), name, waiting));
        s.heartgameobjectprefeb = HeartPickupFactory.Template("heartitem");

        // The spawn points are looked up by name, so they must be in the world before Waves runs;
        // inactive ones are found too.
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
        // The link runs both ways: the spawner holds the king's panels, and his second
        // conversation holds the spawner.
        king.SecondConversation.enemyscript = s;

        // The way up.
        s.tilemap = grids.Bridges;
        s.merdivenTiles = grids.Stairs;
        s.kopru = BridgeTile;
        s.Merdiven = StairTile;
        // Markers and stair sounds are created with the spawner's object as parent.
        s.tilebaslangıcyerı = SceneKit.Marker(world, "tilebaslangıcyerı", ArenaLayout.BridgeStart, o);
        s.TileDevam = SceneKit.Marker(world, "TileDevam", ArenaLayout.BridgeContinuation, o);
        s.merdivenpoint = SceneKit.Marker(world, "merdivenpoint", ArenaLayout.StairsAnchor, o);
        var sounds = world.CreateObject("StairsSounds", o);
        s.merdivensesi = SceneKit.Sound(world, sounds, "merdivensesi", SoundBank.Thunder, 0.5f);
        s.merdivensesi2 = SceneKit.Sound(world, sounds, "merdivensesi2", SoundBank.Thunder, 0.6f);
        var rumble = SceneKit.Sound(world, sounds, "BridgeRumble", SoundBank.Thunder, 0.6f);
        s.audio = rumble.GameObject.AddComponent<Audio>();
        s.audio.source = rumble;
        // Added to the rumble's own object and given its source first, then left disabled until
        // something enables it.
        s.audio.Enabled = false;
        s.altıncan = PickupKit.GoldenHeartTemplate("altıncan");
        s.altıncanpos1 = SceneKit.Marker(world, "altıncanpos1", ArenaLayout.GoldenHeart1, o);
        s.altıncanpos2 = SceneKit.Marker(world, "altıncanpos2", ArenaLayout.GoldenHeart2, o);
        return s;
    }
}
