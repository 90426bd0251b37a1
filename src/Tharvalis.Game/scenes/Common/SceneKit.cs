using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>Small builders the scene files share: solid ground, markers, sound sources, the camera rig.</summary>
public static class SceneKit
{
    /// <summary>A solid block of ground (one merged box), drawn as a slab with a lighter top edge.</summary>
    public static GameObject Ground(World world, string name, Vector2 center, Vector2 size, Color fill, Color top,
        GameObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(center, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = 0.4f;
        var sprite = new Sprite(name)
            .Rect(Vector2.Zero, size, fill, 0f, fill.Darken(0.45f), 0.08f)
            .Rect(new Vector2(0f, size.Y / 2f - 0.18f), new Vector2(size.X, 0.36f), top);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = -10;
        return o;
    }

    /// <summary>An empty object that only marks a place.</summary>
    public static GameObject Marker(World world, string name, Vector2 position, GameObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.Position = new Vector3(position, 0f);
        return o;
    }

    /// <summary>An audio source with a clip, on its own child object under <paramref name="parent"/>.</summary>
    public static AudioSource Sound(World world, GameObject parent, string name, AudioClip clip, float volume = 1f,
        bool loop = false, bool playOnEnable = false)
    {
        var o = world.CreateObject(name, parent);
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.Loop = loop;
        s.PlayOnEnable = playOnEnable;
        return s;
    }

    /// <summary>An animator controller with a single looping state of that name (cut-scene managers, idle panels).</summary>
    public static AnimatorController SingleState(string controllerName, string stateName)
    {
        var c = new AnimatorController(controllerName);
        c.BaseLayer.AddState(stateName, new AnimationClip(stateName, 1f, loop: true));
        return c;
    }

    /// <summary>
    /// The main camera and the virtual camera that follows <paramref name="target"/>, with the
    /// scene's camera shake on it.
    /// </summary>
    public static VirtualCamera CameraRig(World world, Transform target, float halfHeight, Vector2 followOffset,
        Vector2 boundsMin, Vector2 boundsMax, Color sky)
    {
        var main = world.CreateObject(ObjectNames.MainCamera);
        main.Tag = Tags.MainCamera;
        main.Transform.Position = new Vector3(target.Position2D + followOffset, -10f);
        var cam = main.AddComponent<Camera>();
        cam.HalfHeight = halfHeight;
        cam.BackgroundColor = sky;

        var v = world.CreateObject(ObjectNames.VirtualCamera);
        var vcam = v.AddComponent<VirtualCamera>();
        vcam.Follow = target;
        vcam.FollowOffset = followOffset;
        vcam.HalfHeight = halfHeight;
        vcam.Damping = new Vector2(0.25f, 0.4f);
        vcam.ShakeSettleSeconds = 0.18f;
        vcam.UseBounds = true;
        vcam.BoundsMin = boundsMin;
        vcam.BoundsMax = boundsMax;
        v.AddComponent<CameraShake>();
        v.AddComponent<FightCamera>().EnemyMask = GameLayers.Mask(GameLayers.Enemy, GameLayers.Swarm);
        return vcam;
    }
}
