using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A trigger that lays one more copy of the background group 50 units past its parent the
/// first time the hero walks into it. The group is the scene object "Parallaxing"; the copy
/// is made from <see cref="BackgroundTemplate"/>, the template that group was built from.
/// </summary>
public sealed class InstantiateNewBackgroundScript : Component
{
    public const string GroupName = "Parallaxing";

    public GameObject? Parallaxing;
    public GameObject? Tharvalis;
    public GameObject? BackgroundInstance;

    /// <summary>What a copy of the background group is built from (set by the scene).</summary>
    public ObjectTemplate? BackgroundTemplate;

    public override void OnCreate()
    {
        Parallaxing = World.Find(GroupName);
        Tharvalis = World.Find(ObjectNames.Hero);
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || BackgroundInstance != null || BackgroundTemplate == null) return;
        var at = (GameObject.Parent ?? GameObject).Transform.Position + new Vector3(50f, 0f, 0f);
        BackgroundInstance = Instantiate(BackgroundTemplate, at);
    }

    /// <summary>Switches its own trigger off half a second later (nothing starts it).</summary>
    public IEnumerator<Wait> delay()
    {
        yield return Wait.Seconds(0.5f);
        var c = GetComponent<Collider2D>();
        if (c != null) c.Enabled = false;
    }
}
