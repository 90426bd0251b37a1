/*
 * Puts the archers, their guarded zones, side cameras, warnings and arrows at the ends of the top
 * floor, and builds the two lifts that lead up there. Towers hands most of its results over by
 * filling the coordinator's fields, and makes an Animator whose left and right states select the
 * side views and captions. Lifts connects the lifts to the tile grids: an opener counts stair
 * tiles for the column, while the booster's script receives the bridge grid, the coordinator and
 * the closing slab. The lifts, the slab and the two placed arrows all start inactive.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

// The archer towers at the ends of the top floor: the archers, the guarded zones, the camera's
// side views toward them, and their arrows. And the two lifts: the column from the ground floor
// to the second and the booster from the second floor to the top.
public static partial class ArenaScene
{
    public const string LiftName = "secondfloor";
    public const string BoosterName = "secondfloorbooster";

    public static readonly Color ArcherTunic = new(150, 40, 36);
    public static readonly Color Wood = new(120, 78, 40);
    public static readonly Color LiftLight = new(255, 236, 170);

    private static void Towers(World world, GameObject hero, MainScriptEveryKindofUnimportantstufs coordinator, Animator cutsceneMachine)
    {
        var towers = world.CreateObject("ArcherTowers");
        coordinator.FuriousTharvalis = hero;
        // On the left, "first" takes the From edge and "second" the To edge; on the right the
        // pairing is reversed. Keep it that way when moving a zone.
        coordinator.triggerpointleftfirst = SceneKit.Marker(world, "triggerpointleftfirst", new Vector2(ArenaLayout.LeftZoneFrom, ArenaLayout.TopFloorTop), towers);
        coordinator.triggerpointleftsecond = SceneKit.Marker(world, "triggerpointleftsecond", new Vector2(ArenaLayout.LeftZoneTo, ArenaLayout.TopFloorTop), towers);
        coordinator.triggerpointrightsecond = SceneKit.Marker(world, "triggerpointrightsecond", new Vector2(ArenaLayout.RightZoneFrom, ArenaLayout.TopFloorTop), towers);
        coordinator.triggerpointrightfirst = SceneKit.Marker(world, "triggerpointrightfirst", new Vector2(ArenaLayout.RightZoneTo, ArenaLayout.TopFloorTop), towers);
        coordinator.yeksenidetection = SceneKit.Marker(world, "yeksenidetection", new Vector2(ArenaLayout.CenterX, ArenaLayout.UpperLevelHeight), towers);

        // The coordinator receives this object, while the cameras and captions below receive the
        // Animator on it. Both must come from the same object, or the states the coordinator sets
        // would not reach the views.
        var cameraController = world.CreateObject(MainScriptEveryKindofUnimportantstufs.CameraControllerName);
        var machine = cameraController.AddComponent<Animator>();
        machine.Controller = ArenaCutscenes.CameraController;
        coordinator.CutsceneArchertowerone = cameraController;

        // The archers come before the views and arrows because SideView and DeadlyArrow read their
        // positions at the moment of the call.
        var leftArcher = Archer(world, towers, "Archer", ArenaLayout.LeftTowerX, facingLeft: false);
        var rightArcher = Archer(world, towers, "Archer2", ArenaLayout.RightTowerX, facingLeft: true);
        coordinator.Archer = leftArcher;
        coordinator.Archer2 = rightArcher;
        // The sign of the last argument points inward: 4 shifts the left view to the right, and -4
        // shifts the right view to the left. The captions' 3.5 and -3.5 follow the same rule.
        SideView(world, "LeftArcherCam", leftArcher, machine, MainScriptEveryKindofUnimportantstufs.LeftCutsceneState, 4f);
        SideView(world, "RightArcherCam", rightArcher, machine, MainScriptEveryKindofUnimportantstufs.RightCutsceneState, -4f);
        WarningCaption(world, "LeftTowerWarning", leftArcher, machine, MainScriptEveryKindofUnimportantstufs.LeftCutsceneState, coordinator, 3.5f);
        WarningCaption(world, "RightTowerWarning", rightArcher, machine, MainScriptEveryKindofUnimportantstufs.RightCutsceneState, coordinator, -3.5f);

        var voices = world.CreateObject("TowerVoices", towers);
        coordinator.whereyougoing = SceneKit.Sound(world, voices, "whereyougoing", SoundBank.Shout, 0.8f);
        coordinator.lastwarning = SceneKit.Sound(world, voices, "lastwarning", SoundBank.Growl, 0.9f);
        coordinator.gettinghit = SceneKit.Sound(world, voices, "gettinghit", SoundBank.HeroHit, 0.8f);

        // The arrows the archers loose at the third visit: each homes in on the hero.
        coordinator.ok = DeadlyArrow(world, towers, "ok", rightArcher, hero);
        // The pairing is crossed compared with the archers' own fields: ok starts at the right
        // archer (Archer2) and ok2 at the left one (Archer).
        coordinator.ok2 = DeadlyArrow(world, towers, "ok2", leftArcher, hero);
        coordinator.arrowpoint = SceneKit.Marker(world, "arrowpoint", new Vector2(ArenaLayout.LeftTowerX + 1f, ArenaLayout.TowerTop + 2f), towers);
        // The lambda captures the hero, so an arrow built from this template homes in on the same
        // hero object as the placed ones. Its speed is 9, against 14 for those from DeadlyArrow.
        coordinator.arrow = new ObjectTemplate("arrow", o =>
        {
            var homing = o.AddComponent<arrowtargeting>();
            homing.tharvalisobject = hero;
            homing.movespeed = 9f;
            o.AddComponent<SpriteRenderer>().Sprite = ArrowSprite();
        });
    }

    private static GameObject Archer(World world, GameObject parent, string name, float x, bool facingLeft)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.Position = new Vector3(x, ArenaLayout.TowerTop, 0f);
        // Facing is a mirrored x scale, so one drawing serves both towers. The bow is drawn at
        // positive x, and a scale of -1.4 moves it to the archer's left, toward the arena.
        o.Transform.LocalScale = new Vector3(facingLeft ? -1.4f : 1.4f, 1.4f, 1f);
        o.AddComponent<Animator>().Controller = ArenaCutscenes.Archer;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = ArcherSprite();
        r.SortingOrder = 4;
        // Holds both poses. Idle is a second, identical copy of the drawing the renderer already
        // shows, so the archer begins in the idle pose.
        var aim = o.AddComponent<ArcherAim>();
        aim.Idle = ArcherSprite();
        aim.Aiming = ArcherAimingSprite();
        return o;
    }

    /// <summary>
    /// The caption starts empty and its text is left to TowerWarningCaption, which gets the
    /// machine, the state to match and the coordinator. The side argument moves it toward the
    /// arena's middle.
    /// </summary>
    private static void WarningCaption(World world, string name, GameObject archer, Animator machine, string state,
        MainScriptEveryKindofUnimportantstufs coordinator, float side)
    {
        var label = Hud.Label(world, world.CreateObject(name), "Words", "", Vector2.Zero, 34, Hud.Parchment);
        label.Size = new Vector2(620, 48);
        label.Align = TextAlign.Center;
        // A centred pivot makes the followed point the middle of the 620 by 48 label, so the
        // offset works alike for both towers.
        label.Pivot = new Vector2(0.5f, 0.5f);
        var follower = label.GameObject.AddComponent<WorldPointFollower>();
        follower.Target = archer.Transform;
        follower.Offset = new Vector3(side, 3.2f, 0f);
        follower.KeepOnCanvas = SpeechBubblePlacement.Margin;
        var caption = label.GameObject.AddComponent<TowerWarningCaption>();
        caption.Machine = machine;
        caption.State = state;
        caption.Coordinator = coordinator;
        caption.Label = label;
    }

    /// <summary>
    /// Sets up a camera for one archer, tied to a single state of the given machine. The marker is
    /// placed once from the archer's position, so the view would not follow him if he were moved
    /// later.
    /// </summary>
    private static void SideView(World world, string name, GameObject archer, Animator machine, string state, float lookAhead)
    {
        var view = SceneKit.Marker(world, name + "View", archer.Position2D + new Vector2(lookAhead, 0.5f));
        var o = world.CreateObject(name);
        var cam = o.AddComponent<VirtualCamera>();
        cam.Follow = view.Transform;
        cam.HalfHeight = ArenaLayout.CameraHalfHeight;
        cam.Priority = 15;
        cam.Damping = Vector2.Zero;
        cam.Enabled = false;
        var switcher = o.AddComponent<CutsceneCamera>();
        switcher.Machine = machine;
        switcher.State = state;
        switcher.Camera = cam;
    }

    /// <summary>
    /// Makes one arrow waiting at the archer, 1.2 above his feet. The archer only gives the
    /// starting point; the hero is the target handed to the script.
    /// </summary>
    private static GameObject DeadlyArrow(World world, GameObject parent, string name, GameObject archer, GameObject hero)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(archer.Position2D + new Vector2(0f, 1.2f), 0f);
        var c = o.AddComponent<BoxCollider2D>();
        // Close to the drawn arrow, which runs from -0.55 to 0.5 and is 0.2 high, so the touch
        // matches what the player sees.
        c.Size = new Vector2(0.9f, 0.2f);
        c.IsTrigger = true;
        FactoryKit.Kinematic(o);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = ArrowSprite();
        r.SortingOrder = 6;
        var a = o.AddComponent<arrowgoesplayer>();
        a.playertharvalis = hero;
        a.arrowspeed = 14f;
        a.blood = Effects.HeroBlood();
        a.gethitsound = SceneKit.Sound(world, o, "gethitsound", SoundBank.Cut, 0.8f);
        a.sp = r;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Both objects are inactive when returned. LiftOpener is set to deal with Lift, but Lifts
    /// makes no such opener for Booster.
    /// </summary>
    private sealed record LiftParts(GameObject Booster, secondfloorboosterscript BoosterScript, GameObject Lift);

    private static LiftParts Lifts(World world, GameObject hero, Grids grids, MainScriptEveryKindofUnimportantstufs coordinator)
    {
        // Structure puts this collider on the same object as the bridges' Tilemap, which is why it
        // can be looked up from the grid.
        var bridges = grids.Bridges.GetComponent<TilemapCollider2D>();

        var lift = LiftZone(world, LiftName, ArenaLayout.LiftCenter, ArenaLayout.LiftSize);
        var column = lift.AddComponent<secondfloor>();
        column.tharvalis = hero;
        column.tharvalisRb = hero.GetComponent<Rigidbody2D>();
        // One grid holds both bridges: restored below the second floor and passed through on the way up.
        column.tilemapcollider = bridges;
        column.tilemap2collider2D = bridges;
        // The column lights up once the first stairs stand beside it.
        lift.SetActive(false);
        // Sits on an object of its own because the lift is inactive, and a component on the lift
        // would be switched off with it.
        var opener = world.CreateObject("LiftOpener").AddComponent<AppearsWithTiles>();
        opener.Grid = grids.Stairs;
        // Counts two tiles to a row, so three rows would mean six tiles.
        opener.Tiles = 2 * Enemyinstantiate.FirstStairsRows;
        opener.Target = lift;

        var booster = LiftZone(world, BoosterName, ArenaLayout.BoosterCenter, ArenaLayout.BoosterSize);
        var script = booster.AddComponent<secondfloorboosterscript>();
        script.tilemap = grids.Bridges;
        script.karamamba = coordinator;
        // The slab that closes the booster's shaft in the top floor once the hero has come through.
        var cap = world.CreateObject("BoosterCap");
        cap.Layer = GameLayers.Ground;
        // The slab is 1 high and centred half a unit below the floor's top, so its upper face is
        // level with the floor. Its extra unit of width overlaps the shaft by half a unit on each
        // side.
        cap.Transform.Position = new Vector3(ArenaLayout.BoosterCenter.X, ArenaLayout.TopFloorTop - 0.5f, 0f);
        cap.AddComponent<BoxCollider2D>().Size = new Vector2(ArenaLayout.BoosterSize.X + 1f, 1f);
        var capDrawing = cap.AddComponent<SpriteRenderer>();
        capDrawing.Sprite = new Sprite("BoosterCap").Rect(Vector2.Zero, new Vector2(ArenaLayout.BoosterSize.X + 1f, 1f), StoneTop, 0f, Hud.Ink, 0.06f);
        capDrawing.SortingOrder = -8;
        cap.SetActive(false);
        script.Boxcollider = cap;
        booster.SetActive(false);
        return new LiftParts(booster, script, lift);
    }

    /// <summary>
    /// Builds the common body of both lifts: a trigger on the sensor layer, which reports the hero
    /// without blocking him, and a glowing column of the same size. The caller adds the script that
    /// moves him.
    /// </summary>
    private static GameObject LiftZone(World world, string name, Vector2 center, Vector2 size)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(center, 0f);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name)
            .Rect(Vector2.Zero, size, LiftLight.WithAlpha((byte)60))
            .Rect(new Vector2(0f, -size.Y / 2f + 0.1f), new Vector2(size.X + 0.6f, 0.2f), KingGold, 0f, Hud.Ink, 0.04f)
            .Polygon(LiftLight.WithAlpha((byte)140), new Vector2(-0.5f, -0.6f), new Vector2(0f, 0f), new Vector2(0.5f, -0.6f), new Vector2(0f, -0.3f))
            .Polygon(LiftLight.WithAlpha((byte)140), new Vector2(-0.5f, 0.6f), new Vector2(0f, 1.2f), new Vector2(0.5f, 0.6f), new Vector2(0f, 0.9f));
        // In front of the bridges (-9), the stairs and the slab (both -8), yet behind the archers
        // (4).
        r.SortingOrder = -7;
        return o;
    }

    /// <summary>
    /// Drawn pointing along positive x, with the tip at 0.5 and the feathers at -0.55, so an
    /// unrotated arrow faces right.
    /// </summary>
    private static Sprite ArrowSprite() => new Sprite("arrow")
        .Line(new Vector2(-0.45f, 0f), new Vector2(0.35f, 0f), 0.07f, Wood)
        .Polygon(new Color(200, 200, 210), new Vector2(0.3f, -0.1f), new Vector2(0.5f, 0f), new Vector2(0.3f, 0.1f))
        .Polygon(new Color(240, 240, 240), new Vector2(-0.45f, 0f), new Vector2(-0.55f, 0.1f), new Vector2(-0.35f, 0f), new Vector2(-0.55f, -0.1f));

    private static Sprite ArcherSprite() => ArcherBody(new Sprite("archer"))
        .Line(new Vector2(0.45f, 0.6f), new Vector2(0.45f, 1.9f), 0.08f, Wood);

    /// <summary>
    /// Differs from the idle pose in the bow, pushed out from x 0.45 to 0.75, and in the pale line
    /// at height 1.3 that reaches it.
    /// </summary>
    private static Sprite ArcherAimingSprite() => ArcherBody(new Sprite("archeraiming"))
        .Line(new Vector2(0.75f, 0.7f), new Vector2(0.75f, 1.9f), 0.08f, Wood)
        .Line(new Vector2(0.1f, 1.3f), new Vector2(0.9f, 1.3f), 0.06f, new Color(220, 220, 220));

    /// <summary>
    /// Adds to the sprite it is given and returns it, so each pose can chain its bow on top. The
    /// feet are at y 0, which lets Archer place him directly at the tower's top.
    /// </summary>
    private static Sprite ArcherBody(Sprite s) => s
        .Polygon(ArcherTunic, new Vector2(-0.35f, 0f), new Vector2(0.35f, 0f), new Vector2(0.28f, 1.3f), new Vector2(-0.28f, 1.3f))
        .Circle(new Vector2(0f, 1.6f), 0.28f, KingSkin, Hud.Ink, 0.05f)
        .Polygon(new Color(90, 90, 100), new Vector2(-0.32f, 1.7f), new Vector2(0.32f, 1.7f), new Vector2(0f, 2.05f));
}
