/*
 * Assembles the dangers of a corridor and its one-way ledges out of colliders, drawn sprites,
 * sounds and the components that carry their behaviour. Plates, push traps and ledges are created
 * in the world at once, and the caller gets back the component that drives them. The spiked ball
 * and the blast are templates instead: their lambda sets up an object when one is made from it,
 * and such a template is what a plate is given to release. Nothing here runs per frame; the push
 * trap's timing comes from its component and one animator controller shared by all push traps.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>The corridor scenes' traps: pressure plates, spiked balls, push traps, blasts and ledges that turn solid.</summary>
public static class CorridorTraps
{
    public const float SpikeBallRadius = 0.6f;
    /// <summary>
    /// The ledge's collider, its drawing and the height at which it counts as cleared all derive
    /// from this, so changing it keeps the three in step.
    /// </summary>
    public const float LedgeThickness = 0.5f;

    public static readonly Color Iron = new(70, 68, 76);
    public static readonly Color Spike = new(200, 204, 212);

    /// <summary>A plate set in the floor at <paramref name="at"/> (its top flush with the floor) that releases <paramref name="released"/> once.</summary>
    public static Firlatici PressurePlate(World world, GameObject parent, string name, Vector2 at, Vector2 releaseAt, ObjectTemplate released)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(at.X, at.Y + 0.1f, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        // Centred 0.1 above the floor point, the box reaches from 0.15 below it to 0.35 above, so
        // it stands proud of the floor and feet passing over the plate enter it.
        box.Size = new Vector2(1.4f, 0.5f);
        box.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = 2;
        r.Sprite = new Sprite(name)
            .Rect(new Vector2(0f, -0.06f), new Vector2(1.5f, 0.14f), new Color(120, 100, 70), 0f, Hud.Ink, 0.04f)
            .Rect(new Vector2(0f, -0.06f), new Vector2(0.5f, 0.06f), new Color(200, 170, 90));
        var release = SceneKit.Marker(world, name + "Release", releaseAt, parent);
        var plate = o.AddComponent<Firlatici>();
        plate.Firlaticiiii = release;
        plate.TheBomba = released;
        plate.pressureplatesoundeffect = SceneKit.Sound(world, o, "Click", SoundBank.TrapClick);
        return plate;
    }

    /// <summary>A spiked iron ball that rolls at the hero (gone after a while if it misses).</summary>
    public static ObjectTemplate SpikeBall(GameObject hero) => new("SpikeBall", o =>
    {
        o.Layer = GameLayers.Sensor;
        FactoryKit.Kinematic(o);
        var c = o.AddComponent<CircleCollider2D>();
        // The spike tips are drawn out to 0.78, beyond this 0.6, so a tip can overlap the hero
        // slightly before the ball touches him.
        c.Radius = SpikeBallRadius;
        c.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = 12;
        var s = new Sprite("spikeball");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned a quarter and scaled to half the spike's base width. For i = 2
            // the spike points straight up: base corners at (-0.12, 0.4) and (0.12, 0.4), tip at
            // (0, 0.78).
            var side = new Vector2(-dir.Y, dir.X) * 0.12f;
            s.Polygon(Spike, dir * 0.4f + side, dir * 0.78f, dir * 0.4f - side);
        }
        // Drawn after the spikes so that the body, 0.45 in radius, covers their bases, which begin
        // at 0.4.
        s.Circle(Vector2.Zero, 0.45f, Iron, Hud.Ink, 0.05f).Rect(Vector2.Zero, new Vector2(0.5f, 0.1f), Hud.Ink);
        r.Sprite = s;
        var ball = o.AddComponent<SpikeTrapScript>();
        ball.Demage = 60;
        ball.DemageShield = 50;
        ball.fireeffect = Effects.Burst("SpikeFire", ParticlePreset.Fire, 1.2f);
        ball.tharvalisgetDemagesound = FactoryKit.Sound(o, SoundBank.HeroHit);
        ball.shieldsound = FactoryKit.Sound(o, SoundBank.ShieldBlock);
        ball.shieldbreaksound = FactoryKit.Sound(o, SoundBank.ShieldBreak);
        // The countdown is set as the ball is set up, so each ball has its own 8 seconds and
        // missed ones don't pile up.
        o.World.Destroy(o, 8f);
    });

    /// <summary>A blast that hurts the hero caught in it.</summary>
    public static ObjectTemplate Blast(int hit, int shieldWear = 40, float radius = 1.8f) => new("PatlamaZone", o =>
    {
        o.Layer = GameLayers.Sensor;
        FactoryKit.Kinematic(o);
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        var e = o.AddComponent<ParticleEmitter>();
        e.Preset = ParticlePreset.Explosion;
        // Ties the size of the drawn explosion to the trigger's reach: the default radius of 1.8
        // gives a scale of 1.26.
        e.Scale = radius * 0.7f;
        e.PlayOnCreate = true;
        var zone = o.AddComponent<patlamaefekti>();
        zone.hit = hit;
        zone.DemageShield = shieldWear;
        zone.shieldsound = FactoryKit.Sound(o, SoundBank.ShieldBlock);
        zone.shieldbreaksound = FactoryKit.Sound(o, SoundBank.ShieldBreak);
        var boom = FactoryKit.Sound(o, SoundBank.Explosion);
        boom.PlayOnEnable = true;
        o.World.Destroy(o, 0.6f);
    });

    /// <summary>
    /// A push trap set in the floor at <paramref name="at"/>: every <paramref name="interval"/>
    /// seconds its spikes shoot up, and touching them kills.
    /// </summary>
    public static trap PushTrap(World world, GameObject parent, string name, Vector2 at, float interval)
    {
        var o = world.CreateObject(name, parent);
        o.Tag = trap.PushTag;
        o.Transform.Position = new Vector3(at, 0f);
        FactoryKit.Kinematic(o);

        var bed = o.AddComponent<SpriteRenderer>();
        bed.SortingOrder = 3;
        bed.Sprite = new Sprite(name + "Bed").Rect(new Vector2(0f, 0.04f), new Vector2(3.2f, 0.12f), Iron, 0f, Hud.Ink, 0.04f);

        // The sensor stays where the raised spikes stand (a collider moved against its body is
        // rebuilt); only the drawing moves.
        var sensorObject = world.CreateObject("SpikeSensor", o);
        sensorObject.Layer = GameLayers.Sensor;
        var sensor = sensorObject.AddComponent<BoxCollider2D>();
        sensor.Size = new Vector2(3f, 0.9f);
        // Half the height, so the box stands on the floor and ends at 0.9, level with the tips of
        // the fully raised spikes.
        sensor.Offset = new Vector2(0f, 0.45f);
        sensor.IsTrigger = true;
        // Off at rest, so the sunken spikes touch nobody; the sensor is handed to TrapLook below
        // together with the spikes it belongs to.
        sensor.Enabled = false;
        var spikes = world.CreateObject("Spikes", o);
        // The spikes are 0.9 tall, so lowering them by 0.75 leaves 0.15 above the floor point,
        // just showing over the bed, which is drawn in front.
        spikes.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);
        var sprite = new Sprite(name + "Spikes");
        for (int i = 0; i < 8; i++)
        {
            // Eight spikes centred from -1.4 to 1.4; with their half width of 0.15 they end at
            // 1.55 either side, inside the bed's 1.6.
            float x = -1.4f + i * 0.4f;
            sprite.Polygon(Spike, new Vector2(x - 0.15f, 0f), new Vector2(x, 0.9f), new Vector2(x + 0.15f, 0f));
        }
        var sr = spikes.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = 2;

        var t = o.AddComponent<trap>();
        t.DefaultTime = interval;
        var anim = o.AddComponent<Animator>();
        // The same controller object serves every push trap, so a change to it reaches all of
        // them.
        anim.Controller = PushTrapController;
        t.animasyon = anim;
        var look = o.AddComponent<TrapLook>();
        look.trapScript = t;
        look.animator = anim;
        look.spikes = spikes.Transform;
        look.sensor = sensor;
        look.sound = SceneKit.Sound(world, o, "SpikeSound", SoundBank.Spikes, 0.8f);
        return t;
    }

    /// <summary>Rest ("bosta"), strike (ends with "istrapfalse"), return (ends with "isnotrapfalse").</summary>
    public static AnimatorController PushTrapController { get; } = BuildPushTrapController();

    private static AnimatorController BuildPushTrapController()
    {
        var c = new AnimatorController("PushTrap").AddBool(trap.ArmBool).AddBool(trap.ReturnBool);
        var l = c.BaseLayer;
        var rest = l.AddState(trap.RestState, new AnimationClip(trap.RestState, 1f, loop: true));
        // The clip's end calls the trap's method by name, and nameof keeps that link intact if the
        // method is renamed.
        var strike = l.AddState("saldırı", new AnimationClip("saldırı", 0.7f).EventAtEnd(nameof(trap.istrapfalse)));
        var back = l.AddState("geridonus", new AnimationClip("geridonus", 0.3f).EventAtEnd(nameof(trap.isnotrapfalse)));
        l.DefaultState = rest;
        // The two bools drive a loop: arm starts the strike, return set leads from strike to going
        // back, and return cleared leads to rest. If arm is still set on reaching rest, the trap
        // strikes again.
        rest.AddTransition(strike).When(trap.ArmBool);
        strike.AddTransition(back).When(trap.ReturnBool);
        back.AddTransition(rest).WhenNot(trap.ReturnBool);
        return c;
    }

    /// <summary>A stone ledge the hero jumps up through; once he is above it, it turns solid.</summary>
    public static turnboxcollideron JumpThroughLedge(World world, GameObject parent, string name, Vector2 center, float width,
        GameObject hero, CorridorPalette p)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Ground;
        o.Tag = Parallaxing.WalkableTag;
        o.Transform.Position = new Vector3(center, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, LedgeThickness);
        // Starts without collision so the hero can pass up through it from below.
        box.Enabled = false;
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = 1;
        r.Sprite = new Sprite(name).Rect(Vector2.Zero, new Vector2(width, LedgeThickness), p.Wall, 0f, Hud.Ink, 0.05f)
            .Rect(new Vector2(0f, LedgeThickness / 2f - 0.06f), new Vector2(width, 0.12f), p.FloorTop);
        var ledge = o.AddComponent<turnboxcollideron>();
        ledge.Tharvalistransform = hero.Transform;
        // The distance between the two centres at which the hero's feet are level with the ledge's
        // top: his half height plus 0.25. A smaller value would turn the ledge solid while he
        // still overlaps it.
        ledge.clearance = HeroFactory.WorldHalfHeight + LedgeThickness / 2f;
        return ledge;
    }

    /// <summary>Where a chest will stand: an empty marker for scenes that place their chests later.</summary>
    public static GameObject ChestMarker(World world, GameObject parent, string name, Vector2 floorPoint) =>
        SceneKit.Marker(world, name, floorPoint, parent);
}
