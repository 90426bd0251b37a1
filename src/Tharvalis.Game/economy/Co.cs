using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>A coin thrown out of a chest: it jumps up and to the right, then waits on the ground for the hero.</summary>
public sealed class Co : Component
{
    /// <summary>Kept for the scene; the hero's pickup plays the coin sound.</summary>
    public AudioSource? coinsoundeffect;

    public static readonly Vector2 Launch = new(3.5f, 5f);

    public override void OnFirstFrame()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Launch;
    }

    /// <summary>For animation events: 0.1 s later the coin is gone.</summary>
    public IEnumerator<Wait> myenum()
    {
        yield return Wait.Seconds(0.1f);
        Destroy(GameObject);
    }

    /// <summary>For animation events: only waits 0.1 s.</summary>
    public IEnumerator<Wait> myenum2()
    {
        yield return Wait.Seconds(0.1f);
    }
}
