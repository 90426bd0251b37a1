using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The plumbing every factory of the game's objects shares.</summary>
public static class FactoryKit
{
    /// <summary>An audio source on <paramref name="holder"/> playing <paramref name="clip"/> at its full volume.</summary>
    public static AudioSource Sound(GameObject holder, AudioClip clip)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>An audio source on <paramref name="holder"/> playing <paramref name="clip"/> at <paramref name="volume"/>.</summary>
    public static AudioSource Sound(GameObject holder, AudioClip clip, float volume)
    {
        var source = Sound(holder, clip);
        source.Volume = volume;
        return source;
    }

    /// <summary>Gives a root object its tag (when one is given) and layer, and its place and scale (when given).</summary>
    public static GameObject Root(GameObject root, string? tag, int layer, Vector3? position = null, Vector3? scale = null)
    {
        if (tag != null) root.Tag = tag;
        root.Layer = layer;
        if (scale is Vector3 s) root.Transform.LocalScale = s;
        if (position is Vector3 p) root.Transform.Position = p;
        return root;
    }

    /// <summary>A body that falls and is pushed but never turns over: dynamic, with its mass and gravity, rotation frozen.</summary>
    public static Rigidbody2D Body(GameObject root, float mass, float gravityScale)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Mass = mass;
        body.GravityScale = gravityScale;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        return body;
    }

    /// <summary>A body moved only by its own steps (kinematic).</summary>
    public static Rigidbody2D Kinematic(GameObject root)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    /// <summary>A box collider of <paramref name="size"/>, with its offset, friction (when given) and trigger flag.</summary>
    public static BoxCollider2D Box(GameObject o, Vector2 size, Vector2? offset = null, float? friction = null, bool trigger = false)
    {
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        if (offset is Vector2 at) box.Offset = at;
        if (friction is float f) box.Friction = f;
        if (trigger) box.IsTrigger = true;
        return box;
    }
}
